namespace Client.Ui.BackpackNs;

/// <summary>The picture on the backpack's delete button, which changes while slots are being picked.</summary>
public sealed class BackpackPopup_BasketButton : Component
{
    [Setting]
    internal Sprite _defaultState = null!;

    [Setting]
    internal Sprite _activeState = null!;

    [Setting]
    internal UiImage _image = null!;

    public void SetDefaultState() => _image.Sprite = _defaultState;

    public void SetActiveState() => _image.Sprite = _activeState;
}
