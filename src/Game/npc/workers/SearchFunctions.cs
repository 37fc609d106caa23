namespace Client.NPC;

/// <summary>
/// The candidate targets of a worker, nearest first by straight distance. Each sequence is lazy: it looks at the
/// world as it is when it is enumerated. Equal distances keep the source's order.
/// </summary>
public static class SearchFunctions
{
    public static IEnumerable<MineResource> SearchClosestMineResource(
        IEnumerable<MineResource> availableResources,
        IInventoryElement neededResource,
        SceneObject host
    ) =>
        availableResources
            .Where(resource => IsMinable(resource, neededResource))
            .OrderBy(resource => DistanceFrom(host, resource));

    /// <summary>Whether a resource is one of <see cref="SearchClosestMineResource"/>'s candidates.</summary>
    public static bool IsMinable(MineResource? resource, IInventoryElement neededResource) =>
        resource != null
        && !resource.IsDestructed
        && ReferenceEquals(resource.InventoryElement, neededResource)
        && resource.SceneObject.ActiveInHierarchy;

    public static IEnumerable<MineResource> SearchAllClosestMineResource(
        SceneObject host,
        IInventoryElement neededResource
    ) =>
        SearchClosestMineResource(
            Deferred(() => World.actualWorld?.mineResources ?? []),
            neededResource,
            host
        );

    public static IEnumerable<PickUpItemTweakable> SearchAllClosestPickableItems(
        SceneObject host,
        IInventoryElement neededResource
    ) =>
        Deferred(() => PickableItems)
            .Where(item => IsPickable(item, neededResource))
            .OrderBy(item => DistanceFrom(host, item));

    /// <summary>Whether <see cref="SearchAllClosestMineResource"/> would find any, without sorting what it finds.</summary>
    /// <remarks>A seller with a pile sold out asks every frame while he stands: the search made 400 bytes each time.</remarks>
    public static bool AnyMineResource(IInventoryElement neededResource)
    {
        foreach (var resource in World.actualWorld?.mineResources ?? [])
        {
            if (IsMinable(resource, neededResource))
                return true;
        }
        return false;
    }

    /// <summary>Whether <see cref="SearchAllClosestPickableItems"/> would find any, without sorting what it finds.</summary>
    public static bool AnyPickableItem(IInventoryElement neededResource)
    {
        foreach (var item in PickableItems)
        {
            if (IsPickable(item, neededResource))
                return true;
        }
        return false;
    }

    private static List<PickUpItemTweakable> PickableItems =>
        World.actualWorld?.pickUpItems ?? PickUpItemTweakable.AllAvailableItems;

    private static bool IsPickable(PickUpItemTweakable? item, IInventoryElement neededResource) =>
        item != null
        && !item.isTaked
        && ReferenceEquals(item.resourceType, neededResource)
        && item.SceneObject.ActiveInHierarchy
        && !item.notBuilded;

    public static IEnumerable<T> SearchAllClosestObjects<T>(SceneObject host)
        where T : Component =>
        Deferred(() => World.actualWorld is { } world ? world.GetAllInChildren<T>() : [])
            .Where(found => found.SceneObject.ActiveInHierarchy)
            .OrderBy(found => DistanceFrom(host, found));

    private static float DistanceFrom(SceneObject host, Component target) =>
        Vector3.Distance(host.Transform.Position, target.Transform.Position);

    /// <summary>The source is asked for only when the sequence is enumerated, and anew each time.</summary>
    private static IEnumerable<T> Deferred<T>(Func<IEnumerable<T>> source)
    {
        foreach (var item in source())
            yield return item;
    }
}
