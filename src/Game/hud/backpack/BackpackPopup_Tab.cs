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
        var inventory = _player.inventory;
        foreach (var slot in Slots)
            if (slot.isMarkered)
                inventory.Remove(slot.inventoryElement, inventory.GetAmount(slot.inventoryElement));
    }
}
