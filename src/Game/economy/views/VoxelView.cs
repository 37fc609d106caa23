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
        moveTween?.Kill();
        var startRotation = Transform.Rotation;
        moveTween = CurvedMove.Start(Transform, position, time, Turn).OnComplete(onComplete);

        void Turn(float share, Vector3 step)
        {
            if (lookAlongPath && step.Normalized == Vector3.Zero)
                return;

            var goal = lookAlongPath ? Quaternion.LookRotation(step.Normalized) : rotation;
            Transform.Rotation = Quaternion.Slerp(startRotation, goal, share);
        }
    }

    public void Destroy() => SceneObject.Destroy();
}
