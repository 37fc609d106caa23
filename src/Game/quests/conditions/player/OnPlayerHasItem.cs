/*
 * Adds up what the player receives until it reaches _count. InitCondition subscribes to the
 * inventory and counts what he already holds if asked to; OnItemAdded then passes matching
 * additions to Count, which reports progress and completes. Only additions are heard, so spending
 * the element never lowers the tally.
 */
namespace Client.Conditions;

/// <summary>Waits for the player to have come by enough of an element. A better tool counts for a lesser one.</summary>
public sealed class OnPlayerHasItem : Condition, IConditionTutorial, IPlayerCondition, IReqiredResourceElement
{
    [Setting]
    internal IInventoryElement _item = null!;

    [Setting]
    internal int _count = 1;

    /// <summary>Whether what he holds when the step starts counts.</summary>
    [Setting]
    internal bool _checkCurrentInventory = true;

    private int _hasCount;

    public event Action? onRemainedChanged;

    public IInventoryElement item => _item;

    public RequireData data => new(RequireType.item, _item.icon);

    public InventoryCollection requiredResources => new() { { _item, _count } };

    /// <summary>
    /// Clamped because one pickup can overshoot: with _count 5 and _hasCount 7 this is 0, not -2.
    /// </summary>
    public InventoryCollection remainedResources => new() { { _item, Math.Max(0, _count - _hasCount) } };

    private Player Player => Node.GetExternal<Player>();

    private bool HoldsToolOrBetter =>
        _item is EquipmentItem tool && Player.inventory.HasHigherIndexTierElement(tool);

    public override void InitCondition(SceneObject owner)
    {
        // Subscribed before the first Count, which may complete at once and has to find the
        // handler there to remove it.
        Player.inventory.onItemAdded += OnItemAdded;
        Count(_checkCurrentInventory ? Player.inventory.GetAmount(_item) + (HoldsToolOrBetter ? 1 : 0) : 0);
    }

    /// <summary>
    /// Gives the full _count, whatever is already counted; completion has to come through
    /// onItemAdded and Count.
    /// </summary>
    public override void ForceCompleteCondition() => Player.AddInventoryItem(_item, _count);

    public override ValidationResultLog OnValidateCondition(SceneObject owner) =>
        Require(_item is not null, "item");

    public override void GetRequiredResourcesNonAlloc(InventoryCollection collection)
    {
        if (_item is VoxelType)
            collection.Add(_item, _count);
    }

    public override RequiredResorcesGroup? GetRequiredResourcesGroup() =>
        _item is VoxelType ? new(this) : null;

    public void ShowTutorial()
    {
        // A tool leads to the closest workbench that offers it. Failing that, cargo holding the
        // element is tried, and a search for the resource starts only if FocusOnCargo returns
        // false.
        if (
            _item is EquipmentItem tool
            && CameraShowWorkbench.FindClosestWorkbenchWithItem(Player.Transform.Position, tool) is { } bench
        )
            CameraStaticService.ShowTutorCamera(bench.Transform);
        else if (
            Node.GetExternal<Player_FindResources>() is { } finder
            && !finder.FocusOnCargo(_item, withArrow: true)
        )
            finder.FindResource(_item);
    }

    private void OnItemAdded(PlayerInventory.Slot slot, int amount)
    {
        if (
            slot.inventoryElement?.uniqueKey == _item.uniqueKey
            || (slot.element is EquipmentItem && HoldsToolOrBetter)
        )
            Count(amount);
    }

    private void Count(int amount)
    {
        // With _count 5, holding 2 leaves 3 remaining; an addition of 3 makes 5, and the condition
        // unsubscribes and completes.
        _hasCount += amount;
        SetProgress(_hasCount, _count);
        onRemainedChanged?.Invoke();
        if (_hasCount < _count)
            return;

        Player.inventory.onItemAdded -= OnItemAdded;
        CompleteCondition();
    }
}
