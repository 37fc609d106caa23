namespace Cobbleholm.Content;

/// <summary>The finishing touch of a building: one item high on its front, paid for from the ground below it.</summary>
internal static class Crowns
{
    /// <summary>It comes on sale when the last zone is complete, as other fittings do.</summary>
    /// <param name="at">From the building's origin.</param>
    public static PlaceableItem Crown(
        this VoxelStructure building,
        Placeable item,
        Vector3 at,
        float yaw = 0f
    )
    {
        var holder = building.Fittings("Crown").SceneObject;

        var placed = item.Place(holder, new Site(building.Transform.Position + at, yaw));
        var trigger = placed.GetInChildren<CapsuleCollider>()!;
        (trigger.Center, trigger.Radius) = (Vector3.Down * at.Y, 1.5f);

        building.itemsToHideInFrontOfCamera = [placed];
        building.GetInChildren<VoxelRoom>()?._hideObjectsThenInside.Add(placed.SceneObject);
        return placed;
    }
}
