namespace Cobbleholm.Engine;

/// <summary>How far each cell of the water is from land, found from the faces that cut through its surface.</summary>
public sealed class ShoreMap
{
    /// <summary>The distance from the middle of the nearest land cell that full red stands for.</summary>
    public const float Reach = 12;

    /// <summary>The same for green, which gives the foam finer steps.</summary>
    public const float CloseReach = 2.5f;

    private const int Width = SolidGrid.Width;
    private const int FramesBetweenSurveys = 10;

    private readonly HashSet<DrawPiece> _land = [];
    private readonly float[] _distances = new float[Width * Width];
    private float _level = float.NaN;
    private bool _stale;
    private int _wait;

    /// <summary>One pixel per cell over the ground plan of the <see cref="SolidGrid"/>, with z running up.</summary>
    public Texture Distances { get; } = new(Width, Width) { Mipmaps = false };

    internal void SetLevel(float level)
    {
        if (MathF.Abs(level - _level) < 0.25f)
            return;
        (_level, _stale, _wait) = (level, true, 0);
    }

    internal void Add(DrawPiece piece) => _stale |= _land.Add(piece) && Cuts(piece.Min.Y, piece.Max.Y);

    internal void Remove(DrawPiece piece) => _stale |= _land.Remove(piece) && Cuts(piece.Min.Y, piece.Max.Y);

    internal void Refresh()
    {
        _wait = Math.Max(0, _wait - 1);
        if (!_stale || _wait > 0)
            return;
        (_stale, _wait) = (false, FramesBetweenSurveys);
        Array.Fill(_distances, Reach);
        foreach (var piece in _land)
            if (Cuts(piece.Min.Y, piece.Max.Y))
                MarkLand(piece.Vertices, piece.Mesh!.Triangles);
        Spread(1);
        Spread(-1);
        var pixels = Distances.Pixels;
        for (var i = 0; i < pixels.Length; i++)
            pixels[(Width - 1 - i / Width) * Width + i % Width] = Pixel.From(
                new Vector4(_distances[i] / Reach, _distances[i] / CloseReach, 0, 1)
            );
        Distances.Apply();
    }

    private bool Cuts(float low, float high) => low <= _level && high >= _level;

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
