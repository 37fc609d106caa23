namespace Client.Ui;

/// <summary>Keeps the button on its object clickable only while the player holds a set of resources.</summary>
public sealed class UiButtonInteractableController : Component
{
    [Setting]
    internal UiLabel? _label;

    [Setting]
    internal Color _enableColor = Color.White;

    [Setting]
    internal Color _disableColor = Color.Grey;

    /// <summary>Shown while the button can be clicked, such as a hand that points at it.</summary>
    [Setting]
    internal SceneObject? _hint;

    public UiButton button => field ??= Get<UiButton>()!;

    public InventoryCollection? requiredResources { get; private set; }

    /// <summary>The button's flag as of the last frame; <see cref="IsIneractable"/> asks the inventory now.</summary>
    public bool IsInteractable => button.Interactable;

    private Player Player => field ??= DiNodeExternal.Get<Player>()!;

    protected override void OnLateFrame()
    {
        button.Interactable = IsIneractable();
        _label?.Color = button.Interactable ? _enableColor : _disableColor;
        if (_hint != null && _hint.ActiveSelf != button.Interactable)
            _hint.SetActive(button.Interactable);
    }

    /// <summary>Keeps a copy, so later changes to <paramref name="resources"/> do not count.</summary>
    public void SetRequiredResources(InventoryCollection resources) => requiredResources = resources.Clone();

    public void ResetConditions() => requiredResources = null;

    public bool IsIneractable() => requiredResources is null || Player.inventory.Has(requiredResources);
}
