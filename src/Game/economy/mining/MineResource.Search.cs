/*
 * Finds standing resources in the current world by what they yield. The searches by type first
 * turn a crafted block into its raw material through RawMaterialOf, while the deposit search tests
 * the collection as it is. Both nearest searches share FindClosest, and IsStanding decides what
 * counts as available. World.actualWorld must be set before a search.
 */
namespace Client;

public sealed partial class MineResource
{
    /// <summary>The world's standing resources that yield the element, or the raw material of a crafted block.</summary>
    public static MineResource[] FindByResourceType(IInventoryElement type, bool includeInactive = false)
    {
        var raw = RawMaterialOf(type);
        return Array.FindAll(
            World.actualWorld!.mineResources,
            resource => resource.IsStanding(includeInactive) && resource.InventoryElement == raw
        );
    }

    public static MineResource? FindClosestByResourceType(
        IInventoryElement type,
        Vector3 position,
        bool includeInactive = false
    ) =>
        FindClosest(
            position,
            (Raw: RawMaterialOf(type), includeInactive),
            static (resource, wanted) =>
                resource.IsStanding(wanted.includeInactive) && resource.InventoryElement == wanted.Raw
        );

    /// <summary>The nearest standing resource that yields any element of the collection.</summary>
    public static MineResource? FindClosestResourceDeposit(
        InventoryCollection requiredResources,
        Vector3 position
    ) =>
        FindClosest(
            position,
            requiredResources,
            static (resource, wanted) =>
                resource.IsStanding(includeInactive: false) && wanted.Has(resource.InventoryElement, 1)
        );

    public bool ItHasType(IInventoryElement type) => InventoryElement == RawMaterialOf(type);

    /// <summary>
    /// A block for which the collection returns null stands for itself, as does an element that is
    /// not a VoxelType.
    /// </summary>
    private static IInventoryElement RawMaterialOf(IInventoryElement type) =>
        type is VoxelType block
            ? DiNodeExternal.Get<CrafterVoxelsCollection>()!.GetRequiredVoxelForCraft(block) ?? type
            : type;

    /// <summary>
    /// What is wanted travels as an argument, so that the callers' static lambdas need no closure.
    /// Returns null when nothing matches.
    /// </summary>
    private static MineResource? FindClosest<T>(
        Vector3 position,
        T wanted,
        Func<MineResource, T, bool> matches
    )
    {
        MineResource? closest = null;
        float least = float.MaxValue;
        foreach (var resource in World.actualWorld!.mineResources)
        {
            if (!matches(resource, wanted))
                continue;

            // Squared distances sort like real ones without a root: 3 and 4 compare as 9 and 16.
            // On a tie the earlier resource stays.
            float distance = Vector3.DistanceSquared(resource.Transform.Position, position);
            if (distance < least)
                (closest, least) = (resource, distance);
        }
        return closest;
    }

    /// <summary>
    /// The flag lifts only the last test: a felled resource stays out until Stand clears
    /// IsDestructed.
    /// </summary>
    private bool IsStanding(bool includeInactive) =>
        !IsDestroyed && !IsDestructed && (includeInactive || SceneObject.ActiveInHierarchy);
}
