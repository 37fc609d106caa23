namespace Client.GameManagerNs;

/// <summary>Turns the many rebuild requests of building and mining into one rebuild per waiting period.</summary>
public sealed class NavMeshSyncBehaviour : Component
{
    private const float LaterUpdateDelay = 4f;

    /// <summary>Seconds until the first rebuild; later ones wait longer.</summary>
    [Setting]
    internal float _updateDelay = 0.5f;

    /// <summary>Kept from the scene's settings; the waiting period alone decides when a rebuild runs.</summary>
    [Setting]
    internal float _maxDelay = 2f;

    [Setting]
    internal NavmeshRuntimeUpdateService _navMeshUpdateService = null!;

    [Setting]
    internal VoxelBox? _voxelBox;

    private bool _needUpdate;
    private float _updateTimestamp;
    private float _updateFirstTimestamp;

    protected override void OnCreate()
    {
        UpdateSurface(0f);
        _updateDelay = LaterUpdateDelay;
    }

    protected override void OnEnable() => _voxelBox?.onUpdated += OnVoxelBoxUpdated;

    protected override void OnDisable() => _voxelBox?.onUpdated -= OnVoxelBoxUpdated;

    protected override void OnLateFrame()
    {
        if (!_needUpdate || _updateTimestamp >= Time.Now)
            return;

        _needUpdate = false;
        _navMeshUpdateService.UpdateNavmesh(Async: true);
        Log.Info($"UpdateSurfaceInternal {_updateTimestamp < Time.Now} {_updateFirstTimestamp < Time.Now}");
    }

    /// <summary>Asks for a rebuild, later than usual by an extra delay. The first request of a period fixes its time.</summary>
    public void UpdateSurface(float forceDelay)
    {
        if (_needUpdate)
            return;

        _needUpdate = true;
        _updateTimestamp = Time.Now + _updateDelay + forceDelay;
        _updateFirstTimestamp += forceDelay;
    }

    private void OnVoxelBoxUpdated() => _needUpdate = true;
}
