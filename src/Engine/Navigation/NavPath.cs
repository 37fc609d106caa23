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

    /// <summary>
    /// For a path asked for again and again towards one goal, as a guide line's is. Once a search has taken in all the
    /// ground that it could reach, and not the goal, a later search towards that goal from any of that ground ends at
    /// once as <see cref="Outcome.Partial"/>, with the start for its only corner, for as long as the ground stays as it
    /// is: what a start can reach, a point that it reaches can reach no more of.
    /// </summary>
    public bool RemembersWhatIsOutOfReach { get; init; }

    /// <summary>The ground that the last search took in whole without reaching its goal, and that goal's cell.</summary>
    internal (NavGrid Grid, int Version, NavCell? Goal, int Areas)? OutOfReach { get; set; }

    /// <summary>The cells of that ground: one set, refilled, so that the ground changing often costs no garbage.</summary>
    internal HashSet<NavCell>? OutOfReachGround { get; set; }

    /// <summary>The start, each turn, and the end.</summary>
    public ReadOnlyList<Vector3> Corners => new(Points);

    internal List<Vector3> Points { get; } = [];

    internal void Clear(Outcome status)
    {
        Points.Clear();
        Status = status;
    }
}
