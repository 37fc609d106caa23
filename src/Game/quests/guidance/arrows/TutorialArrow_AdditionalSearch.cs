namespace Client;

/// <summary>Finds where missing resources can be had: the nearest deposit, else the nearest place that makes one.</summary>
public sealed class TutorialArrow_AdditionalSearch
{
    [Setting]
    internal bool _enabled = true;

    public bool Search(InventoryCollection remained, Vector3 from, out Vector3 found)
    {
        var source = _enabled
            ? MineResource.FindClosestResourceDeposit(remained, from)?.Transform
                ?? World.actualWorld!.FindClosestResourcesPlace(remained, from)?.Transform
            : null;
        found = source?.Position ?? default;
        return source is not null;
    }
}
