namespace Client;

/// <summary>Keeps a bubble in the world whole on the screen and out from under the HUD.</summary>
/// <remarks>
/// Near an edge it slides inside, and its tail slides along its bottom to keep pointing at what it tells of. It slides
/// at most its own size, so that it goes with its site instead of gathering at an edge. Whatever would still be cut
/// off, or would lie under one of the HUD's regions, fades out: the corners leave no room to slide it clear of them.
/// </remarks>
public sealed class BubbleInView : Component
{
    private const float FadeSeconds = 0.15f;

    /// <summary>How far inside the screen's edges it keeps, in the screen canvas's units.</summary>
    private const float EdgeMargin = 12f;

    /// <summary>On the bubble's own object; it combines with any fade of the bubble's owner above it.</summary>
    [Setting]
    internal UiGroup _group = null!;

    /// <summary>Centred under the bubble's bottom when it stands over its site.</summary>
    [Setting]
    internal UiRect _tail = null!;

    /// <summary>Where the builder placed it, over its site.</summary>
    private Vector2 _rest;
    private UIGame? _hud;

    private UIGame? Hud => _hud ??= UIManager.GetModule<UIGame>();

    private UiRect Rect => (UiRect)Transform;

    protected override void OnCreate() => _rest = Rect.AnchoredPosition;

    protected override void OnLateFrame()
    {
        bool isHidden =
            SlideIntoView() is var (area, isWhole) && (!isWhole || Hud is { } hud && hud.Covers(area));
        _group.Alpha = Maths.MoveTowards(_group.Alpha, isHidden ? 0f : 1f, Time.UnscaledDelta / FadeSeconds);
        // Hidden, it must not catch the touches meant for the world behind it.
        _group.CatchesPointer = !isHidden;
    }

    /// <summary>Moves it as far inside the screen as it may go; answers the pixels that it then covers, and whether that is all of it.</summary>
    private (Rect Area, bool IsWhole)? SlideIntoView()
    {
        var rect = Rect;
        var scale = new Vector2(rect.LocalScale.X, rect.LocalScale.Y);
        if (rect.ScreenArea is not { Width: > 0f, Height: > 0f } area || scale.X == 0f || scale.Y == 0f)
            return null;

        var pixelsPerUnit = area.Size / rect.Area.Size;
        var pixelsPerParentUnit = pixelsPerUnit / scale;
        var atRest = Moved(area, (_rest - rect.AnchoredPosition) * pixelsPerParentUnit);
        var needed = IntoScreen(atRest);
        var shift = Vector2.Clamp(needed, -atRest.Size, atRest.Size);
        rect.AnchoredPosition = _rest + shift / pixelsPerParentUnit;
        PointTail(-shift.X / pixelsPerUnit.X);
        return (Moved(atRest, shift), shift == needed);
    }

    /// <summary>Puts the tail under the site, short of the bubble's rounded corners.</summary>
    private void PointTail(float x)
    {
        float reach = MathF.Max(0f, Rect.Area.Width / 2f - _tail.Area.Width * _tail.LocalScale.X);
        _tail.AnchoredPosition = new Vector2(Math.Clamp(x, -reach, reach), _tail.AnchoredPosition.Y);
    }

    /// <summary>The least move, in pixels, that brings an area inside the screen's margins; its top comes first.</summary>
    private static Vector2 IntoScreen(Rect area)
    {
        float margin = EdgeMargin * MathF.Min(Screen.Width, Screen.Height) / UiCanvas.ShorterSide;
        var (min, max) = (new Vector2(margin), Screen.Size - new Vector2(margin));
        return new Vector2(
            area.Min.X < min.X ? min.X - area.Min.X
                : area.Max.X > max.X ? max.X - area.Max.X
                : 0f,
            area.Max.Y > max.Y ? max.Y - area.Max.Y
                : area.Min.Y < min.Y ? min.Y - area.Min.Y
                : 0f
        );
    }

    private static Rect Moved(Rect area, Vector2 by) => new(area.Min + by, area.Size);
}
