namespace Cobbleholm.Engine;

/// <summary>A way over the navigation mesh, as straight stretches. It can be filled again and again.</summary>
public sealed class NavPath
{
    public enum Outcome
    {
        Complete,

        /// <summary>It ends as near to the goal as one can get.</summary>
        Partial,

        /// <summary>The start is not on the mesh.</summary>
        Invalid,
    }

    public Outcome Status { get; internal set; }

    /// <summary>The start, each turn, and the end.</summary>
    public ReadOnlyList<Vector3> Corners => new(Points);

    internal List<Vector3> Points { get; } = [];

    internal void Clear(Outcome status)
    {
        Points.Clear();
        Status = status;
    }
}
