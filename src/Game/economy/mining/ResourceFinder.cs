namespace Client;

/// <summary>Marks a place that provides resources, so that arrows and panels can send the player there.</summary>
public sealed class ResourceFinder : Component
{
    /// <summary>How many producers a search follows back through their inputs, so that a loop of them ends.</summary>
    public const int MaxLinks = 4;

    /// <summary>Where guiding arrows point.</summary>
    public Transform arrowHolder = null!;

    /// <summary>The elements to be had here.</summary>
    public List<DataAsset> mineResources = [];

    /// <summary>Whether the only element to be had is what the factory makes.</summary>
    [Setting]
    internal bool _useResourceFactory;

    [Setting]
    internal ResourcesFactory? _resourceFactory;

    /// <summary>Whether the only element to be had is what the warehouse holds.</summary>
    [Setting]
    internal bool _useAssistantCargo;

    [Setting]
    internal AssistantCargo? _assistantCargo;

    /// <summary>How full the warehouse must be, as a share of its room, before it is worth the walk.</summary>
    [Setting]
    internal float _showValue = 0.5f;

    /// <summary>The piles of a producer here: once its machine stands, the way to the product goes through them.</summary>
    [Setting]
    internal ResourcesCargo? _outputPile;

    [Setting]
    internal ResourcesCargo? _inputPile;

    public static event Action? onEnabledListUpdated;

    public static List<ResourceFinder> AllFinders { get; } = [];

    protected override void OnCreate() => AllFinders.Add(this);

    protected override void OnEnable() => onEnabledListUpdated?.Invoke();

    protected override void OnStart()
    {
        if (_useResourceFactory && _resourceFactory != null)
            mineResources = [_resourceFactory.craftResource];
        if (_useAssistantCargo && _assistantCargo != null)
            mineResources = [_assistantCargo.cargoResource];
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

    /// <summary>Whether its warehouse holds enough to be worth the walk.</summary>
    public bool IncreasedValue() =>
        _useAssistantCargo
        && _assistantCargo != null
        && _assistantCargo.cargo.capacity > 0
        && _showValue
            <= (float)_assistantCargo.cargo.GetOccupiedSlotsCount() / _assistantCargo.cargo.capacity;

    /// <summary>The output pile while it holds some or more is under way, else the input pile and, if he has none, its input.</summary>
    /// <returns>None where nothing is made or the machine is not built yet: then the place itself is the way.</returns>
    public Lead? LeadFor(PlayerInventory carried)
    {
        if (_outputPile is not { SceneObject.ActiveInHierarchy: true } output || _inputPile is not { } input)
            return null;
        if (output.count > 0 || input.count > 0)
            return new(output.Transform, null);

        var element = input.cargoResourceType;
        return new(input.Transform, element is null || carried.Has(element, 1) ? null : element);
    }

    /// <summary>Where the way to the product leads on: a pile of its producer, and what he must fetch first to feed it.</summary>
    public readonly record struct Lead(Transform Pile, IInventoryElement? Lacking);
}
