/*
 * Turns land cells into solid boxes, level by level, each reaching from the sea floor to the top
 * of its level. PlotsOf works greedily: it takes the largest rectangle among the cells left,
 * removes it and repeats until none remain.
 */
namespace Cobbleholm.Content;

/// <summary>Covers a land with few large boxes: they are quick to create, and leave few seams to trip on.</summary>
internal static class LandBoxes
{
    public static IEnumerable<Bounds> Of(IEnumerable<LandCell> cells)
    {
        foreach (var level in cells.GroupBy(cell => cell.Level))
        {
            var height = LandCell.TopOf(level.Key) - Sea.FloorHeight;
            foreach (var plot in PlotsOf(level.Select(cell => (cell.X, cell.Z))))
                yield return new Bounds(
                    plot.Centre.WithY(Sea.FloorHeight + height / 2),
                    new Vector3(plot.Width, height, plot.Depth)
                );
        }
    }

    /// <summary>Few rectangles that together cover exactly these cells.</summary>
    public static IEnumerable<Plot> PlotsOf(IEnumerable<(int X, int Z)> cells)
    {
        var left = cells.ToHashSet();
        while (left.Count > 0)
        {
            var plot = LargestPlot(left);
            left.ExceptWith(plot.Cells);
            yield return plot;
        }
    }

    private static Plot LargestPlot(HashSet<(int X, int Z)> cells)
    {
        var runs = new Dictionary<(int X, int Z), int>();
        // Counts the unbroken cells from each one towards greater x. The descending order matters,
        // as x + 1 must be known first: cells 1, 2, 3 get 3, 2, 1.
        foreach (var (x, z) in cells.OrderByDescending(cell => cell.X))
            runs[(x, z)] = 1 + runs.GetValueOrDefault((x + 1, z));

        var largest = default(Plot);
        foreach (var ((x, z), widest) in runs)
        {
            var width = widest;
            for (var depth = 1; runs.TryGetValue((x, z + depth - 1), out var run); depth++)
            {
                // The shortest row so far limits the width: runs of 3 and 2 give 3 cells at depth
                // 1, then 4 at depth 2.
                width = Math.Min(width, run);
                if (width * depth > largest.Width * largest.Depth)
                    largest = new Plot(x, z, width, depth);
            }
        }
        return largest;
    }
}
