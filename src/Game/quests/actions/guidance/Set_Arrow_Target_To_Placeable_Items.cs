/*
 * Starting collects the items, subscribes to each and points the arrow at one already on offer.
 * After that a newly shown item takes the arrow at once, and a placed one sends it to the last
 * item still on offer. Firing unsubscribes from the same array and turns the arrow off.
 */
namespace Client;

/// <summary>Leads the guide line to the items below an object that are on offer and not yet placed.</summary>
public sealed class Set_Arrow_Target_To_Placeable_Items : GameAction
{
    [Setting]
    internal Transform _parent = null!;

    [Setting]
    internal List<PlaceableItem> _exlude = [];

    private PlaceableItem[] _itemsToPlace = [];

    private PlayerArrow_Decor Arrow => Player.GetInChildren<PlayerArrow_Decor>()!;

    public override void OnStartAction(SceneObject owner)
    {
        // Inactive items count too. The set is fixed here, so items added below the parent later
        // are not followed.
        _itemsToPlace = [.. _parent.GetAllInChildren<PlaceableItem>(includeInactive: true).Except(_exlude)];
        foreach (var item in _itemsToPlace)
        {
            item.onShowItem += PointAt;
            item.onItemPlaced += PointAtLastOnOffer;
        }
        // Items shown before the subscription raise no event here, so they are looked for once.
        PointAtLastOnOffer();
    }

    public override void FireAction()
    {
        foreach (var item in _itemsToPlace)
        {
            item.onShowItem -= PointAt;
            item.onItemPlaced -= PointAtLastOnOffer;
        }
        Arrow.SetActive(false);
    }

    private void PointAtLastOnOffer()
    {
        // The latest in the array wins: with the first of three placed and the others on offer,
        // the arrow goes to the third.
        if (Array.FindLast(_itemsToPlace, item => item.isShowed && !item.IsPlaced) is { } next)
            PointAt(next);
        else
            Arrow.SetActive(false);
    }

    private void PointAt(PlaceableItem item)
    {
        Arrow.SetActive(true);
        Arrow.SetDecorTarget(item);
    }
}
