namespace Client.PlayerNs.InventoryNs;

/// <summary>Refuses an element once so many of it are held. One addition may still overshoot.</summary>
public sealed class ElementMaxCountConstraint : DataAsset, PlayerInventory.IConstraint
{
    [Setting]
    internal EngineObject _elementObject = null!;

    [Setting]
    internal int _maxCount;

    public EngineObject elementObject => _elementObject;
    public int maxCount => _maxCount;

    public bool CanAddElement(PlayerInventory inventory, IInventoryElement? element) =>
        element is null
        || !ReferenceEquals(element, _elementObject)
        || inventory.GetAmount(element) < _maxCount;
}
