/*
 * Lays children one after another along the main axis and aligns each by itself on the other. The
 * base class gathers the items and calls in for one axis at a time: ContentLength measures what
 * the stack needs, Arrange sets lengths and positions. Both use GrowthOf to tell children that
 * share leftover room from those that keep their own length.
 */
namespace Cobbleholm.Engine;

/// <summary>Places its children in a row, left to right, or in a column, top to bottom.</summary>
public sealed class UiStack : UiLayoutGroup
{
    [Setting]
    public bool IsVertical
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    [Setting]
    public float Spacing
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    /// <summary>Makes every child as wide as the column, or as high as the row.</summary>
    [Setting]
    public bool StretchesChildren
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    private int MainAxis => IsVertical ? 1 : 0;

    private protected override float ContentLength(List<UiRect> items, int axis)
    {
        float length = axis == MainAxis ? Gaps(items) : 0f;
        foreach (var item in items)
        {
            // A length that this stack handed out says nothing about what the child needs.
            bool isHandedOut = axis == MainAxis ? GrowthOf(item) > 0f : StretchesChildren;
            // A child whose UiFitter fits this axis counts at its own size even if the stack hands
            // out that length. With no fitter, the null differs from true and the child counts as
            // 0.
            float needed = isHandedOut && item.Get<UiFitter>()?.Fits(axis) != true ? 0f : item.Size[axis];
            length = axis == MainAxis ? length + needed : MathF.Max(length, needed);
        }
        return length;
    }

    private protected override void Arrange(List<UiRect> items, int axis)
    {
        if (axis == MainAxis)
            ArrangeAlong(items, axis);
        else
            ArrangeAcross(items, axis);
    }

    private static float GrowthOf(UiRect item) =>
        item.Get<UiLayoutItem>() is { Enabled: true } own ? own.Grow : 0f;

    /// <summary>
    /// The Max keeps an empty stack at 0 instead of minus one spacing.
    /// </summary>
    private float Gaps(List<UiRect> items) => Spacing * Math.Max(items.Count - 1, 0);

    private void ArrangeAlong(List<UiRect> items, int axis)
    {
        float taken = Gaps(items);
        float shares = 0f;
        foreach (var item in items)
        {
            shares += GrowthOf(item);
            taken += GrowthOf(item) > 0f ? 0f : item.Size[axis];
        }

        // With 300 inside, spacing 10, a fixed child of 100 and two that grow by 1 and 3, taken is
        // 120 and the spare 180 splits into 45 and 135. If none grows, spare stays 0 and Alignment
        // places the shorter block.
        float spare = shares > 0f ? MathF.Max(Inside.Size[axis] - taken, 0f) : 0f;
        float offset = 0f;
        foreach (var item in items)
        {
            // Set before placing, as PlaceInBlock reads a column item's height and the next offset
            // adds the new size.
            if (GrowthOf(item) is > 0f and var growth)
                item.SetLength(axis, spare * growth / shares);
            PlaceInBlock(item, axis, taken + spare, offset);
            offset += item.Size[axis] + Spacing;
        }
    }

    private void ArrangeAcross(List<UiRect> items, int axis)
    {
        foreach (var item in items)
        {
            if (StretchesChildren)
                item.SetLength(axis, Inside.Size[axis]);
            item.SetStart(axis, AlignedStart(axis, item.Size[axis]));
        }
    }
}
