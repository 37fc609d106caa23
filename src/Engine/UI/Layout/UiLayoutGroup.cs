namespace Cobbleholm.Engine;

/// <summary>Places its active children in sibling order.</summary>
public abstract class UiLayoutGroup : UiComponent, IUiContent
{
    [Setting]
    public Insets Padding
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    /// <summary>The <see cref="UiAnchor"/> point that the children gather at when there is room to spare.</summary>
    [Setting]
    public Vector2 Alignment
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = UiAnchor.Center;

    private protected Rect Inside => Padding.Shrink(Rect.Area);

    float IUiContent.NeededLength(int axis)
    {
        using var items = Scratch<UiRect>.Rent();
        Gather(items.List);
        return ContentLength(items.List, axis) + Padding.Total[axis];
    }

    internal void Arrange(int axis)
    {
        using var items = Scratch<UiRect>.Rent();
        Gather(items.List);
        Arrange(items.List, axis);
    }

    private protected abstract float ContentLength(List<UiRect> items, int axis);

    private protected abstract void Arrange(List<UiRect> items, int axis);

    /// <summary>Where the left or bottom edge of something so long lies when aligned inside the padding.</summary>
    private protected float AlignedStart(int axis, float length) =>
        Inside.Min[axis] + (Inside.Size[axis] - length) * Alignment[axis];

    /// <summary>Places an item in a block of content, counting from the block's left or top.</summary>
    private protected void PlaceInBlock(UiRect item, int axis, float blockLength, float offset) =>
        item.SetStart(
            axis,
            AlignedStart(axis, blockLength) + (axis == 0 ? offset : blockLength - offset - item.Height)
        );

    protected override void OnEnable() => UiLayout.Request(Rect);

    protected override void OnChildrenChanged() => UiLayout.Request(Rect);

    /// <summary>Into a borrowed list: a group of its own would keep one for every bubble and panel made.</summary>
    private void Gather(List<UiRect> items)
    {
        foreach (var node in Transform.ChildSpan)
        {
            if (
                node is UiRect { SceneObject.ActiveSelf: true } child
                && child.Get<UiLayoutItem>() is not { Enabled: true, Ignored: true }
            )
                items.Add(child);
        }
    }
}
