namespace Client.Vehicle;

/// <summary>Keeps a boat on its own stretch of water while it moves, and where it was left across restarts.</summary>
public sealed class BoatPlace : Component, ISaveable
{
    [Setting]
    internal Boat _boat = null!;

    /// <summary>The water it may go on, in the world; its height is not looked at.</summary>
    [Setting]
    internal Bounds _bay;

    /// <summary>Where the ride began: a save taken mid-ride keeps that, so that a restart finds it within his reach.</summary>
    private SaveStruct _boarded;

    protected override void OnEnable() => _boat.onBeginControl += RememberBoarding;

    protected override void OnDisable() => _boat.onBeginControl -= RememberBoarding;

    protected override void OnCreate()
    {
        if (!this.LoadData(out SaveStruct record))
            return;

        var place = new Vector3(record.X, _boat.Transform.Position.Y, record.Z);
        if (float.IsFinite(record.Yaw) && IsOnBay(place))
            (_boat.rigidbody.Position, _boat.rigidbody.Rotation) = (
                place,
                Quaternion.Euler(0f, record.Yaw, 0f)
            );
        else
            Log.Warning($"The boat's saved place {place} is off its water; it is left at its mooring.", this);
    }

    /// <summary>A push beyond the bay's edge is taken back, and so is the speed that carried it there.</summary>
    protected override void OnPhysicsStep()
    {
        var body = _boat.rigidbody;
        var position = body.Position;
        var kept = Keep(position);
        if (kept == position)
            return;

        body.Position = kept;
        var outward = position - kept;
        var velocity = body.Velocity;
        if (Vector3.Dot(velocity, outward) > 0f)
            body.Velocity = velocity - outward.Normalized * Vector3.Dot(velocity, outward.Normalized);
    }

    public object Save() => _boat.CurrentState == Boat.State.Controlled ? _boarded : PlaceNow();

    public bool IsOnBay(Vector3 position) =>
        float.IsFinite(position.X) && float.IsFinite(position.Z) && Keep(position) == position;

    private void RememberBoarding() => _boarded = PlaceNow();

    private SaveStruct PlaceNow()
    {
        var transform = _boat.Transform;
        return new SaveStruct
        {
            X = transform.Position.X,
            Z = transform.Position.Z,
            Yaw = transform.EulerAngles.Y,
        };
    }

    private Vector3 Keep(Vector3 position)
    {
        var (least, most) = (_bay.Center - _bay.Size / 2f, _bay.Center + _bay.Size / 2f);
        return new(
            Maths.Clamp(position.X, least.X, most.X),
            position.Y,
            Maths.Clamp(position.Z, least.Z, most.Z)
        );
    }

    /// <summary>Where the boat was left on the water, and which way it faced, in degrees.</summary>
    public struct SaveStruct
    {
        public float X;
        public float Z;
        public float Yaw;
    }
}
