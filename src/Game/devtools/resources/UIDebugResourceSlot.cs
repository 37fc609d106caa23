namespace Client;

/// <summary>One element's button in the developer resource panel.</summary>
public sealed class UIDebugResourceSlot : Component
{
    [Setting]
    internal UiImage? _icon;

    [Setting]
    internal UiGraphic? _back;

    [Setting]
    internal UiLabel? _itemName;

    [Setting]
    internal Transform? _graphic;

    private IInventoryElement? _item;
    private UIDebugResourcesPanel? _debugResourcesPanel;

    public IInventoryElement? Item => _item;

    public void Init(IInventoryElement item, UIDebugResourcesPanel panel)
    {
        (_item, _debugResourcesPanel) = (item, panel);
        _icon?.Sprite = item.icon;
        _itemName?.Text = item.displayName;
        SceneObject.Name = item.name.ToLowerInvariant();
    }

    /// <summary>One of a tool, else the panel's batch.</summary>
    public void AddResource()
    {
        if (_item is null)
        {
            Log.Warning("Debug resource = null!");
            return;
        }
        if (DiNodeExternal.Get<Player>() is not { } player || _debugResourcesPanel == null)
            return;

        int amount = _item is EquipmentItem ? 1 : _debugResourcesPanel.GetTakeResourceMultiplier();
        if (amount > 0)
            player.inventory.Add(_item, amount);
        PlayScaleAnimation();
    }

    public void PlayScaleAnimation()
    {
        if (_icon != null)
        {
            _icon.Alpha = 1f;
            _icon.KillTweens();
            Tween
                .Sequence()
                .Then(_icon.TweenAlpha(0.8f, 0.1f))
                .Then(_icon.TweenAlpha(1f, 0.1f))
                .WithTarget(_icon)
                .InRealTime();
        }
        if (_graphic == null)
            return;
        _graphic.KillTweens();
        _graphic.LocalScale = Vector3.One;
        Tween
            .Sequence()
            .Then(_graphic.TweenScale(1.2f, 0.2f).WithEase(Ease.OutBack))
            .Then(_graphic.TweenScale(1f, 0.1f).WithEase(Ease.Linear))
            .WithTarget(_graphic)
            .InRealTime();
    }
}
