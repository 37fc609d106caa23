namespace Cobbleholm.Engine;

/// <summary>Raises <see cref="Clicked"/> when the player clicks its rectangle.</summary>
public sealed class UiButton : UiControl, IClickHandler
{
    [Setting]
    public Signal Clicked { get; set; } = new();

    void IClickHandler.OnClick(Touch touch)
    {
        if (Interactable)
            Clicked.Invoke();
    }
}
