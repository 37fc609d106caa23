/*
 * Shows a bench's tiers as slots and carries each order from payment to delivery. Show stores the
 * bench and its config, OnEnable builds one slot per tier, and from then on inventory changes
 * refresh the content while each frame refreshes counts and progress. A click in a slot comes back
 * through PlaceOrder, which queues the unit with Deliver as its callback. A slot's position in the
 * list is its tier index, and orders find their slot by that number.
 */
using Client.Ui;

namespace Client;

/// <summary>The window of a workbench: a slot for each tier. It hands finished orders over, also while it is closed.</summary>
public sealed partial class WorkbenchPopup : UIScreen
{
    private const float RetrySeconds = 0.25f;

    [Setting]
    internal InventoryLayerService _inventoryService = null!;

    [Setting]
    internal WorkbenchPopup_Slot _slotTemplate = null!;

    [Setting]
    internal UiRect _slotsParent = null!;

    [Setting]
    internal UiLabel _textBench = null!;

    [Setting]
    internal UiImage _iconBench = null!;

    /// <summary>
    /// Rebuilt on every enabling, so it matches the tiers of the current _config.
    /// </summary>
    private readonly List<WorkbenchPopup_Slot> _workbenchPopupSlots = [];
    private WorkbenchConfig _config = null!;
    private Player _player = null!;
    private PlayerLevelService _playerLevelService = null!;

    public UiLabel TextBench => _textBench;

    public bool IsHide { get; private set; }

    public IWorkbench? CurrentBench { get; private set; }

    /// <summary>By tier.</summary>
    public IReadOnlyList<WorkbenchPopup_Slot> Slots => _workbenchPopupSlots;

    private PlayerInventory Inventory => _player.inventory;

    protected override void OnCreate()
    {
        _player = DiNodeExternal.Get<Player>()!;
        _playerLevelService = DiNodeExternal.Get<PlayerLevelService>()!;
    }

    protected override void OnEnable()
    {
        // Paired with the removal in OnDisable; without that, a hidden window would keep
        // refreshing and each reopening would add another call.
        Inventory.onChanged += UpdateContentSlots;
        BuildSlots();
        // Needs the slots from BuildSlots, because EnableTutorial looks its slot up by index.
        if (CurrentBench is WorkBench { IsTutorial: true } bench && !_isCantClose)
            EnableTutorial(bench.TutorialId);
    }

    protected override void OnFrame() => ShowOrders();

    protected override void OnDisable() => Inventory.onChanged -= UpdateContentSlots;

    public void Show(IWorkbench bench)
    {
        IsHide = false;
        _textBench.Text = LocalizationUtilities.GetString(
            (bench as WorkBench)?.LocalizationKeyNameBench,
            bench.NameBench,
            _textBench
        );
        _iconBench.Sprite = bench.Icon;
        (CurrentBench, _config) = (bench, bench.CraftConfig);
        // Comes last because OnEnable builds the slots from the bench and config set above.
        Show();
    }

    public override void Hide()
    {
        // CurrentBench stays set after hiding, so Deliver needs this flag to know that no slot
        // should be touched.
        IsHide = true;
        CurrentBench?.SetDisable(false);
        base.Hide();
    }

    /// <summary>Refused while the tutorial waits for its order.</summary>
    public void CloseAll()
    {
        if (!_isCantClose)
            _inventoryService.CloseAll();
    }

    public bool HasRecipeItemsAtPlayer(WorkbenchPopup_Slot slot) => slot.Shown.HasItemsForCraft(Inventory);

    public void RemoveRecipeItemsAtPlayer(WorkbenchPopup_Slot slot)
    {
        slot.Shown.RemoveRequiredItems(Inventory);
        UpdateContentSlots();
    }

    /// <summary>False when the backpack has no room for it.</summary>
    public bool AddItemToPlayer(IInventoryElement element)
    {
        if (!Inventory.CanAddElement(element))
            return false;

        Inventory.Add(element, 1);
        Log.Info("crafted item " + element.name);
        return true;
    }

    /// <summary>
    /// Asks the config again for each tier, because the next grade depends on what the player
    /// holds: receiving a tool moves its slot on.
    /// </summary>
    public void UpdateContentSlots()
    {
        foreach (var slot in _workbenchPopupSlots)
            slot.ContentUpdate(_config.GetCraftElementInfo(slot.CraftId), Inventory);
    }

    /// <summary>Takes the price of what the slot shows, and queues one unit of it.</summary>
    internal void PlaceOrder(WorkBench bench, WorkbenchPopup_Slot slot)
    {
        // A copy taken before payment. Removing the price refreshes the slots and may change what
        // they show, yet the queue must get the element that was paid for.
        var info = slot.Shown;
        var target = (IInventoryElement)info.craftTarget;
        // Read before the next line marks the item as crafted. With TimeCraft 60 and
        // TimeCraftFirst 5, the first order takes 5 seconds and later ones 60.
        int seconds = bench.IsItemFirstTimeCrafted(target.name) ? info.TimeCraft : info.TimeCraftFirst;
        bench.SetItemFirstTimeCrafted(target.name);
        RemoveRecipeItemsAtPlayer(slot);
        bench.CraftQueue.AddElement(target, slot.CraftId, 1, seconds, crafted => Deliver(bench, crafted));
    }

    private void BuildSlots()
    {
        foreach (var slot in _workbenchPopupSlots)
            slot.SceneObject.DestroyNow();
        _workbenchPopupSlots.Clear();

        for (int id = 0; id < _config.GetCraftElementsCount(); id++)
        {
            var slot = _slotTemplate.Clone(_slotsParent);
            slot.Name += id;
            (slot.WorkbenchPopup, slot.CraftId) = (this, id);
            _workbenchPopupSlots.Add(slot);
        }
        // Counts go in before content: a new slot has no target yet, so it only stores the number,
        // and UpdateContentSlots then sets the button with the count known. ShowAtLevel follows
        // because it reads the element's unlock level.
        ShowOrders();
        UpdateContentSlots();
        foreach (var slot in _workbenchPopupSlots)
            slot.ShowAtLevel(_playerLevelService.CurrentLevel);
    }

    private void ShowOrders()
    {
        if (CurrentBench is not WorkBench bench)
            return;

        foreach (var order in bench.GetOrders())
        {
            _workbenchPopupSlots[order.uniqueID].SetCountOrder(order.requiredCount);
            _workbenchPopupSlots[order.uniqueID].SetProgressCraft(order.PercentCraft);
        }
    }

    /// <summary>Hands one finished unit over. One that finds no room stays in the queue until there is some.</summary>
    private void Deliver(WorkBench bench, IInventoryElement element)
    {
        // Looked up afresh on each retry, so a retry ends quietly once the order is gone or has no
        // finished unit left.
        if (bench.CraftQueue.Find(element) is not { craftedCount: > 0 } order)
            return;
        if (!AddItemToPlayer(element))
        {
            DelayedCall.After(RetrySeconds, () => Deliver(bench, element));
            return;
        }

        // Only after the backpack took the item, so a full backpack costs the player nothing.
        bench.CraftQueue.PopCraftedUnit(order);
        Haptics.Tap(HapticTap.Medium);
        // The slots belong to the bench on view; for another bench the same index would mean a
        // different tier.
        if (IsHide || !ReferenceEquals(bench, CurrentBench))
            return;

        var slot = _workbenchPopupSlots[order.uniqueID];
        // Set here because ShowOrders reaches only the slots of orders that the bench still lists.
        slot.SetCountOrder(order.requiredCount);
        slot.ResetSlider();
        UpdateContentSlots();
        slot.SuccessCraftAnimationPlay();
        // The next grade may need a higher level, which changes the slot's state and height; hence
        // the new layout below.
        slot.ShowAtLevel(_playerLevelService.CurrentLevel);
        _slotsParent.LayOutNow();
        if (bench.IsTutorial)
            EnableTutorial(bench.TutorialId);
    }
}
