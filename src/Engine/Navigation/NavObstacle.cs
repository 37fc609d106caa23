namespace Cobbleholm.Engine;

/// <summary>A box that is cut out of every navigation mesh while it is enabled, with no rebuild asked for.</summary>
[CreationOrder(Collider.EarlyCreation)]
public sealed class NavObstacle : Component, ITransformWatcher
{
    private const float NoticeableMove = 0.1f;

    private bool _isCutOut;

    /// <summary>
    /// Whether the box stands where it stood when it was last measured: its transform tells of every move while it is
    /// watched, and most obstacles never move, while each is measured every frame.
    /// </summary>
    private bool _isPlaceKnown;
    private bool _isWatching;

    [Setting]
    public Vector3 Center
    {
        get;
        set => (field, _isPlaceKnown) = (value, false);
    }

    [Setting]
    public Vector3 Size
    {
        get;
        set => (field, _isPlaceKnown) = (value, false);
    } = Vector3.One;

    /// <summary>The box as it was last cut out.</summary>
    internal Convex Shape { get; private set; }
    internal Bounds Bounds { get; private set; }

    protected override void OnCreate() => NavWorld.Current.NeverGround.Add(Transform);

    protected override void OnEnable()
    {
        Transform.Watch(this);
        _isWatching = true;
        NavWorld.Current.Obstacles.Add(this);
    }

    protected override void OnDisable()
    {
        Transform.Unwatch(this);
        _isWatching = _isPlaceKnown = false;
        NavWorld.Current.Obstacles.Remove(this);
        Restore();
    }

    void ITransformWatcher.OnTransformChanged() => _isPlaceKnown = false;

    protected override void OnDestroy() => NavWorld.Current.NeverGround.Remove(Transform);

    internal void CatchUp()
    {
        // Measured again where it stands, it would be found as near its cut as it was then.
        if (_isCutOut && _isPlaceKnown)
            return;
        // Reading its placement brings the transform up to date, so that it tells of the next move.
        var bounds = new Bounds(Center, Size).Transformed(Transform.WorldMatrix);
        _isPlaceKnown = _isWatching;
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
