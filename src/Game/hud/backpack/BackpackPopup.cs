/*
 * Clones a fixed number of slots into each tab once, then refills them from the player's inventory
 * on enabling and on each inventory change until disabled. An element goes to the tab whose index
 * equals the number of its backpack type, so the order of the tabs matters. Picking and deleting
 * belong to the tab on show, which gets the basket's clicks from here and calls UpdateSlots when
 * picking ends.
 */
namespace Client.Ui.BackpackNs;

/// <summary>The window that shows what the player carries, a tab for each <see cref="BackpackType"/>.</summary>
public sealed class BackpackPopup : UIScreen
{
    private static readonly Color SelectedTabText = new(0.45f, 0.21f, 0.16f);

    /// <summary>Slots on each tab.</summary>
    [Setting]
    internal int _capacity = 20;

    [Setting]
    internal BackpackPopup_Slot _slotPrefab = null!;

    [Setting]
    internal Transform _tabsParent = null!;

    [Setting]
    internal Transform _tabsButtonParent = null!;

    [Setting]
    internal InventoryLayerService _inventoryService = null!;

    [Setting]
    internal BackpackPopup_BasketButton _basetButton = null!;

    private BackpackPopup_Tab[] _tabs = [];
    /// <summary>
    /// Indexed by tab, then by position within the tab.
    /// </summary>
    private BackpackPopup_Slot[][] _slots = [];
    private UiLabel[] _togglesText = [];
    private UiResourceInfoPopup _resourceInfoPopup = null!;
    private Player _player = null!;
    private int _selectedTabId;

    protected override void OnCreate()
    {
        var registry = GetInParents<DiNode>()!;
        _resourceInfoPopup = registry.GetInternalLink<UiResourceInfoPopup>();
        _player = registry.GetInternalLink<Player>();
        _tabs = _tabsParent.GetAllInChildren<BackpackPopup_Tab>(includeInactive: true);
        _togglesText = _tabsButtonParent.GetAllInChildren<UiLabel>(includeInactive: true);
        _slots = Array.ConvertAll(_tabs, InstantiateSlots);
        foreach (var tab in _tabs)
            tab.Init(this, _player, _basetButton);
    }

    protected override void OnEnable()
    {
        // Pick-ups still land and stations still deliver while it is open.
        _player.inventory.onChanged += UpdateSlots;
        SetTabSelected(0);
        UpdateSlots();
    }

    protected override void OnDisable() => _player.inventory.onChanged -= UpdateSlots;

    public override void Show()
    {
        base.Show();
        Transform.TweenScale(1f, 0.35f).From(Vector3.Zero).WithEase(Ease.OutBack);
    }

    /// <summary>Turns to a tab, provided that its toggle is on.</summary>
    public void SetTabSelected(int id)
    {
        if (_togglesText.Length == 0 || !_tabsButtonParent.Children[id].Get<UiToggle>()!.IsOn)
            return;

        for (int i = 0; i < _tabs.Length; i++)
        {
            // One index serves the toggle, its label and the tab, so the three must stand in the
            // same order under their parents.
            _togglesText[i].Color = i == id ? SelectedTabText : Color.White;
            _tabs[i].SceneObject.SetActive(i == id);
        }
        _selectedTabId = id;
        // The picture is shared by the tabs, so it is reset for the one now on show.
        _basetButton.SetDefaultState();
    }

    /// <summary>
    /// Refills every tab, not just the visible one. With a capacity of 20 and 3 matching elements,
    /// slots 0 to 2 are filled and 3 to 19 emptied; a 21st match is not shown.
    /// </summary>
    public void UpdateSlots()
    {
        var inventory = _player.inventory;
        for (int tab = 0; tab < _slots.Length; tab++)
        {
            // Marks sit on slots, and a refill can move an element to another slot, so the picked
            // elements are noted first and marked again afterwards.
            var picked = _tabs[tab].Picked();
            int shown = 0;
            for (int i = 0; i < inventory.GetSlotsCount() && shown < _capacity; i++)
                if ((int)inventory[i].inventoryElement.backpackType == tab)
                    _slots[tab][shown++].UpdateState(inventory[i]);

            while (shown < _capacity)
                _slots[tab][shown++].UpdateState(null);
            // Does nothing unless the tab is in its picking state.
            _tabs[tab].KeepPicking(picked);
        }
    }

    public void ShowInfoPopup(IInventoryElement element) => _resourceInfoPopup.Show(element);

    public void Basket_OnClick() => _tabs[_selectedTabId].Basket_OnClick();

    public void HideAll() => _inventoryService.CloseAll();

    private BackpackPopup_Slot[] InstantiateSlots(BackpackPopup_Tab tab)
    {
        var slots = new BackpackPopup_Slot[_capacity];
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i] = _slotPrefab.Clone(tab.Content);
            slots[i].Name = $"Slot {i + 1}";
            slots[i].Init(this);
        }
        return slots;
    }
}
