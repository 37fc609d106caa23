namespace Client;

/// <summary>A popup of an icon and a text.</summary>
public sealed class TextIconPopup : Popup, ITextPopup, IImagePopup
{
    [Setting]
    internal UiLabel textComponent = null!;

    [Setting]
    internal UiImage imageComponent = null!;

    public UiLabel text => textComponent;

    public UiImage image => imageComponent;
}
