namespace Client;

/// <summary>One element in the list of a pile's content.</summary>
public sealed class UIResourcesCargoSlot : Component
{
    private const float NearlyDone = 0.95f;

    [Setting]
    internal UiImage _fillProgress = null!;

    [Setting]
    internal UiImage _icon = null!;

    [Setting]
    internal UiLabel _countText = null!;

    public IInventoryElement Item { get; private set; } = null!;

    public void SetData(IInventoryElement item, Sprite icon, int countItem) =>
        (Item, _icon.Sprite, _countText.Text) = (item, icon, $"{countItem}");

    /// <summary>Empties just before the end, as a finished order is never shown to it.</summary>
    public void SetProgressCraft(float value) => _fillProgress.FillAmount = value >= NearlyDone ? 0f : value;
}
