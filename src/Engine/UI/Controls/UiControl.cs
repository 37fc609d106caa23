namespace Cobbleholm.Engine;

/// <summary>Something the player presses. It is drawn squeezed while held, and grey while not interactable.</summary>
public abstract class UiControl : UiComponent, IPressHandler
{
    private const float PressSeconds = 0.06f;
    private const float ReleaseSeconds = 0.3f;

    private float _changedAt = float.NegativeInfinity;

    /// <summary>Off: it still catches touches, but does not answer them.</summary>
    [Setting]
    public bool Interactable { get; set; } = true;

    /// <summary>How large it is drawn while held. Only the drawing changes, so it never fights a scale tween.</summary>
    [Setting]
    public float PressedScale { get; set; } = 1f;

    public bool IsPressed { get; private set; }

    internal float DrawnScale
    {
        get
        {
            float elapsed = Time.UnscaledNow - _changedAt;
            if (IsPressed)
                return float.Lerp(1f, PressedScale, MathF.Min(elapsed / PressSeconds, 1f));

            // Springs back a little past its size before it settles.
            float progress = MathF.Min(elapsed / ReleaseSeconds, 1f);
            return float.Lerp(1f, PressedScale, MathF.Cos(progress * MathF.PI * 2.5f) * (1f - progress));
        }
    }

    void IPressHandler.OnPress(Touch touch)
    {
        if (!Interactable)
            return;

        (IsPressed, _changedAt) = (true, Time.UnscaledNow);
        OnPressed();
    }

    void IPressHandler.OnRelease(Touch touch)
    {
        if (IsPressed)
            (IsPressed, _changedAt) = (false, Time.UnscaledNow);
    }

    private protected virtual void OnPressed() { }

    protected override void OnDisable() => IsPressed = false;
}
