namespace Client;

/// <summary>Lets the balancing tables price a building, which they know by its object's name.</summary>
[CreationOrder(-10)]
public sealed class BuildingRemouteConfiguration : Component
{
    /// <summary>Logs each zone's loaded total.</summary>
    public bool useDebug;

    [Setting]
    internal bool _useRemote = true;

    [Setting]
    internal VoxelStructure _voxelStructure = null!;

    public bool useRemote => _useRemote;

    public ConstructionZone[] zones => _voxelStructure.ConstructionZones;

    /// <summary>The buildings of the scene's world.</summary>
    internal static BuildingRemouteConfiguration[] FindAll(bool includeInactive) =>
        Scenes.FindFirst<World>()?.SceneObject.GetAllInChildren<BuildingRemouteConfiguration>(includeInactive)
        ?? [];

    /// <summary>A price worked out for one zone.</summary>
    public sealed class Data
    {
        public ConstructionZone constructionZone = null!;
        public List<VoxelData> voxelRangeDatas = [];
        public InventoryCollection? requiredResources;
    }

    public record struct VoxelData(VoxelType resourceType, int resourceCount);
}
