namespace Client.Ui.QuestPanel;

/// <summary>
/// Lets where the guide line leads show through the HUD's quest box, as the reef does when the boat lies south-east
/// of it: the task never hides what it sends him to. The box stays whole and can still be tapped.
/// </summary>
public sealed class UiQuestPanelSeeThrough : Component
{
    private const float FadeSeconds = 0.15f;

    /// <summary>Room kept round the box, as a part of the screen's shorter side, for what stands about the point led to.</summary>
    private const float Margin = 0.08f;

    /// <summary>The region that holds the box.</summary>
    [Setting]
    internal UiRect _area = null!;

    [Setting]
    internal UiGroup _group = null!;

    private Player? _player;

    protected override void OnLateFrame()
    {
        _player ??= DiNodeExternal.Get<Player>();
        float alpha = IsOverGuide() ? UIGame.OverHeroAlpha : 1f;
        _group.Alpha = Maths.MoveTowards(_group.Alpha, alpha, Time.UnscaledDelta / FadeSeconds);
    }

    private bool IsOverGuide()
    {
        if (
            _player?.PlayerTutorialArrow is not { IsShown: true, target: { } target }
            || Camera.Main is not { } camera
            || _area.ScreenArea is not { Width: > 0f, Height: > 0f } area
        )
            return false;

        var point = camera.WorldToViewportPoint(target.Position);
        if (point.Z <= 0f)
            return false;
        var margin = new Vector2(Margin * MathF.Min(Screen.Width, Screen.Height));
        return Rect.FromMinMax(area.Min - margin, area.Max + margin)
            .Contains(new Vector2(point.X, point.Y) * Screen.Size);
    }
}
