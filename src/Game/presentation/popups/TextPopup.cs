namespace Client;

/// <summary>A popup of text alone.</summary>
public sealed class TextPopup : Popup, ITextPopup
{
    [Setting]
    internal UiLabel textComponent = null!;

    public UiLabel text => textComponent;
}
