namespace Client.Conditions;

/// <summary>Waits for all the items below an object to be placed.</summary>
public class OnChildrenItemsPlaced : PlaceableItemsCondition
{
    [Setting]
    internal Transform _parent = null!;

    [Setting]
    internal PlaceableItem[] _exlude = [];

    [Setting]
    internal bool _enableOfferResources = true;

    protected override IEnumerable<PlaceableItem> Items =>
        _parent.GetAllInChildren<PlaceableItem>(includeInactive: true).Except(_exlude);

    protected override bool OffersResources => _enableOfferResources;

    public override ValidationResultLog OnValidateCondition(SceneObject owner) =>
        _parent == null
            ? Require(false, "parent transform")
            : Require(_exlude.All(item => item != null), "exlude");

    protected override void Watch()
    {
        if (Watched.Length == 0)
            SetIgnoreProgressInArray();
        base.Watch();
    }
}
