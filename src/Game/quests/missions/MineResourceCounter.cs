/*
 * Restores the mined totals in Init, then adds to them at each cut event of the player until
 * OnDestroy, calling Dirty after each so that listeners can read the new counts.
 */
using SaveItem = Client.InventoryCollectionExtension.SaveItem;

namespace Client;

/// <summary>What the player's mining has dropped to him, by element.</summary>
public sealed class MineResourceCounter : CounterService.CounterBase
{
    private readonly InventoryCollection _collectedResources = new(4);

    public InventoryCollection collectedResources => _collectedResources;

    public int GetCount(IInventoryElement element) => _collectedResources.GetElementsCount(element);

    public override void Init(string json)
    {
        if (Read<Record>(json) is { } record)
            LeaveOut(
                _collectedResources.SetSaveArray(record.collectedResources),
                nameof(Record.collectedResources)
            );
        MineResource.onPlayerCutResource += OnCut;
    }

    /// <summary>
    /// Pairs with the subscription in Init; the type's event would otherwise go on calling this
    /// counter.
    /// </summary>
    public override void OnDestroy() => MineResource.onPlayerCutResource -= OnCut;

    public override string GetSave() =>
        RecordJson.Write(new Record { collectedResources = _collectedResources.GetSaveArray() });

    private void OnCut(MineResource resource)
    {
        // Counts units, not cuts: two events from a resource with CountPerPickup 3 add 6.
        _collectedResources.Add(resource.InventoryElement, resource.CountPerPickup);
        Dirty();
    }

    public sealed class Record
    {
        public SaveItem[]? collectedResources;
    }
}
