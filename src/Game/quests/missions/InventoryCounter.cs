/*
 * Keeps two separate totals fed by the events of the player's inventory, so gaining 5 and losing 3
 * leaves 5 added and 3 removed, not 2. Init restores both from the record before it subscribes, at
 * once if the inventory exists, else when the player wakes. Both handlers pass through Count,
 * which filters the amounts and announces the change.
 */
using SaveItem = Client.InventoryCollectionExtension.SaveItem;

namespace Client;

/// <summary>What has come into the player's backpack, and what has gone out of it, each a growing total.</summary>
public sealed class InventoryCounter : CounterService.CounterBase
{
    private readonly InventoryCollection _removedResources = new(4);
    private readonly InventoryCollection _addedResources = new(4);
    private Player? _player;

    public InventoryCollection addedResources => _addedResources;
    public InventoryCollection removedResources => _removedResources;

    public override void Init(string json)
    {
        if (Read<Record>(json) is { } record)
        {
            LeaveOut(
                _removedResources.SetSaveArray(record.removedResources),
                nameof(Record.removedResources)
            );
            LeaveOut(_addedResources.SetSaveArray(record.addedResources), nameof(Record.addedResources));
        }

        _player = DiNodeExternal.Get<Player>();
        // Without a player nothing more is counted, but the restored totals stay and GetSave still
        // writes them.
        if (_player == null)
            return;
        // The player may have woken already, where the scene made him first.
        if (_player.inventory != null)
            Subscribe();
        else
            _player.onAwaked += Subscribe;
    }

    public override void OnDestroy()
    {
        if (_player == null)
            return;
        // Removing a handler that was not added does nothing, so this serves whether or not the
        // player has woken.
        _player.onAwaked -= Subscribe;
        if (_player.inventory is { } inventory)
        {
            inventory.onItemAdded -= OnItemAdded;
            inventory.onItemRemoved -= OnItemRemoved;
        }
    }

    public override string GetSave() =>
        RecordJson.Write(
            new Record
            {
                removedResources = _removedResources.GetSaveArray(),
                addedResources = _addedResources.GetSaveArray(),
            }
        );

    private void Subscribe()
    {
        // Dropped first, so that another wake event cannot subscribe twice and count each item
        // double.
        _player!.onAwaked -= Subscribe;
        _player.inventory.onItemAdded += OnItemAdded;
        _player.inventory.onItemRemoved += OnItemRemoved;
    }

    private void OnItemAdded(PlayerInventory.Slot slot, int amount) => Count(_addedResources, slot, amount);

    private void OnItemRemoved(PlayerInventory.Slot slot, int amount) =>
        Count(_removedResources, slot, amount);

    private void Count(InventoryCollection totals, PlayerInventory.Slot slot, int amount)
    {
        // Removals must come as positive amounts too: a -3 is ignored, as is an emptied slot,
        // which no longer names its element.
        if (slot.inventoryElement is not { } element || amount <= 0)
            return;
        totals.Add(element, amount);
        Dirty();
    }

    public sealed class Record
    {
        public SaveItem[]? removedResources;
        public SaveItem[]? addedResources;
    }
}
