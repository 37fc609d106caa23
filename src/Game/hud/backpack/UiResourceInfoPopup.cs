namespace Client.Ui;

/// <summary>An element's name, icon and description.</summary>
public sealed class UiResourceInfoPopup : UIScreen
{
    [Setting]
    internal UiImage _iconImage = null!;

    [Setting]
    internal UiLabel _descriptionLabel = null!;

    [Setting]
    internal UiLabel _nameLabel = null!;

    /// <summary>Stays closed for an element without a description.</summary>
    public void Show(IInventoryElement element)
    {
        if (!element.TryFindVariable(out Description? description))
            return;

        _iconImage.Sprite = element.icon;
        _descriptionLabel.Text = description.text;
        _nameLabel.Text = element.displayName;
        Show();
    }

    public void OnCloseButtonClick() => Hide();
}
