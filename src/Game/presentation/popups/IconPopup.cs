namespace Client;

/// <summary>A popup of an icon alone.</summary>
public sealed class IconPopup : Popup, IImagePopup
{
    [Setting]
    internal UiImage imageComponent = null!;

    public UiImage image => imageComponent;
}
