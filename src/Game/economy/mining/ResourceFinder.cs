namespace Client;

/// <summary>Marks a place that provides resources, so that arrows and panels can send the player there.</summary>
public sealed class ResourceFinder : Component
{
    /// <summary>Where guiding arrows point.</summary>
    public Transform arrowHolder = null!;

    /// <summary>The elements to be had here.</summary>
    public List<DataAsset> mineResources = [];

    /// <summary>Whether the only element to be had is what the factory makes.</summary>
    [Setting]
    internal bool _useResourceFactory;

    [Setting]
    internal ResourcesFactory? _resourceFactory;

    public static event Action? onEnabledListUpdated;

    public static List<ResourceFinder> AllFinders { get; } = [];

    protected override void OnCreate() => AllFinders.Add(this);

    protected override void OnEnable() => onEnabledListUpdated?.Invoke();

    protected override void OnStart()
    {
        if (_useResourceFactory && _resourceFactory != null)
            mineResources = [_resourceFactory.craftResource];
    }

    protected override void OnDisable() => onEnabledListUpdated?.Invoke();

    protected override void OnDestroy() => AllFinders.Remove(this);

    public bool HasAnyResource(InventoryCollection collection)
    {
        foreach (var asset in mineResources)
            if (asset is IInventoryElement element && collection.Has(element, 1))
                return true;
        return false;
    }
}
