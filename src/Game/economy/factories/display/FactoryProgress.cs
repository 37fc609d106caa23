namespace Client;

/// <summary>A factory's status board: its input, how full the input pile is, and the craft under way.</summary>
public sealed class FactoryProgress : Component
{
    /// <summary>How much of the bar shows while nothing is made: there, but no dark strip that reads as a fault.</summary>
    public const float IdleBarAlpha = 0.35f;

    [Setting]
    internal UiSlider _slider = null!;

    [Setting]
    internal UiImage _resourceIcon = null!;

    [Setting]
    internal UiLabel _factoryStatus = null!;

    [Setting]
    internal ResourcesFactory _factory = null!;

    private bool _isCrafting;
    private (int count, int capacity)? _shown;

    protected override void OnStart()
    {
        Transform.Rotation = CameraHandler.GetInstance().mainCamera.Transform.Rotation;
        _resourceIcon.Sprite = _factory.GetInputResourceSprite();
        _factory.onCraftStarted += () => StartCrafting(true);
        _factory.onCraftCompleted += () => StartCrafting(false);
        StartCrafting(_factory.craftProgress > 0f);
    }

    // The pile does not announce a unit that the factory takes, so it is read each frame.
    protected override void OnFrame()
    {
        if (_isCrafting)
            _slider.Value = _factory.craftProgress;
        UpdateText();
    }

    public void StartCrafting(bool enable)
    {
        _isCrafting = enable;
        if (!enable)
            _slider.Value = 0f;
        _slider.SceneObject.GetOrAdd<UiGroup>().Alpha = enable ? 1f : IdleBarAlpha;
    }

    public void UpdateText()
    {
        var fill = (count: _factory.GetInputOccupiedSlotsCount(), capacity: _factory.GetInputCapacity());
        if (fill == _shown)
            return;

        _shown = fill;
        _factoryStatus.Text = $"{fill.count}/{fill.capacity}";
    }
}
