namespace Client;

/// <summary>A factory's status board: its input, how full the input pile is, and the craft under way.</summary>
public sealed class FactoryProgress : Component
{
    [Setting]
    internal UiSlider _slider = null!;

    [Setting]
    internal UiImage _resourceIcon = null!;

    [Setting]
    internal UiLabel _factoryStatus = null!;

    [Setting]
    internal ResourcesFactory _factory = null!;

    private (int count, int capacity)? _shown;

    protected override void OnStart()
    {
        Transform.Rotation = CameraHandler.GetInstance().mainCamera.Transform.Rotation;
        _resourceIcon.Sprite = _factory.GetInputResourceSprite();
    }

    // The pile does not announce a unit that the factory takes, so it is read each frame.
    protected override void OnFrame()
    {
        _slider.Value = _factory.craftProgress;
        UpdateText();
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
