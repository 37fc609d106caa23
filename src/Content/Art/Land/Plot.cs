namespace Cobbleholm.Content;

/// <summary>A rectangle of cells, from its south-west cell.</summary>
public readonly record struct Plot(int X, int Z, int Width, int Depth)
{
    /// <summary>The south-west corner on level ground: the origin of what is built here.</summary>
    public Vector3 Origin => new(X, LandCell.TopOf(1), Z);

    public Vector3 Centre => Origin + new Vector3(Width / 2f, 0, Depth / 2f);

    public IEnumerable<(int X, int Z)> Cells
    {
        get
        {
            for (var z = Z; z < Z + Depth; z++)
            for (var x = X; x < X + Width; x++)
                yield return (x, z);
        }
    }

    public bool Contains(int x, int z) => x >= X && x < X + Width && z >= Z && z < Z + Depth;
}
