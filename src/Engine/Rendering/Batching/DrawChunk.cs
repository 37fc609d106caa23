namespace Cobbleholm.Engine;

/// <summary>
/// Triangles that one cell holds: a whole piece, or, of a broad piece that was cut, those whose middles lie in one
/// small square, so that the view can leave out the rest of it.
/// </summary>
internal abstract class DrawChunk
{
    public DrawCell? Cell { get; set; }
    public int IndexInCell { get; set; }
    public Vector3 Min { get; protected set; }
    public Vector3 Max { get; protected set; }

    public abstract void AppendIndices(List<int> indices);
}
