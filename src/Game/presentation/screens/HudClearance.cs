namespace Client;

/// <summary>Fades a bubble in the world out while it would lie under the HUD, where nothing may overlap.</summary>
/// <remarks>It does not move the bubble, whose tail must keep pointing at what it tells of.</remarks>
public sealed class HudClearance : Component
{
    private const float FadeSeconds = 0.15f;

    /// <summary>On the bubble's own object; it combines with any fade of the bubble's owner above it.</summary>
    [Setting]
    internal UiGroup _group = null!;

    private UIGame? _hud;

    private UIGame? Hud => _hud ??= UIManager.GetModule<UIGame>();

    protected override void OnLateFrame()
    {
        bool isCovered = Hud is { } hud && Transform is UiRect { ScreenArea: { } area } && hud.Covers(area);
        _group.Alpha = Maths.MoveTowards(_group.Alpha, isCovered ? 0f : 1f, Time.UnscaledDelta / FadeSeconds);
        // Hidden, it must not catch the touches meant for the world behind it.
        _group.CatchesPointer = !isCovered;
    }
}
