namespace Cobbleholm.Engine;

/// <summary>Slides a larger child by drag and wheel; disabled, it stands still. Pair it with a <see cref="UiClip"/>.</summary>
public sealed class UiScrollView : UiComponent, IDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 70f;
    private const float SpeedLeftAfterASecond = 0.02f;
    private const float RestingSpeed = 5f;

    private bool _isDragged;

    [Setting]
    public UiRect Content { get; set; } = null!;

    [Setting]
    public bool IsVertical { get; set; } = true;

    /// <summary>How fast <see cref="Offset"/> glides on, in units a second.</summary>
    public float Velocity { get; set; }

    /// <summary>How much of the content has left the view at the top or left.</summary>
    public float Offset
    {
        get =>
            IsVertical
                ? Content.LocalPosition.Y + Content.Area.Max.Y - Rect.Area.Max.Y
                : Rect.Area.X - Content.LocalPosition.X - Content.Area.X;
        set
        {
            float offset = Math.Clamp(value, 0f, MaxOffset);
            if (IsVertical)
                Content.SetStart(1, Rect.Area.Max.Y + offset - Content.Height);
            else
                Content.SetStart(0, Rect.Area.X - offset);
        }
    }

    public float MaxOffset =>
        MathF.Max(IsVertical ? Content.Height - Rect.Height : Content.Width - Rect.Width, 0f);

    /// <summary>Scrolls just far enough to bring something in the content into view.</summary>
    public void Reveal(UiRect item)
    {
        var center = Transform.InverseTransformPoint(item.WorldCenter);
        var spare = Vector2.Max(Rect.Size - item.Size, Vector2.Zero) / 2f;
        var away = new Vector2(center.X, center.Y) - Rect.Area.Center;
        Offset += Along(Vector2.Clamp(away, -spare, spare) - away);
        Velocity = 0f;
    }

    void IDragHandler.OnDragBegin(Touch touch)
    {
        (_isDragged, Velocity) = (true, 0f);
    }

    void IDragHandler.OnDrag(Touch touch)
    {
        if (
            Rect.ScreenToLocal(touch.Position) - Rect.ScreenToLocal(touch.Position - touch.Delta)
            is not { } moved
        )
            return;

        Offset += Along(moved);
        if (Time.UnscaledDelta > 0f)
            Velocity = float.Lerp(Velocity, Along(moved) / Time.UnscaledDelta, 0.4f);
    }

    void IDragHandler.OnDragEnd(Touch touch) => _isDragged = false;

    void IWheelHandler.OnWheel(float notches)
    {
        Velocity = 0f;
        Offset -= notches * UnitsPerNotch;
    }

    protected override void OnDisable() => (_isDragged, Velocity) = (false, 0f);

    protected override void OnLateFrame()
    {
        if (_isDragged)
            return;

        // Content that shrank may have left the view past its end.
        if (Velocity != 0f || Offset < -0.01f || Offset > MaxOffset + 0.01f)
            Offset += Velocity * Time.UnscaledDelta;
        Velocity *=
            MathF.Abs(Velocity) < RestingSpeed ? 0f : MathF.Pow(SpeedLeftAfterASecond, Time.UnscaledDelta);
    }

    private float Along(Vector2 contentMovement) => IsVertical ? contentMovement.Y : -contentMovement.X;
}
