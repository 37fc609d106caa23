/*
 * Splits each slot of its drop list into parts and schedules one Throw per part on the host, which
 * clones the prefab and lets it jump to a random spot near the point. The prefab must come from
 * the setting or from Init before a throw falls due, or nothing appears.
 */
namespace Client.NPC;

/// <summary>Throws a drop list as pick-ups around a point, one after another.</summary>
public sealed class DropResourceBehaviour
{
    private const float Stagger = 0.05f;
    private const float PickUpScale = 0.75f;

    [Setting]
    internal DropResourcesCollection _dropResourcesCollection = new();

    [Setting]
    internal PickUpResource? _pickUpResourcePrefab;

    public DropResourcesCollection dropResourcesCollection => _dropResourcesCollection;

    public void Init() => _pickUpResourcePrefab ??= DiNodeExternal.Get<PickUpResource>();

    public void SetDropResources(DropResourcesCollection collection) =>
        _dropResourcesCollection.Reset(collection);

    /// <summary>Each pick-up lands a step later than the one before, over all the slots.</summary>
    public void Drop(Component host, Vector3 point)
    {
        var k = 0;
        for (var s = 0; s < _dropResourcesCollection.count; s++)
        {
            var slot = _dropResourcesCollection.GetSlot(s);
            // A slot skipped here takes up no delay.
            if (slot.resourceTypeObject is not { } element || slot.instantiatePhysicalResourceCount <= 0)
                continue;
            var parts = CartResources.DivideIntoSeparateNunbers(
                slot.resourcesCount,
                slot.instantiatePhysicalResourceCount
            );
            // Slots of 3 and 2 parts fall due at 0, 0.05 and 0.1 seconds, then at 0.15 and 0.2,
            // since k carries on from the slots before.
            for (var j = 0; j < parts.Count; j++)
            {
                // Copied out because the delayed call runs after the loop, when j has moved on.
                var amount = parts[j];
                // Any direction on the level, 1 to 4 units out.
                var offset =
                    Quaternion.Euler(0f, Rand.Range(0f, 360f), 0f) * Vector3.Forward * Rand.Range(1f, 4f);
                host.CallAfter(
                    (k + j) * Stagger,
                    () => Throw(element, amount, point, PickUpLanding.Near(point, offset)),
                    realTime: true
                );
            }
            k += parts.Count;
        }
    }

    private void Throw(IInventoryElement element, int amount, Vector3 from, Vector3 to)
    {
        if (_pickUpResourcePrefab == null || amount <= 0)
            return;
        var pickUp = _pickUpResourcePrefab.Clone(from, Quaternion.Identity);
        pickUp.SetResourceType(element, PickUpScale);
        pickUp.SetResourceAmount(amount);
        pickUp.JumpToPointAndEnableInteraction(to, alingWithGround: true);
    }
}
