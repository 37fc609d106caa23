namespace Client;

/// <summary>Finds where missing resources can be had: the nearest deposit, else the nearest place that makes one.</summary>
public sealed class TutorialArrow_AdditionalSearch
{
    [Setting]
    internal bool _enabled = true;

    /// <summary>At a producer, he is led to a pile that serves him, or first to its input when he has none to feed it.</summary>
    public bool Search(InventoryCollection remained, PlayerInventory carried, Vector3 from, out Vector3 found)
    {
        found = default;
        return _enabled && Search(remained, carried, from, ResourceFinder.MaxLinks, ref found);
    }

    private static bool Search(
        InventoryCollection remained,
        PlayerInventory carried,
        Vector3 from,
        int links,
        ref Vector3 found
    )
    {
        if (MineResource.FindClosestResourceDeposit(remained, from) is { } deposit)
        {
            found = deposit.Transform.Position;
            return true;
        }
        if (World.actualWorld!.FindClosestResourcesPlace(remained, from) is not { } place)
            return false;

        if (place.LeadFor(carried) is not { } lead)
            found = place.Transform.Position;
        else if (
            lead.Lacking is not { } input
            || links == 0
            || !Search(new InventoryCollection { { input, 1 } }, carried, from, links - 1, ref found)
        )
            found = lead.Pile.Position;
        return true;
    }
}
