namespace Cobbleholm.Engine;

/// <summary>A box that is cut out of every navigation mesh while it is enabled, with no rebuild asked for.</summary>
[CreationOrder(Collider.EarlyCreation)]
public sealed class NavObstacle : Component
{
    private const float NoticeableMove = 0.1f;

    private bool _isCutOut;

    [Setting]
    public Vector3 Center { get; set; }

    [Setting]
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The box as it was last cut out.</summary>
    internal Convex Shape { get; private set; }
    internal Bounds Bounds { get; private set; }

    protected override void OnCreate() => NavWorld.Current.NeverGround.Add(Transform);

    protected override void OnEnable() => NavWorld.Current.Obstacles.Add(this);

    protected override void OnDisable()
    {
        NavWorld.Current.Obstacles.Remove(this);
        Restore();
    }

    protected override void OnDestroy() => NavWorld.Current.NeverGround.Remove(Transform);

    internal void CatchUp()
    {
        var bounds = new Bounds(Center, Size).Transformed(Transform.WorldMatrix);
        if (
            _isCutOut
            && bounds.Min.IsNear(Bounds.Min, NoticeableMove)
            && bounds.Max.IsNear(Bounds.Max, NoticeableMove)
        )
            return;

        Restore();
        Shape = Convex.Box(bounds.Center, Vector3.Abs(Size * Transform.WorldScale) / 2f, Transform.Rotation);
        (Bounds, _isCutOut) = (bounds, true);
        NavWorld.Current.MarkChanged(bounds);
    }

    private void Restore()
    {
        if (_isCutOut)
            NavWorld.Current.MarkChanged(Bounds);
        _isCutOut = false;
    }
}
