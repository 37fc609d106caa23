namespace Client;

/// <summary>The flight of a thrown voxel.</summary>
public static class BuildingVoxelUtility
{
    private const float GrowSeconds = 0.3f;
    private const float FlightSeconds = 0.5f;

    /// <summary>Reserves the cell at once, and fills it when the voxel lands.</summary>
    public static void JumpToConstructionZone(
        Transform transform,
        ConstructionZone zone,
        VoxelType type,
        int positionId
    )
    {
        transform.LocalScale = Vector3.Zero;
        transform.TweenScale(1f, GrowSeconds);
        var (target, _) = zone.GetWorldPositionAndRotation(type, positionId);
        zone.ReserveVoxel(type, positionId);
        transform
            .TweenJump(target, height: 1f, seconds: FlightSeconds)
            .OnComplete(() =>
                zone.AddVoxel(transform.SceneObject, type, positionId, recalculateInstantly: false)
            );
    }
}
