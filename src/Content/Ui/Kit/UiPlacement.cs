namespace Cobbleholm.Content;

/// <summary>Chained calls that place and adjust whatever a builder made.</summary>
public static class UiPlacement
{
    /// <summary>Pins it to a <see cref="UiAnchor"/> point of its parent; x is rightward and y upward.</summary>
    public static T At<T>(this T part, Vector2 anchor, float x = 0f, float y = 0f)
        where T : Component
    {
        RectOf(part).Pin(anchor, x, y);
        return part;
    }

    /// <summary>Pins it to an edge or corner of its parent, a margin inside.</summary>
    public static T Inside<T>(this T part, Vector2 anchor, float margin = UiStyle.Margin)
        where T : Component =>
        part.At(anchor, (0.5f - anchor.X) * 2f * margin, (0.5f - anchor.Y) * 2f * margin);

    /// <summary>Centres it on a point of its parent, so that it scales about its own middle.</summary>
    public static T CenteredOn<T>(this T part, Vector2 anchor, float x = 0f, float y = 0f)
        where T : Component
    {
        RectOf(part).Pin(anchor, x, y).Pivot = UiAnchor.Center;
        return part;
    }

    /// <summary>Fixes its size; it no longer follows its content.</summary>
    public static T Sized<T>(this T part, float width, float height)
        where T : Component => part.Wide(width).High(height);

    /// <summary>Fixes its width; its height may still follow its content.</summary>
    public static T Wide<T>(this T part, float width)
        where T : Component
    {
        part.Get<UiFitter>()?.FitsWidth = false;
        RectOf(part).Width = width;
        return part;
    }

    public static T High<T>(this T part, float height)
        where T : Component
    {
        part.Get<UiFitter>()?.FitsHeight = false;
        RectOf(part).Height = height;
        return part;
    }

    /// <summary>Makes it follow its parent's edges.</summary>
    public static T Stretched<T>(this T part, Insets insets = default)
        where T : Component
    {
        part.Get<UiFitter>()?.Enabled = false;
        RectOf(part).Stretch(insets);
        return part;
    }

    /// <summary>In a row or column, it takes a share of the room that the others leave.</summary>
    public static T Growing<T>(this T part, float share = 1f)
        where T : Component
    {
        part.SceneObject.GetOrAdd<UiLayoutItem>().Grow = share;
        return part;
    }

    /// <summary>In a row, column or grid, it keeps to its own anchors.</summary>
    public static T Floating<T>(this T part)
        where T : Component
    {
        part.SceneObject.GetOrAdd<UiLayoutItem>().Ignored = true;
        return part;
    }

    public static T Named<T>(this T part, string name)
        where T : Component
    {
        part.Name = name;
        return part;
    }

    public static T Hidden<T>(this T part)
        where T : Component
    {
        part.SceneObject.SetActive(false);
        return part;
    }

    /// <summary>Keeps a bubble, badge or bar in the world whole on screen, a bubble's tail under it pointing at its site, and fades it under the HUD.</summary>
    public static T KeptInView<T>(this T part, Component? tail = null)
        where T : Component
    {
        part.SceneObject.Add(
            new BubbleInView { _group = part.FadeGroup(), _tail = (UiRect?)tail?.Transform }
        );
        return part;
    }

    /// <summary>The group that fades its object, added if it has none.</summary>
    public static UiGroup FadeGroup(this Component part) => part.SceneObject.GetOrAdd<UiGroup>();

    private static UiRect RectOf(Component part) => (UiRect)part.Transform;
}
