/*
 * Shows one block in flight. Init gives it its type and looks, and should come first, as voxelType
 * is null until then.
 */
namespace Client;

/// <summary>A block of a voxel type while it travels visibly.</summary>
public sealed class VoxelView : Component, IResourceView
{
    private VoxelType _voxelType = null!;
    private Tween? moveTween;

    public VoxelType voxelType => _voxelType;

    public void Init(VoxelType type, Material material, Mesh mesh)
    {
        _voxelType = type;
        var renderer = Get<MeshRenderer>()!;
        renderer.Mesh = mesh;
        renderer.Material = material;
    }

    public void MoveToCurved(
        Vector3 position,
        Quaternion rotation,
        bool lookAlongPath,
        float time,
        Action? onComplete = null
    )
    {
        // A new flight replaces the running one. With lookAlongPath set, the block faces its way
        // and the given rotation is ignored.
        moveTween?.Kill();
        moveTween = CurvedMove
            .Start(Transform, position, time, rotation, lookAlongPath)
            .OnComplete(onComplete);
    }

    public void Destroy() => SceneObject.Destroy();
}
