namespace Client;

/// <summary>
/// Names the close button of a screen or popup, which Escape and a click beside its window press too. Without a
/// button it stands on a screen that closes at a tap anywhere, such as a "Tap to continue" popup, and taps it.
/// </summary>
public sealed class UICloseButton : Component
{
    [Setting]
    internal UiButton? _button;

    /// <summary>Its screen is open and can be closed now: not while it fades away, nor while its button is off.</summary>
    public bool CanClose =>
        SceneObject.ActiveInHierarchy
        && (
            _button is null
                ? Get<IClickHandler>() != null
                : _button.SceneObject.ActiveInHierarchy && _button.Interactable
        )
        && Get<UIScreen>() is not { canvas.Interactable: false };

    /// <summary>Does what the button does, as though it had been clicked.</summary>
    public void Close()
    {
        if (!CanClose)
            return;

        if (_button is null)
            Get<IClickHandler>()!.OnClick(default);
        else
            _button.Clicked.Invoke();
    }
}
