namespace Client.Ui;

/// <summary>One resource of a price: its icon and its count, which can turn red while the player has too little.</summary>
public sealed class UiBuildingRequiredVoxelsPanel_Slot : Component
{
    private const float ColorSeconds = 0.3f;

    [Setting]
    internal UiImage _icon = null!;

    [Setting]
    internal UiLabel _label = null!;

    [Setting]
    internal Sprite? _emptySprite;

    private Color _labelStartColor;
    private Player? _player;
    private IInventoryElement? _inventoryElement;
    private int _count = -1;
    private bool _markSlotIfNotEnoughResource;

    protected override void OnCreate() => _labelStartColor = _label.Color.WithAlpha(1f);

    protected override void OnLateFrame()
    {
        if (_inventoryElement is null || !_markSlotIfNotEnoughResource)
            return;

        _player ??= DiNodeExternal.Get<Player>()!;
        _label.Color =
            _player.inventory.GetAmount(_inventoryElement) >= _count ? _labelStartColor : Color.Red;
    }

    public void ContentUpdate(IInventoryElement element, int count, bool markIfNotEnough)
    {
        (_inventoryElement, _markSlotIfNotEnoughResource) = (element, markIfNotEnough);
        _icon.Sprite = element.icon;
        WriteCount(count);
    }

    public void SetEmptyState()
    {
        _label.SceneObject.SetActive(false);
        _icon.Sprite = _emptySprite;
    }

    public void SetDefaultState() => _label.SceneObject.SetActive(true);

    public void TextBounceColorRed_Play() => FadeLabel(Color.Red);

    public void TextBounceColorRed_Stop() => FadeLabel(_labelStartColor);

    public void TextBounceColor_Reset()
    {
        // A slot that was never shown has not read its colour yet, nor lost it.
        if (!IsCreated)
            return;

        _label.KillTweens();
        _label.Color = _labelStartColor;
    }

    /// <summary>Owners call this on every frame, so the text is only made when the number changes.</summary>
    internal void WriteCount(int count)
    {
        if (count == _count)
            return;

        _count = count;
        _label.Text = $"{count}";
    }

    private void FadeLabel(Color color)
    {
        _label.KillTweens();
        _label.TweenColor(color, ColorSeconds);
    }
}
