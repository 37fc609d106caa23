/*
 * Keeps one slot per distinct element in a pile, with its count and the progress of the
 * workbench's order for it. Refresh runs at creation and on the pile's add and remove events, and
 * counts the grid afresh; OnFrame only moves the progress fills. Both find their slots by element
 * through SlotOf.
 */
namespace Client;

/// <summary>Lists the elements in a pile with their counts, each filling up with the workbench's order for it.</summary>
public sealed class UIResourcesCargo : Component
{
    [Setting]
    internal ResourcesCargo _resourcesCargo = null!;

    [Setting]
    internal WorkBench _workBench = null!;

    /// <summary>Shown only while there is something to list.</summary>
    [Setting]
    internal UiCanvas _canvas = null!;

    [Setting]
    internal Transform _parentSlots = null!;

    [Setting]
    internal UIResourcesCargoSlot _slotTemplate = null!;

    private readonly List<UIResourcesCargoSlot> _slots = [];

    protected override void OnCreate()
    {
        _resourcesCargo.onResourceAdded += Refresh;
        _resourcesCargo.onElementRemoved += Refresh;
        Refresh();
    }

    protected override void OnFrame()
    {
        // An order whose element has no slot is skipped.
        foreach (var order in _workBench.GetOrders())
            SlotOf(order.element)?.SetProgressCraft(order.PercentCraft);
    }

    public void SetEnable(bool enable) => _canvas.SceneObject.SetActive(enable);

    /// <summary>Lists an element before the first of it has arrived.</summary>
    public void AddFirstSlot(IInventoryElement item, Sprite icon)
    {
        if (SlotOf(item) != null)
            return;

        // Refresh hides the canvas while the pile is empty, so it has to be shown again here.
        SetEnable(true);
        AddSlot().SetData(item, icon, countItem: 0);
    }

    private void Refresh()
    {
        // Cast is needed because a three-dimensional array offers only the untyped enumerator,
        // which LINQ cannot filter directly.
        var counts = _resourcesCargo
            .ResourcesObjects.Cast<ResourceCargoObject?>()
            .Where(unit => unit != null)
            .CountBy(unit => unit!.Data)
            .ToDictionary();
        SetEnable(counts.Count > 0);

        // FindAll returns a separate list, so removing from _slots inside the loop is allowed. A
        // slot made by AddFirstSlot goes too if its element is still absent from the pile.
        foreach (var gone in _slots.FindAll(slot => !counts.ContainsKey(slot.Item)))
        {
            _slots.Remove(gone);
            gone.SceneObject.Destroy();
        }
        foreach (var (element, count) in counts)
            (SlotOf(element) ?? AddSlot()).SetData(element, element.icon, count);
    }

    private UIResourcesCargoSlot? SlotOf(IInventoryElement element)
    {
        foreach (var slot in _slots)
            if (slot.Item == element)
                return slot;
        return null;
    }

    private UIResourcesCargoSlot AddSlot()
    {
        var slot = _slotTemplate.Clone(_parentSlots);
        slot.SetProgressCraft(0f);
        _slots.Add(slot);
        return slot;
    }
}
