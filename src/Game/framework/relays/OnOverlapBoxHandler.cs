namespace Core;

/// <summary>Signals the colliders inside a box that turns and scales with the object.</summary>
public sealed class OnOverlapBoxHandler : QueryRelay<Collider>
{
    public Vector3 boundsSize;
    public Vector3 boundsOffset;
    public float boxCastRefreshRate;
    public Signal<Collider[]?>? onOverlapBox = new();

    protected override float RefreshRate => boxCastRefreshRate;

    protected override Signal<Collider[]?>? Found => onOverlapBox;

    private Vector3 Center => Transform.TransformPoint(boundsOffset);

    private Vector3 HalfSize => boundsSize * Transform.WorldScale / 2f;

    /// <summary>The box where it stands, neither turned nor scaled.</summary>
    public Bounds GetBounds() => new(Center, boundsSize);

    protected override Collider[] Query() => Physics.FindInBox(Center, HalfSize, Transform.Rotation, layers);

    protected override int Query(Collider[] buffer) =>
        Physics.FindInBox(Center, HalfSize, Transform.Rotation, buffer, layers);
}
