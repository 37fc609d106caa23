namespace Client;

/// <summary>One segment of a target zone of the catch circle; the first segment of a group speaks for all of it.</summary>
public sealed class CatchZone : Component
{
    private const float FadeSeconds = 0.35f;
    private const float PopSeconds = 0.2f;

    /// <summary>The edge of the arc counter-clockwise from its middle, which the turning arrow meets first.</summary>
    [Setting]
    internal Transform min = null!;

    /// <summary>The clockwise edge.</summary>
    [Setting]
    internal Transform max = null!;

    [Setting]
    internal UiGroup _canvas = null!;

    private readonly List<CatchZone> _childZones = [];
    private CatchZone? _parentZone;
    private ZoneParent _holder = null!;

    protected override void OnCreate() => _holder = GetInParents<ZoneParent>()!;

    protected override void OnDestroy()
    {
        _canvas.KillTweens();
        Transform.KillTweens();
    }

    /// <summary>Whether the arrow, given by its right direction, points into this segment; a hit removes the group.</summary>
    public bool ArrowCheck(Vector3 arrowRight)
    {
        var position = Transform.Position;
        var toMin = Vector3.Normalize(min.Position - position);
        var toMax = Vector3.Normalize(max.Position - position);
        if (!(Vector3.Dot(arrowRight, toMin) < 0f && Vector3.Dot(arrowRight, toMax) > 0f))
            return false;
        RemoveZone();
        return true;
    }

    public void RemoveZone()
    {
        if (_parentZone != null)
        {
            _parentZone.RemoveZone();
            return;
        }

        foreach (var child in _childZones)
            child.FadeAway();
        FadeAway();
    }

    public void AddLenght(CatchZone segment)
    {
        segment.SetParentZone(this);
        _childZones.Add(segment);
    }

    public void SetParentZone(CatchZone first) => _parentZone = first;

    public float GetRotation() => Transform.Rotation.Z;

    private void FadeAway()
    {
        _holder.RemoveZone(this);
        _canvas.TweenAlpha(0f, FadeSeconds);
        var owner = SceneObject;
        Transform.TweenScale(1.4f, PopSeconds).WithLoops(2, LoopMode.BackAndForth).OnComplete(owner.Destroy);
    }
}
