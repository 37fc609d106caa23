namespace Cobbleholm.Content;

/// <summary>Items that come on sale once a building is complete. They are no part of its sequence, so it counts as finished without them.</summary>
public static class BuildingFittings
{
    /// <summary>A new object for such items, under the building unless another parent is given.</summary>
    public static ItemsZone Fittings(this VoxelStructure building, string name, SceneObject? under = null) =>
        (under ?? building.SceneObject)
            .Child(name)
            .Add(
                new ItemsZone
                {
                    _insertInBuildingSequience = false,
                    openAfterZone = building.ConstructionZones[^1].Get<BuildZoneConfigurator>(),
                }
            );
}
