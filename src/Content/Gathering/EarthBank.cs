using Client.GameManagerNs;

namespace Cobbleholm.Content;

/// <summary>A grassy bank that is dug away block by block. It is whole again whenever its scene is loaded.</summary>
public static class EarthBank
{
    private const int Highest = 3;

    /// <summary>The height of each column, north at the top.</summary>
    private static readonly string[] Heights = ["2332", "2333", "1232", "1222", "1121"];

    public static VoxelBox Place(GameScene scene, SceneObject parent, Plot plot)
    {
        var bank = parent.Child("Earth bank", at: plot.Origin);
        return scene.Get<NavMeshSyncBehaviour>()._voxelBox = bank.Add(
            new VoxelBox
            {
                _data = VoxelBoxData.Of(new(plot.Width, Highest, plot.Depth), BlockAt),
                _voxelTypeCollection = Blocks.All,
                _voxelsParent = bank.Transform,
                _prefabType = VoxelType.PrefabType.PlayerDestructible,
                _needCreateVoxelGameObjects = true,
            }
        );
    }

    private static VoxelType? BlockAt(Vector3Int32 cell) =>
        cell.y >= Heights[^(cell.z + 1)][cell.x] - '0' ? null
        : cell.y == Highest - 1 ? Blocks.Turf
        : Blocks.Soil;
}
