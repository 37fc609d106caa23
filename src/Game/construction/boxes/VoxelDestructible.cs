namespace Client;

/// <summary>A cell of a voxel box that the player can dig out and carry off.</summary>
public sealed class VoxelDestructible : Component
{
    [Setting]
    internal BoxCollider _boxCollider = null!;

    [Setting]
    internal MeshRenderer _meshRenderer = null!;

    public VoxelType voxelType { get; private set; } = null!;

    public void Init(VoxelType type, Material material, Mesh mesh) =>
        (voxelType, _meshRenderer.Material, _meshRenderer.Mesh) = (type, material, mesh);

    /// <summary>Leaves its box and flies into his backpack.</summary>
    public void TweenToPlayer(Player player)
    {
        RemoveOfBox();
        _boxCollider.Enabled = false;
        Transform.TweenScale(0f, 0.3f).WithDelay(0.1f);
        Transform
            .TweenJump(player.Transform.Position + Vector3.Up, height: 0.5f, seconds: 0.4f)
            .OnComplete(() => player.OnVoxelStaticTweenComplete(this));
    }

    public void RemoveOfBox() =>
        GetInParents<VoxelBox>()?.RemoveVoxel(Vector3Int32.FloorToInt(Transform.LocalPosition));

    public void Destroy() => SceneObject.Destroy();
}
