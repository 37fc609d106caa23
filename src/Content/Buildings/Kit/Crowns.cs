namespace Cobbleholm.Content;

/// <summary>The finishing touch of a building: one item high on its front, paid for from the ground below it.</summary>
internal static class Crowns
{
    /// <summary>It comes on sale when the last zone is complete; the building counts as finished without it.</summary>
    /// <param name="at">From the building's origin.</param>
    public static PlaceableItem Crown(
        this VoxelStructure building,
        Placeable item,
        Vector3 at,
        float yaw = 0f
    )
    {
        var lastZone = building.ConstructionZones[^1].Get<BuildZoneConfigurator>();
        var holder = building.SceneObject.Child("Crown");
        holder.Add(new ItemsZone { _insertInBuildingSequience = false, openAfterZone = lastZone });

        var placed = item.Place(holder, new Site(building.Transform.Position + at, yaw));
        var trigger = placed.GetInChildren<CapsuleCollider>()!;
        (trigger.Center, trigger.Radius) = (Vector3.Down * at.Y, 1.5f);

        building.itemsToHideInFrontOfCamera = [placed];
        building.GetInChildren<VoxelRoom>()?._hideObjectsThenInside.Add(placed.SceneObject);
        return placed;
    }
}
