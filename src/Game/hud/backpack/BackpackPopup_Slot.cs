/*
 * Holds the element shown in one cell and whether it is picked, and redraws its colour and markers
 * from these after each change. The popup fills it through UpdateState, while the tab switches
 * picking on and off and reads the picks back. A tap flips the pick in picking mode; otherwise it
 * asks the popup to describe the element.
 */
namespace Client.Ui.BackpackNs;

/// <summary>A cell of the backpack. A tap describes its element or, while deleting, picks it.</summary>
public sealed class BackpackPopup_Slot : Component, IClickHandler
{
    [Setting]
    internal Color _emptyColor;

    [Setting]
    internal Color _fillColor;

    [Setting]
    internal Color _deleteColor;

    [Setting]
    internal UiImage _iconImage = null!;

    [Setting]
    internal UiImage _slotImage = null!;

    [Setting]
    internal UiLabel _label = null!;

    [Setting]
    internal SceneObject _selectMarker = null!;

    [Setting]
    internal SceneObject _selectMarkerCheck = null!;

    [Setting]
    internal SceneObject _descriptionMarker = null!;

    [Setting]
    internal UiSlider _durabilitySlider = null!;

    private BackpackPopup _backpackPopup = null!;
    private State _state;

    public enum State
    {
        None,
        RemoveSelectable,
    }

    public IInventoryElement? inventoryElement { get; private set; }

    /// <summary>Whether it is picked to be thrown away.</summary>
    public bool isMarkered { get; private set; }

    public bool IsFilled => inventoryElement is not null;

    /// <summary>
    /// An empty slot yields null here, which is not equal to true, so it counts as having no
    /// description.
    /// </summary>
    private bool IsDescribed => inventoryElement?.TryFindVariable(out Description? _) == true;

    /// <summary>
    /// Has to run before the first tap, which reaches the description window through this
    /// reference.
    /// </summary>
    public void Init(BackpackPopup popup) => _backpackPopup = popup;

    /// <summary>Shows a slot of the inventory, or nothing.</summary>
    public void UpdateState(PlayerInventory.Slot? content)
    {
        // Set first, because IsFilled and Repaint below both read it.
        inventoryElement = content?.inventoryElement;
        _iconImage.SceneObject.SetActive(IsFilled);
        _label.SceneObject.SetActive(inventoryElement is { canStack: true });
        _durabilitySlider.SceneObject.SetActive(content is { hasDurability: true });
        Repaint();
        // An emptied slot keeps its old sprite and text, but their objects have just been switched
        // off.
        if (content is not { } slot)
            return;

        _iconImage.Sprite = slot.inventoryElement.icon;
        _label.Text = $"{slot.amount}";
        SetDurability(slot.durability, slot.maxDurability);
    }

    /// <summary>What never wears out shows a full bar.</summary>
    public void SetDurability(int value, int max) =>
        (_durabilitySlider.Max, _durabilitySlider.Value) = max > 0 ? (max, value) : (1, 1);

    /// <summary>
    /// Drops any pick, whichever state is entered; SetPicking is the way to keep one.
    /// </summary>
    public void SetState(State state)
    {
        (_state, isMarkered) = (state, false);
        Repaint();
    }

    /// <summary>Enters or leaves picking, picked or not.</summary>
    public void SetPicking(bool pickable, bool picked)
    {
        _state = pickable ? State.RemoveSelectable : State.None;
        // A slot that cannot be picked loses its mark, so an emptied slot does not stay among the
        // picks.
        isMarkered = pickable && picked;
        Repaint();
    }

    void IClickHandler.OnClick(Touch touch)
    {
        if (_state == State.RemoveSelectable)
        {
            isMarkered = !isMarkered;
            Repaint();
        }
        else if (inventoryElement is not null)
            _backpackPopup.ShowInfoPopup(inventoryElement);
    }

    private void Repaint()
    {
        bool isPicking = _state == State.RemoveSelectable;
        // Picking takes precedence over the filled and empty colours, and below it also hides the
        // description marker, since a tap then picks instead of describing.
        _slotImage.Color =
            isPicking ? _deleteColor
            : IsFilled ? _fillColor
            : _emptyColor;
        _selectMarker.SetActive(isPicking);
        _selectMarkerCheck.SetActive(isMarkered);
        _descriptionMarker.SetActive(IsDescribed && !isPicking);
    }
}
