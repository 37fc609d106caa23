namespace Client.Ui.BackpackNs;

/// <summary>One page of the backpack. The basket's first click starts picking slots, its second throws them away.</summary>
public sealed class BackpackPopup_Tab : Component
{
    [Setting]
    internal Transform _content = null!;

    private State _state;
    private BackpackPopup_BasketButton _basketButton = null!;
    private BackpackPopup _backpackPopup = null!;
    private Player _player = null!;

    public enum State
    {
        None,
        Basked,
    }

    public Transform Content => _content;

    private BackpackPopup_Slot[] Slots =>
        _content.GetAllInChildren<BackpackPopup_Slot>(includeInactive: true);

    protected override void OnDisable() => SetState(State.None);

    public void Init(BackpackPopup popup, Player player, BackpackPopup_BasketButton basketButton) =>
        (_backpackPopup, _player, _basketButton) = (popup, player, basketButton);

    public void SetState(State state)
    {
        if (state == _state)
            return;

        _state = state;
        foreach (var slot in Slots)
            slot.SetState(
                state == State.Basked && slot.IsFilled
                    ? BackpackPopup_Slot.State.RemoveSelectable
                    : BackpackPopup_Slot.State.None
            );

        if (state == State.Basked)
        {
            _basketButton.SetActiveState();
            return;
        }
        _basketButton.SetDefaultState();
        _backpackPopup.UpdateSlots();
    }

    public void Basket_OnClick()
    {
        if (_state == State.Basked)
            Apply_Remove();
        SetState(_state == State.Basked ? State.None : State.Basked);
    }

    public void Apply_Remove()
    {
        // Each removal refills the slots, so the picks are read before the first.
        var inventory = _player.inventory;
        foreach (var element in Picked())
            inventory.Remove(element, inventory.GetAmount(element));
    }

    /// <summary>What is picked for deleting, for the picks to outlast a refill of the slots.</summary>
    public HashSet<IInventoryElement> Picked() =>
        [.. Slots.Where(slot => slot.isMarkered).Select(slot => slot.inventoryElement!)];

    /// <summary>After a refill while deleting: every filled slot can be picked, and the picks stay with their elements.</summary>
    public void KeepPicking(HashSet<IInventoryElement> picked)
    {
        if (_state != State.Basked)
            return;

        foreach (var slot in Slots)
            slot.SetPicking(slot.IsFilled, slot.inventoryElement is { } element && picked.Contains(element));
    }
}
