namespace Cobbleholm.Engine;

/// <summary>
/// How far each cell of the water is from land, found from the faces that cut through its surface; and where the
/// surface lies inside the land, out of every view.
/// </summary>
public sealed class ShoreMap
{
    /// <summary>The distance from the middle of the nearest land cell that full red stands for.</summary>
    public const float Reach = 12;

    /// <summary>The same for green, which gives the foam finer steps.</summary>
    public const float CloseReach = 2.5f;

    private const int Width = SolidGrid.Width;
    private const int FramesBetweenSurveys = 10;

    /// <summary>How many of the heights that the land rises to a view is looked at through, and their steps.</summary>
    private const int HeightsKept = 4;
    private const float HeightStep = 0.25f;

    /// <summary>Only land at least this wide each way hides the water: smaller things stand in it or float over it.</summary>
    private const float CoverWidth = 2.5f;

    private readonly HashSet<DrawPiece> _land = [];
    private readonly float[] _distances = new float[Width * Width];
    private readonly float[] _nearestAbove = new float[Width * Width];
    private readonly bool[] _inside = new bool[Width * Width];

    /// <summary>How many cells are inside the land in each rectangle from the grid's corner: one row and column more than the grid.</summary>
    private readonly int[] _insideBefore = new int[(Width + 1) * (Width + 1)];

    /// <summary>The heights that <see cref="Hides"/> looks through from an eye, each with its table of cells solid up to it.</summary>
    private readonly List<(float Height, int[] SolidBefore)> _heights = [];
    private readonly List<int[]> _solidBefore = [];

    /// <summary>As <see cref="_insideBefore"/>, the cells nearer land than <see cref="_openFrom"/>.</summary>
    private readonly int[] _nearBefore = new int[(Width + 1) * (Width + 1)];
    private float _openFrom = float.NaN;
    private float _level = float.NaN;
    private bool _stale;

    /// <summary>Whether <see cref="Hides"/> wants surveying too: a boat that moves leaves it as it was.</summary>
    private bool _coverStale;
    private int _wait;

    /// <summary>One pixel per cell over the ground plan of the <see cref="SolidGrid"/>, with z running up.</summary>
    public Texture Distances { get; } = new(Width, Width) { Mipmaps = false };

    internal void SetLevel(float level)
    {
        if (MathF.Abs(level - _level) < 0.25f)
            return;
        (_level, _stale, _coverStale, _wait) = (level, true, true, 0);
    }

    internal void Add(DrawPiece piece)
    {
        if (_land.Add(piece))
            NoteChange(piece);
    }

    internal void Remove(DrawPiece piece)
    {
        if (_land.Remove(piece))
            NoteChange(piece);
    }

    /// <summary>
    /// Whether the water's surface over a stretch of it lies inside the land, a cell's margin all round, so that no
    /// camera above can see any of it; or, from an <paramref name="eye"/>, whether every line from it to the stretch
    /// passes through the land on its way down, where it crosses one of the heights that much of the land rises to.
    /// Water at another height than the one surveyed is never hidden.
    /// </summary>
    public bool Hides(Vector3 min, Vector3 max, Vector3? eye = null)
    {
        if (!(MathF.Abs(min.Y - _level) < 0.01f && MathF.Abs(max.Y - _level) < 0.01f))
            return false;
        if (Fills(_insideBefore, min, max))
            return true;
        if (eye is not { } from)
            return false;
        foreach (var (height, solidBefore) in _heights)
        {
            if (from.Y <= height)
                continue;
            var along = (from.Y - height) / (from.Y - _level);
            if (Fills(solidBefore, from + (min - from) * along, from + (max - from) * along))
                return true;
        }
        return false;
    }

    /// <summary>Whether every cell under a stretch, a cell's margin all round, is counted in a table of <see cref="CountCells"/>.</summary>
    private static bool Fills(int[] before, Vector3 min, Vector3 max)
    {
        var (from, to) = (min - SolidGrid.Origin, max - SolidGrid.Origin);
        int left = (int)MathF.Floor(from.X) - 1,
            near = (int)MathF.Floor(from.Z) - 1,
            right = (int)MathF.Ceiling(to.X),
            far = (int)MathF.Ceiling(to.Z);
        if (left < 0 || near < 0 || right >= Width || far >= Width)
            return false;
        return Count(before, left, near, right, far) == (right - left + 1) * (far - near + 1);
    }

    /// <summary>The cells counted in a rectangle of the grid, its last row and column included.</summary>
    private static int Count(int[] before, int left, int near, int right, int far)
    {
        const int Row = Width + 1;
        return before[(far + 1) * Row + right + 1]
            - before[near * Row + right + 1]
            - before[(far + 1) * Row + left]
            + before[near * Row + left];
    }

    /// <summary>
    /// Whether every cell that the water's program may read over a stretch of it lies at least
    /// <paramref name="distance"/> from land in <see cref="Distances"/>: a cell's margin all round, for the filtering,
    /// and a step of the texture's for its rounding. Off the grid the texture's edge is read, which is always far.
    /// </summary>
    public bool IsOpen(Vector3 min, Vector3 max, float distance)
    {
        if (distance != _openFrom)
            CountNear(_openFrom = distance);
        var (from, to) = (min - SolidGrid.Origin, max - SolidGrid.Origin);
        int left = Math.Clamp((int)MathF.Floor(from.X) - 1, 0, Width - 1),
            near = Math.Clamp((int)MathF.Floor(from.Z) - 1, 0, Width - 1),
            right = Math.Clamp((int)MathF.Ceiling(to.X), 0, Width - 1),
            far = Math.Clamp((int)MathF.Ceiling(to.Z), 0, Width - 1);
        return Count(_nearBefore, left, near, right, far) == 0;
    }

    internal void Refresh()
    {
        _wait = Math.Max(0, _wait - 1);
        if (!_stale || _wait > 0)
            return;
        (_stale, _wait) = (false, FramesBetweenSurveys);
        var surveysCover = _coverStale;
        _coverStale = false;

        Array.Fill(_distances, Reach);
        if (surveysCover)
        {
            Array.Fill(_nearestAbove, float.PositiveInfinity);
            Array.Clear(_inside);
        }
        foreach (var piece in _land)
        {
            if (Cuts(piece.Min.Y, piece.Max.Y))
                MarkLand(piece.Vertices, piece.Mesh!.Triangles);
            if (surveysCover && Covers(piece))
                MarkCover(piece.Vertices, piece.Mesh!.Triangles);
        }
        if (surveysCover)
        {
            CountInside();
            CountHeights();
        }
        Spread(1);
        Spread(-1);
        var pixels = Distances.Pixels;
        for (var i = 0; i < pixels.Length; i++)
            pixels[(Width - 1 - i / Width) * Width + i % Width] = Pixel.From(
                new Vector4(_distances[i] / Reach, _distances[i] / CloseReach, 0, 1)
            );
        Distances.Apply();
        if (float.IsFinite(_openFrom))
            CountNear(_openFrom);
    }

    private bool Cuts(float low, float high) => low <= _level && high >= _level;

    private void NoteChange(DrawPiece piece)
    {
        var covers = Covers(piece);
        _stale |= covers || Cuts(piece.Min.Y, piece.Max.Y);
        _coverStale |= covers;
    }

    /// <summary>A closed shape hides what lies inside it, whatever else stands around: so only the broad are asked.</summary>
    private bool Covers(DrawPiece piece) =>
        piece.Max.Y > _level && MathF.Min(piece.Max.X - piece.Min.X, piece.Max.Z - piece.Min.Z) >= CoverWidth;

    /// <summary>
    /// Looks straight up from the water's surface at the middle of each cell under the faces: where the first face
    /// met looks up, the surface is inside the land there.
    /// </summary>
    private void MarkCover(ReadOnlySpan<DrawVertex> vertices, ReadOnlySpan<int> triangles)
    {
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var upness = vertices[triangles[i]].Normal.Y;
            Vector3 a = vertices[triangles[i]].Position - SolidGrid.Origin,
                b = vertices[triangles[i + 1]].Position - SolidGrid.Origin,
                c = vertices[triangles[i + 2]].Position - SolidGrid.Origin;
            // A wall is met by no upright line.
            var area = (b.X - a.X) * (c.Z - a.Z) - (c.X - a.X) * (b.Z - a.Z);
            if (
                MathF.Abs(upness) < 0.1f
                || MathF.Abs(area) < 1e-4f
                || MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) <= _level - SolidGrid.Origin.Y
            )
                continue;
            Vector3 min = Vector3.Min(a, Vector3.Min(b, c)),
                max = Vector3.Max(a, Vector3.Max(b, c));
            for (
                var z = Math.Max(0, (int)MathF.Ceiling(min.Z - 0.5f));
                z <= Math.Min(Width - 1, (int)MathF.Floor(max.Z - 0.5f));
                z++
            )
            for (
                var x = Math.Max(0, (int)MathF.Ceiling(min.X - 0.5f));
                x <= Math.Min(Width - 1, (int)MathF.Floor(max.X - 0.5f));
                x++
            )
            {
                float px = x + 0.5f,
                    pz = z + 0.5f;
                var ofA = ((c.X - b.X) * (pz - b.Z) - (px - b.X) * (c.Z - b.Z)) / area;
                var ofB = ((a.X - c.X) * (pz - c.Z) - (px - c.X) * (a.Z - c.Z)) / area;
                var ofC = 1 - ofA - ofB;
                if (ofA < -1e-4f || ofB < -1e-4f || ofC < -1e-4f)
                    continue;
                var height = ofA * a.Y + ofB * b.Y + ofC * c.Y + SolidGrid.Origin.Y;
                var cell = z * Width + x;
                if (height > _level && height < _nearestAbove[cell])
                    (_nearestAbove[cell], _inside[cell]) = (height, upness > 0);
            }
        }
    }

    private void MarkLand(ReadOnlySpan<DrawVertex> vertices, ReadOnlySpan<int> triangles)
    {
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            Vector3 a = vertices[triangles[i]].Position,
                b = vertices[triangles[i + 1]].Position,
                c = vertices[triangles[i + 2]].Position;
            Vector3 min = Vector3.Min(a, Vector3.Min(b, c)),
                max = Vector3.Max(a, Vector3.Max(b, c));
            // Posts and other slim things stand in the water without making a shore.
            if (!Cuts(min.Y, max.Y) || MathF.Max(max.X - min.X, max.Z - min.Z) < 0.9f)
                continue;
            var inward = vertices[triangles[i]].Normal * -0.25f - SolidGrid.Origin;
            (min, max) = (min + inward + new Vector3(0.05f), max + inward - new Vector3(0.05f));
            for (var z = Math.Max(2, (int)min.Z); z <= Math.Min(Width - 3, (int)max.Z); z++)
            for (var x = Math.Max(2, (int)min.X); x <= Math.Min(Width - 3, (int)max.X); x++)
                _distances[z * Width + x] = 0;
        }
    }

    private void CountInside() => CountCells(_insideBefore, cell => _inside[cell]);

    /// <summary>
    /// Keeps the heights to which the most cells are solid from the water up, each with a table of the cells solid
    /// up to it: a line from the eye that crosses one of those heights over such a cell is inside the land there.
    /// </summary>
    private void CountHeights()
    {
        var cellsByHeight = new Dictionary<float, int>();
        for (var cell = 0; cell < _inside.Length; cell++)
        {
            var height = MathF.Floor(_nearestAbove[cell] / HeightStep) * HeightStep;
            if (_inside[cell] && height > _level + HeightStep)
                cellsByHeight[height] = cellsByHeight.GetValueOrDefault(height) + 1;
        }
        var kept = cellsByHeight.OrderByDescending(entry => entry.Value).Take(HeightsKept).ToList();
        _heights.Clear();
        for (var i = 0; i < kept.Count; i++)
        {
            var height = kept[i].Key;
            if (i == _solidBefore.Count)
                _solidBefore.Add(new int[(Width + 1) * (Width + 1)]);
            CountCells(_solidBefore[i], cell => _inside[cell] && _nearestAbove[cell] >= height);
            _heights.Add((height, _solidBefore[i]));
        }
    }

    /// <summary>Until the first survey every cell is at no distance, as in the texture.</summary>
    private void CountNear(float distance)
    {
        var reading = distance + Reach / byte.MaxValue;
        CountCells(_nearBefore, cell => !(_distances[cell] >= reading));
    }

    private static void CountCells(int[] before, Func<int, bool> counts)
    {
        const int Row = Width + 1;
        for (var z = 0; z < Width; z++)
        {
            var inRow = 0;
            for (var x = 0; x < Width; x++)
            {
                inRow += counts(z * Width + x) ? 1 : 0;
                before[(z + 1) * Row + x + 1] = before[z * Row + x + 1] + inRow;
            }
        }
    }

    /// <summary>One sweep of a two-sweep distance transform, forwards or backwards.</summary>
    private void Spread(int step)
    {
        var map = _distances;
        for (var row = 1; row < Width - 1; row++)
        for (var column = 1; column < Width - 1; column++)
        {
            var i = step > 0 ? row * Width + column : map.Length - 1 - row * Width - column;
            var before = i - step * Width;
            var straight = MathF.Min(map[i - step], map[before]) + 1;
            var diagonal = MathF.Min(map[before - 1], map[before + 1]) + 1.35f;
            map[i] = MathF.Min(map[i], MathF.Min(straight, diagonal));
        }
    }
}
