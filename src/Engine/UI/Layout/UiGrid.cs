/*
 * A child's index gives its column and row, which Arrange turns into an offset within the block
 * that ContentLength measures.
 */
namespace Cobbleholm.Engine;

/// <summary>Places its children in equal cells, row by row from the top left.</summary>
public sealed class UiGrid : UiLayoutGroup
{
    [Setting]
    public Vector2 CellSize
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = new(100f, 100f);

    [Setting]
    public Vector2 Spacing
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    /// <summary>0 takes as many as the width holds.</summary>
    [Setting]
    public int Columns
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    private Vector2 Step => CellSize + Spacing;

    /// <summary>
    /// The 0.01 keeps rounding from losing a column that just fits: width 320, cells of 100 and
    /// spacing 10 give 330.01 / 110, so 3.
    /// </summary>
    private int ColumnCount =>
        Columns > 0 ? Columns : Math.Max((int)((Inside.Width + Spacing.X + 0.01f) / Step.X), 1);

    private protected override float ContentLength(List<UiRect> items, int axis)
    {
        // Rows round up: 7 items in 3 columns make (7 + 2) / 3 = 3.
        int cells =
            axis == 0 ? Math.Min(items.Count, ColumnCount) : (items.Count + ColumnCount - 1) / ColumnCount;
        // No spacing follows the last cell; without items the result would be negative, so it
        // stops at 0.
        return MathF.Max(cells * Step[axis] - Spacing[axis], 0f);
    }

    private protected override void Arrange(List<UiRect> items, int axis)
    {
        float blockLength = ContentLength(items, axis);
        for (int index = 0; index < items.Count; index++)
        {
            int cell = axis == 0 ? index % ColumnCount : index / ColumnCount;
            items[index].SetLength(axis, CellSize[axis]);
            PlaceInBlock(items[index], axis, blockLength, cell * Step[axis]);
        }
    }
}
