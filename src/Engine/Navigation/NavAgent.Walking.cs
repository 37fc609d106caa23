namespace Cobbleholm.Engine;

public sealed partial class NavAgent
{
    private const float ClimbSpeed = 6f;
    private const float LookAhead = 1f;

    // Others only ever slow a walker down by this share, so that two never lock each other in a doorway.
    private const float YieldShare = 0.5f;

    /// <summary>Frames that a walker at half pace or more may get nowhere before it looks for its way again.</summary>
    private const int StalledFrames = 30;

    private float _pace;
    private int _stalled;
    private Vector3 _lastStart;

    internal void Advance(float seconds, List<NavAgent> crowd, List<NavBystander> bystanders)
    {
        if (_spot is not { } spot)
            return;

        var start = spot.Position;
        var isWalking = HasPath && !IsStopped;
        // A path that looked clear can still lead nowhere where the ground changed about it: one walking it at pace
        // that has not moved for a while looks for another.
        var gotNowhere =
            isWalking && _pace >= Speed / 2f && Vector3.DistanceSquared(start, _lastStart) < 1e-8f;
        _stalled = gotNowhere ? _stalled + 1 : 0;
        if (_stalled >= StalledFrames)
            (IsPathPending, _stalled) = (true, 0);
        _lastStart = start;
        var dodge = Dodge(crowd, bystanders, start, isWalking);
        if (isWalking)
            spot = Walk(spot, seconds);
        else
            _pace = 0f;
        if (dodge != Vector3.Zero)
        {
            spot = spot.Slide(dodge * (YieldShare * seconds * (isWalking ? _pace : Speed)), Areas);
            RejoinPath(spot);
        }

        _spot = spot;
        Velocity = isWalking && HasPath ? (spot.Position - start).WithY(0f) / seconds : Vector3.Zero;
        if (isWalking && UpdatesRotation && !Velocity.IsNear(Vector3.Zero, 0.01f))
            Transform.Rotation = Quaternion.RotateTowards(
                Transform.Rotation,
                Quaternion.LookRotation(Velocity),
                AngularSpeed * seconds
            );
        Show(
            spot.Position.WithY(
                Maths.MoveTowards(_shown.Y, spot.Position.Y, MathF.Max(ClimbSpeed, Speed) * seconds)
            )
        );
    }

    private NavSpot Walk(NavSpot spot, float seconds)
    {
        var left = MathF.Max(0f, RemainingDistance - StoppingDistance);
        // It gathers pace while it means to walk, even through steps that got nowhere: the first strides from rest
        // at a high frame rate are shorter than the margin that keeps a point inside its cell, and one standing at
        // that margin would never cross it.
        _pace = MathF.Min(
            Maths.MoveTowards(_pace, Speed, Acceleration * seconds),
            MathF.Sqrt(2f * Acceleration * left)
        );

        var stride = MathF.Min(_pace * seconds, left);
        var arrives = left - stride < 1e-3f;
        while (HasPath)
        {
            var way = (_path.Points[_corner] - spot.Position).WithY(0f);
            if (way.Length() > stride + 1e-3f)
            {
                spot = spot.Slide(way.Normalized * stride, Areas);
                break;
            }

            spot = spot.WalkTowards(_path.Points[_corner++], Areas, out var edge);
            stride = MathF.Max(0f, stride - way.Length());
            IsPathPending |= edge != Vector3.Zero;
        }

        if (arrives || !HasPath)
        {
            _path.Points.Clear();
            IsPathPending |= _searchRanOut;
        }
        return spot;
    }

    /// <summary>The way to step out of others' room, at most 1 long.</summary>
    /// <remarks>Bystanders are stepped around only while walking: one standing still holds its ground, as a wall does.</remarks>
    private Vector3 Dodge(
        List<NavAgent> crowd,
        List<NavBystander> bystanders,
        Vector3 position,
        bool isWalking
    )
    {
        var toCorner = isWalking ? (_path.Points[_corner] - position).WithY(0f) : Vector3.Zero;
        var heading = toCorner.Normalized;
        var right = new Vector3(heading.Z, 0f, -heading.X);
        var dodge = Vector3.Zero;
        foreach (var other in crowd)
        {
            if (ReferenceEquals(other, this) || other._spot is not { } theirs)
                continue;
            if (other.AvoidancePriority > AvoidancePriority && (!isWalking || other.HasPath))
                continue;
            dodge += Avoid(theirs.Position, Radius + other.Radius);
        }
        if (isWalking)
        {
            foreach (var bystander in bystanders)
            {
                if (bystander.Transform != Transform)
                    dodge += Avoid(bystander.Transform.Position, Radius + bystander.Radius);
            }
        }
        return dodge.IsNear(Vector3.Zero, 0.05f) ? Vector3.Zero : dodge.ClampLength(1f);

        Vector3 Avoid(Vector3 theirs, float room)
        {
            var offset = theirs - position;
            // The last stretch is walked regardless, so that it arrives exactly even if someone stands there.
            if (offset.Length() > room + LookAhead || (isWalking && toCorner.Length() < room))
                return Vector3.Zero;

            var away = Vector3.Zero;
            var (ahead, aside) = (Vector3.Dot(offset, heading), Vector3.Dot(offset, right));
            if (ahead > 0f && ahead < toCorner.Length() && MathF.Abs(aside) < room)
                away += aside > 0.01f ? -right : right;
            if (offset.Length() < room)
                away -=
                    (offset.XZ == Vector2.Zero ? Vector3.Right : offset.WithY(0f).Normalized)
                    * MathF.Min(1f, (room - offset.Length()) * 5f);
            return away;
        }
    }

    /// <summary>After a step off the path: heads for the furthest corner in sight, or looks for a new way.</summary>
    private void RejoinPath(in NavSpot spot)
    {
        if (_corner + 1 < _path.Points.Count && spot.Sees(_path.Points[_corner + 1], Areas))
            _corner++;
        else if (HasPath && !spot.Sees(_path.Points[_corner], Areas))
            IsPathPending = true;
    }
}
