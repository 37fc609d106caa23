/*
 * Lets the element build its pick-up on a new unit before Init looks there for the parts to set
 * up.
 */
namespace Client;

/// <summary>Makes the units that stand in piles.</summary>
public static class ResourceCargoObjectFactory
{
    public static ResourceCargoObject InstantiateCargoObject(IInventoryElement element, ResourcesCargo? cargo)
    {
        var unit = new ResourceCargoObject();
        element.CreatePickUpObject(1, unit);
        unit.Init(element, cargo);
        return unit;
    }
}
