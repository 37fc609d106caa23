/*
 * Keeps the drops as a list of changeable slots, which DropResourceBehaviour walks by index when
 * it throws them.
 */
namespace Client.NPC;

/// <summary>A list of drops: each an element, its amount, and how many pick-ups it comes in.</summary>
public sealed class DropResourcesCollection
{
    [Setting]
    internal List<Slot> _slots = [];

    public int count => _slots.Count;

    public Slot GetSlot(int index) => _slots[index];

    /// <summary>
    /// Replaces a slot that is already there; the index must be below count, and Add is what
    /// lengthens the list.
    /// </summary>
    public void SetSlot(Slot slot, int index) => _slots[index] = slot;

    public void Add(Slot slot) => _slots.Add(slot);

    /// <summary>
    /// Makes new slots, so later changes to either list's amounts do not reach the other, though
    /// the elements are shared. The other must be a different collection, as this one is emptied
    /// before the copying.
    /// </summary>
    public void Reset(DropResourcesCollection other)
    {
        _slots.Clear();
        foreach (var slot in other._slots)
            _slots.Add(
                new Slot(slot.resourceTypeObject, slot.resourcesCount, slot.instantiatePhysicalResourceCount)
            );
    }

    public sealed class Slot(
        IInventoryElement? resourceTypeObject,
        int resourcesCount,
        int instantiatePhysicalResourceCount
    )
    {
        public IInventoryElement? resourceTypeObject = resourceTypeObject;
        public int resourcesCount = resourcesCount;
        public int instantiatePhysicalResourceCount = instantiatePhysicalResourceCount;

        public Slot()
            : this(null, 0, 0) { }
    }
}
