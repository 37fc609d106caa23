namespace Cobbleholm.Engine;

/// <summary>A value in a range, shown by a fill. With a handle the player can set it; without, it is a bar.</summary>
public sealed class UiSlider : UiComponent, IPressHandler, IDragHandler
{
    [Setting]
    private float _min;

    [Setting]
    private float _max = 1f;

    [Setting]
    private float _value;

    [Setting]
    public UiImage? Fill { get; set; }

    /// <summary>Travels the width of its own parent.</summary>
    [Setting]
    public UiRect? Handle { get; set; }

    /// <summary>Raised for the player's changes only.</summary>
    [Setting]
    public Signal<float> Changed { get; set; } = new();

    public float Min
    {
        get => _min;
        set => Set(value, _max, _value);
    }

    public float Max
    {
        get => _max;
        set => Set(_min, value, _value);
    }

    public float Value
    {
        get => _value;
        set => Set(_min, _max, value);
    }

    /// <summary>The value's place in the range, 0 to 1.</summary>
    public float Share => _max > _min ? (_value - _min) / (_max - _min) : 0f;

    bool IPointerHandler.CatchesPointer => Handle != null;

    void IPressHandler.OnPress(Touch touch) => Follow(touch);

    void IDragHandler.OnDrag(Touch touch) => Follow(touch);

    protected override void OnCreate() => Show();

    private void Follow(Touch touch)
    {
        if (Handle?.Parent is not UiRect track || track.ScreenToLocal(touch.Position) is not { } point)
            return;

        float before = _value;
        Value = float.Lerp(_min, _max, (point.X - track.Area.X) / track.Width);
        if (_value != before)
            Changed.Invoke(_value);
    }

    private void Set(float min, float max, float value)
    {
        // A share of nothing (0 / 0) shows as empty.
        value = float.IsNaN(value) ? min : value;
        (_min, _max) = (min, max);
        _value = Math.Clamp(value, min, MathF.Max(min, max));
        Show();
    }

    private void Show()
    {
        Fill?.FillAmount = Share;
        if (Handle != null)
            Handle.AnchorMin = Handle.AnchorMax = new Vector2(Share, 0.5f);
    }
}
