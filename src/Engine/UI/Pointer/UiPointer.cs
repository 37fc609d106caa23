namespace Cobbleholm.Engine;

/// <summary>What the pointer can reach in the UI.</summary>
public static class UiPointer
{
    /// <summary>Off: the whole UI neither catches nor answers touches.</summary>
    public static bool Enabled
    {
        get => UiSystem.Current.Pointer.Enabled;
        set => UiSystem.Current.Pointer.Enabled = value;
    }

    /// <summary>Whether a text field has the keyboard, or one of the tools drawn anew each frame.</summary>
    public static bool IsTyping => UiSystem.Current.Pointer.Focus is not null || ImmediateGui.HasFocus;

    /// <summary>The frontmost rectangle that catches a touch at a screen pixel.</summary>
    public static UiRect? HitAt(Vector2 pixel)
    {
        if (!Enabled)
            return null;

        var canvases = UiSystem.Current.BackToFront();
        for (int index = canvases.Count - 1; index >= 0; index--)
        {
            var canvas = canvases[index].Canvas;
            if (canvas.RayThrough(pixel) is { } ray && HitIn(canvas.Transform, ray) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>The pixel at which a tap would reach the rectangle; null if it is off screen, covered or locked.</summary>
    public static Vector2? TapPoint(UiRect rect)
    {
        if (rect.ScreenCenter is not { } pixel || Vector2.Clamp(pixel, Vector2.Zero, Screen.Size) != pixel)
            return null;

        for (Transform? node = HitAt(pixel); node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node, rect))
                return UiGroup.AllowsInteraction(rect) ? pixel : null;
        }
        return null;
    }

    private static UiRect? HitIn(Transform node, Ray ray)
    {
        if (!LetsTouchesIn(node, ray))
            return null;

        for (int index = node.Children.Count - 1; index >= 0; index--)
        {
            if (HitIn(node.Children[index], ray) is { } hit)
                return hit;
        }
        return node is UiRect rect && Catches(rect) && Covers(rect, ray) ? rect : null;
    }

    private static bool LetsTouchesIn(Transform node, Ray ray) =>
        node.SceneObject.ActiveSelf
        && node.Get<UiCanvas>() is not { Enabled: false }
        && node.Get<UiGroup>() is not { Enabled: true, CatchesPointer: false }
        && (node.Get<UiClip>() is not { Enabled: true } clip || Covers(clip.Rect, ray));

    private static bool Catches(UiRect rect)
    {
        foreach (var component in rect.SceneObject.Components)
        {
            if (
                component
                is { Enabled: true }
                    and (IPointerHandler { CatchesPointer: true } or UiGraphic { CatchesPointer: true })
            )
                return true;
        }
        return false;
    }

    private static bool Covers(UiRect rect, Ray ray) =>
        rect.Intersect(ray) is { } point && rect.Area.Contains(point);
}
