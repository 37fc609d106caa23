namespace Client;

/// <summary>One item of a chest, with its count, in the panel over it.</summary>
public sealed class UIStorageItemSlot : Component
{
    [Setting]
    internal UiImage _fillProgress = null!;

    [Setting]
    internal UiImage _icon = null!;

    [Setting]
    internal UiLabel _countText = null!;

    public IInventoryElement Item { get; private set; } = null!;

    protected override void OnCreate() => _fillProgress.FillAmount = 0f;

    public void SetData(IInventoryElement item, Sprite icon, int count) =>
        (Item, _icon.Sprite, _countText.Text) = (item, icon, $"{count}");

    /// <summary>A full fill starts again from empty.</summary>
    public void SetProgress(float value) => _fillProgress.FillAmount = value >= 1f ? 0f : value;
}
