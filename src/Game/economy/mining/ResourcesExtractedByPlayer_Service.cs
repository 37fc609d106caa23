namespace Client;

/// <summary>Knows which elements can be had somewhere in the open world, and says when that may have changed.</summary>
[CreationOrder(-100)]
public sealed class ResourcesExtractedByPlayer_Service : Component
{
    private World _world = null!;
    private bool _isDirty;

    /// <summary>Raised at most once a frame.</summary>
    public event Action? onUpdated;

    protected override void OnCreate() => _world = DiNodeExternal.Get<World>()!;

    protected override void OnEnable()
    {
        MineResource.onEnabledListUpdated += MarkDirty;
        ResourceFinder.onEnabledListUpdated += MarkDirty;
    }

    protected override void OnDisable()
    {
        MineResource.onEnabledListUpdated -= MarkDirty;
        ResourceFinder.onEnabledListUpdated -= MarkDirty;
    }

    protected override void OnFrame()
    {
        if (!_isDirty)
            return;

        _isDirty = false;
        onUpdated?.Invoke();
    }

    /// <summary>A felled resource counts, as it grows back.</summary>
    public bool CanExtract(IInventoryElement element)
    {
        foreach (var resource in _world.mineResources)
            if (
                resource != null
                && resource.SceneObject.ActiveInHierarchy
                && resource.InventoryElement == element
            )
                return true;

        return _world.FindClosestResourcesPlace(new InventoryCollection { { element, 1 } }, Vector3.Zero)
            != null;
    }

    private void MarkDirty() => _isDirty = true;
}
