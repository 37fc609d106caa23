/*
 * Ties a ResourcesFactory to the placing of its building: OnCreate registers ActivateFactory with
 * the PlaceableItem, and that call starts crafting and shows the arrow. The setters pass balancing
 * values straight to the factory and keep no copy here.
 */
namespace Client;

/// <summary>Starts a factory once its building is placed, and takes its balancing values.</summary>
[CreationOrder(10)]
public sealed class FactoryBase : Component
{
    [Setting]
    internal ResourcesFactory _resourcesFactory = null!;

    [Setting]
    internal PlaceableItem _craftableObject = null!;

    [Setting]
    internal FactoryBuffModule? _factoryBuffModule;

    /// <summary>Shown once the factory runs.</summary>
    [Setting]
    internal SceneObject? _helpArrow;

    public ResourcesFactory ResourcesFactory => _resourcesFactory;
    public FactoryBuffModule? FactoryBuffModule => _factoryBuffModule;

    protected override void OnCreate()
    {
        // Hidden before WhenPlaced is called, because hiding it afterwards would undo an
        // activation that had already happened.
        _helpArrow?.SetActive(false);
        // The opening sound is hooked up only for a building not yet placed, so one that already
        // stands makes none.
        if (!_craftableObject.IsPlaced)
            _craftableObject.onItemPlaced += () => AudioHandler.PlayClip("factory_open");
        _craftableObject.WhenPlaced(ActivateFactory);
    }

    public void ActivateFactory()
    {
        _resourcesFactory.RunCrafting();
        _helpArrow?.SetActive(true);
    }

    /// <summary>
    /// Capacity changes along the Y axis alone.
    /// </summary>
    public void SetInputCapacity(int count) => _resourcesFactory.SetInputAxisCapacity(count, Axis.Y);

    public void SetOutputCapacity(int count) => _resourcesFactory.SetOutputAxisCapacity(count, Axis.Y);

    public void SetCraftPerSecond(float value) => _resourcesFactory.SetCraftPerSecond(value);

    public void SetInputCount(int count) => _resourcesFactory.SetInputCount(count);

    public void SetOutputCount(int count) => _resourcesFactory.SetOutputCount(count);
}
