/*
 * Hands its configured list to PlaceableItemsCondition, which drops null entries and does the
 * watching and completing.
 */
namespace Client.Conditions;

/// <summary>Waits for the listed items to be placed.</summary>
public sealed class OnItemsPlaced : PlaceableItemsCondition
{
    [Setting]
    internal PlaceableItem[] _itemsToPlace = [];

    protected override IEnumerable<PlaceableItem> Items => _itemsToPlace;

    /// <summary>
    /// An empty list passes, and the base then completes at once.
    /// </summary>
    public override ValidationResultLog OnValidateCondition(SceneObject owner) =>
        Require(_itemsToPlace.All(item => item != null), "item");
}
