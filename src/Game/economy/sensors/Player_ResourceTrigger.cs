namespace Client;

/// <summary>Keeps the resources within the player's reach, all of one kind, and picks the one to hit.</summary>
public sealed class Player_ResourceTrigger : Component
{
    /// <summary>The full opening, in degrees, of the cone in which a resource is seen.</summary>
    [Setting]
    internal float _visionAngle = 45f;

    private readonly List<MineResource> _list = [];
    private Player _player = null!;
    private SphereCollider? _sphereCollider;
    private float _baseInteractRange;
    private float _reachFactor = 1f;

    /// <summary>Raised when a resource that was already in reach is about to join an empty list.</summary>
    public event Action? onListUpdate;

    public float radius
    {
        get => Sphere.Radius;
        set => Sphere.Radius = value;
    }

    // A buff may widen the reach before the sensor is created, so the base reach is read at first use.
    private SphereCollider Sphere
    {
        get
        {
            if (_sphereCollider is null)
            {
                _sphereCollider = Get<SphereCollider>()!;
                _baseInteractRange = _sphereCollider.Radius;
            }
            return _sphereCollider;
        }
    }

    protected override void OnCreate() => _player = DiNodeExternal.Get<Player>()!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (FindNewcomer(other) is { } resource)
            _list.Add(resource);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (FindNewcomer(other) is not { } resource)
            return;

        if (_list.Count == 0)
            onListUpdate?.Invoke();
        _list.Add(resource);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.TryGet(out MineResource? resource))
            _list.Remove(resource);
    }

    /// <summary>The nearest resource in the cone. Forgets those that are gone, felled or locked.</summary>
    public MineResource? FindMelee() => FindNearest(inSight: true);

    /// <summary>The nearest resource in reach, wherever he faces: what he would turn to if he stood still.</summary>
    public MineResource? FindInReach() => FindNearest(inSight: false);

    private MineResource? FindNearest(bool inSight)
    {
        _list.RemoveAll(static resource => resource == null || resource.IsFelled() || resource.IsLocked);

        MineResource? nearest = null;
        float least = float.MaxValue;
        for (int i = 0; i < _list.Count; i++)
        {
            float distance = Vector3.Distance(Transform.Position, _list[i].Centre);
            if (distance < least && _list[i].InWater == _player.IsBoatControll() && (!inSight || IsVision(i)))
                (nearest, least) = (_list[i], distance);
        }
        return nearest;
    }

    public bool IsVision(int index) => VisionCone.Contains(Transform, _visionAngle, _list[index].Centre);

    public int GetCount() => _list.Count;

    public MineResource GetMineResource(int index) => _list[index];

    public void SetInteractRange(float range) => radius = range * _reachFactor;

    public void InteractRangeReset() => Sphere.Radius = _baseInteractRange * _reachFactor;

    /// <summary>Scales his reach, also the one that a tool buff sets or resets until it is scaled back.</summary>
    public void WidenReach(float factor)
    {
        _reachFactor *= factor;
        radius *= factor;
    }

    private MineResource? FindNewcomer(Collider other) =>
        other.HasTag(Tags.Resource)
        && other.Get<MineResource>() is { IsLocked: false } resource
        && (_list.Count == 0 || _list[0].resourceType == resource.resourceType)
        && !_list.Contains(resource)
            ? resource
            : null;
}
