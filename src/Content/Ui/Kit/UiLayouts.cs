namespace Cobbleholm.Content;

/// <summary>Builders of empty rectangles, rows, columns, grids and scrolling lists.</summary>
public static class UiLayouts
{
    /// <summary>An empty rectangle, 100 by 100 in its parent's middle.</summary>
    public static UiRect Node(this Component parent, string name) => UiRect.Create(name, parent.Transform);

    /// <summary>An empty rectangle that covers its parent: the root of a screen.</summary>
    public static UiRect Sheet(this Component parent, string name) => parent.Node(name).Stretch();

    /// <summary>A row that is as large as its children, until it is given a size.</summary>
    public static UiStack Row(this Component parent, string name = "Row", float gap = UiStyle.Gap) =>
        parent.Node(name).AsRow(gap).Get<UiStack>()!;

    /// <summary>A column that is as large as its children, until it is given a size.</summary>
    public static UiStack Column(this Component parent, string name = "Column", float gap = UiStyle.Gap) =>
        parent.Node(name).AsColumn(gap).Get<UiStack>()!;

    /// <summary>Makes a panel or any other part line up its children and fit around them.</summary>
    public static T AsRow<T>(this T part, float gap = UiStyle.Gap, Insets padding = default)
        where T : Component => Fitted(part, new UiStack { Spacing = gap, Padding = padding });

    /// <inheritdoc cref="AsRow"/>
    public static T AsColumn<T>(this T part, float gap = UiStyle.Gap, Insets padding = default)
        where T : Component =>
        Fitted(
            part,
            new UiStack
            {
                IsVertical = true,
                Spacing = gap,
                Padding = padding,
            }
        );

    /// <summary>Gathers a row's or column's children, or a label's text, at a <see cref="UiAnchor"/> point.</summary>
    public static T Aligned<T>(this T part, Vector2 anchor)
        where T : Component
    {
        part.Get<UiLayoutGroup>()?.Alignment = anchor;
        part.Get<UiLabel>()?.Alignment = anchor;
        return part;
    }

    /// <summary>Makes a column's children as wide as it is, or a row's as high.</summary>
    public static T StretchingChildren<T>(this T part)
        where T : Component
    {
        part.Get<UiStack>()!.StretchesChildren = true;
        return part;
    }

    public static UiGrid Grid(
        this Component parent,
        string name,
        int columns,
        Vector2 cell,
        float gap = UiStyle.Gap
    )
    {
        var grid = new UiGrid
        {
            Columns = columns,
            CellSize = cell,
            Spacing = new Vector2(gap),
            Alignment = UiAnchor.Top,
        };
        Fitted(parent.Node(name), grid);
        return grid;
    }

    /// <summary>Pushes what follows it in a row or column of fixed size to the far end.</summary>
    public static UiRect Spacer(this Component parent) => parent.Node("Spacer").Sized(0f, 0f).Growing();

    /// <summary>A clipped list that scrolls up and down. Give it a size, and build the rows under its <c>Content</c>.</summary>
    public static UiScrollView ScrollList(this Component parent, string name, float gap = UiStyle.Gap)
    {
        var view = parent.Node(name);
        var content = view.Column("Content", gap).Wide(0f).StretchingChildren().At(UiAnchor.Top).Rect;
        (content.AnchorMin, content.AnchorMax) = (UiAnchor.TopLeft, UiAnchor.TopRight);
        view.SceneObject.Add<UiClip>();
        return view.SceneObject.Add(new UiScrollView { Content = content });
    }

    private static T Fitted<T>(T part, UiLayoutGroup group)
        where T : Component
    {
        part.SceneObject.Add(group);
        part.SceneObject.Add<UiFitter>();
        return part;
    }
}
