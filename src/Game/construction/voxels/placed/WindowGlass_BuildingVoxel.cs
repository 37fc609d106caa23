namespace Client;

/// <summary>Placed window glass. It always draws only the faces that can be seen.</summary>
public sealed class WindowGlass_BuildingVoxel : BuildingVoxel
{
    [Setting]
    internal Collider _collider = null!;

    /// <summary>The mask last applied, in the zone's axes.</summary>
    public VoxelFaces debugVoxelFaces { get; private set; }

    public static Vector3 GetWorldRotation(byte viewVariantId) =>
        viewVariantId == 1 ? new Vector3(0f, -90f, 0f) : Vector3.Zero;

    /// <summary>Turns a mask from the zone's axes into the voxel's own.</summary>
    public static VoxelFaces ApplyViewVariantForVoxelFaces(byte viewVariantId, VoxelFaces faces) =>
        viewVariantId == 0
            ? faces
            : faces.Cycle(VoxelFaces.Left, VoxelFaces.Forward, VoxelFaces.Right, VoxelFaces.Back);

    public override void EnterToConstructionZone(VoxelFaces voxelFaces, bool withSaves)
    {
        _collider.Enabled = true;
        Transform.EulerAngles = GetWorldRotation(ViewVariantId);
        ApplyFaces(voxelFaces);
    }

    public override void OnUpdatedNeighbour(VoxelFaces voxelFaces) => ApplyFaces(voxelFaces);

    public override void SetColliderState(bool state) => _collider.Enabled = state;

    protected override void ShowVariant()
    {
        _meshRendrer.Mesh = voxelType.mesh;
        Transform.EulerAngles = GetWorldRotation(ViewVariantId);
    }

    private void ApplyFaces(VoxelFaces faces)
    {
        debugVoxelFaces = faces;
        if (ShowIfAny(faces))
            _meshRendrer.Mesh = voxelType.GetOrNewMesh(ApplyViewVariantForVoxelFaces(ViewVariantId, faces));
    }
}
