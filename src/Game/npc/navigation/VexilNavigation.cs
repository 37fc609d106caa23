namespace Client;

/// <summary>A thin layer over an agent that follows paths: one call a frame asks whether it has got there yet.</summary>
public sealed class VexilNavigation : Component
{
    /// <summary>How far from the mesh a point may lie and still stand for the nearest point on it.</summary>
    private const float NearestReach = 2f;

    [Setting]
    internal NavAgent _follower = null!;

    private readonly NavPath _path = new();

    public Vector3? catchedDestination { get; private set; }
    public bool catchedPathComplete { get; private set; }

    /// <summary>Goes on towards the destination; true once it has been reached.</summary>
    public bool SetDestinationUpdate(Vector3 destination)
    {
        if (destination == catchedDestination && catchedPathComplete)
            return true;

        if (destination != catchedDestination)
        {
            _follower.SetDestination(destination);
            catchedDestination = destination;
            catchedPathComplete = false;
            return false;
        }

        if (_follower.IsPathPending || _follower.HasPath)
            return false;
        _follower.ResetPath();
        catchedPathComplete = true;
        return true;
    }

    public bool IsDestinationReachable(Vector3 destination)
    {
        if (!Navigation.FindNearest(Transform.Position, NearestReach, out var feet, _follower.Areas))
            return false;
        if (!Navigation.FindNearest(destination, NearestReach, out var goal, _follower.Areas))
            return false;
        return Navigation.FindPath(feet.Position, goal.Position, _path, _follower.Areas)
            && _path.Status == NavPath.Outcome.Complete;
    }
}
