namespace Core;

/// <summary>The root of a playable scene: everything that stands in the level lies under it.</summary>
[CreationOrder(-10)]
public sealed class World : Component
{
    private MineResource[]? _mineResources;

    public static World? actualWorld { get; private set; }

    /// <summary>Every resource under the world, inactive ones included; searched once.</summary>
    public MineResource[] mineResources =>
        _mineResources ??= GetAllInChildren<MineResource>(includeInactive: true);

    protected override void OnCreate() => actualWorld = this;

    /// <summary>The nearest active place that provides any of the elements.</summary>
    public ResourceFinder? FindClosestResourcesPlace(InventoryCollection requiredResources, Vector3 position)
    {
        ResourceFinder? closest = null;
        float least = float.MaxValue;
        foreach (var place in ResourceFinder.AllFinders)
        {
            float distance = Vector3.DistanceSquared(place.Transform.Position, position);
            if (
                distance < least
                && place.SceneObject.ActiveInHierarchy
                && place.HasAnyResource(requiredResources)
            )
                (closest, least) = (place, distance);
        }
        return closest;
    }
}
