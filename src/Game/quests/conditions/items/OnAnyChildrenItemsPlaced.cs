namespace Client.Conditions;

/// <summary>Waits for one more of the items below an object to be placed, if any is left to place.</summary>
public sealed class OnAnyChildrenItemsPlaced : OnChildrenItemsPlaced
{
    protected override IEnumerable<PlaceableItem> Due => Unplaced.Take(1);

    public override RequiredResorcesGroup? GetRequiredResourcesGroup() => null;

    protected override void Watch()
    {
        foreach (var item in Unplaced)
            item.onItemPlaced += CompleteCondition;
        if (!Unplaced.Any())
            CompleteCondition();
    }
}
