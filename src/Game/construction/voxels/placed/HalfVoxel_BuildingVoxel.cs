/*
 * Chooses the slab's mesh and collision box from its variant when Init runs; face masks are
 * ignored, so neighbours do not change what is drawn.
 */
namespace Client;

/// <summary>A placed slab; its type needs a <see cref="HalfVoxel_ViewVariantService"/>.</summary>
public sealed class HalfVoxel_BuildingVoxel : BuildingVoxel
{
    [Setting]
    internal Shader _fadeShader = Shader.Fade;

    [Setting]
    internal Shader _normalShader = Shader.Lit;

    [Setting]
    internal Collider _collider = null!;

    public override void EnterToConstructionZone(VoxelFaces voxelFaces, bool withSaves) =>
        _collider.Enabled = true;

    /// <summary>
    /// Takes the shaders from this component's own settings instead of the voxel type's.
    /// </summary>
    public override void SetToTransparent(bool state) => UseShader(state ? _fadeShader : _normalShader);

    public override void SetColliderState(bool state) => _collider.Enabled = state;

    protected override void ShowVariant()
    {
        _meshRendrer.Mesh = ((HalfVoxel_ViewVariantService)voxelType.GetViewVariantService()).GetMesh(
            ViewVariantId
        );
        Transform.EulerAngles = Vector3.Zero;
        ApplyViewVariantIdToCollider(ViewVariantId);
    }

    private void ApplyViewVariantIdToCollider(byte viewVariantId)
    {
        // A collider of another shape, or a variant above 1, is left as it was set up.
        if (_collider is not BoxCollider box || viewVariantId > HalfVoxel_ViewVariantService.Lower)
            return;

        // The box is half a unit high, so a centre at -0.25 spans -0.5 to 0, and 0.25 spans 0 to
        // 0.5.
        box.Center = new Vector3(
            0f,
            viewVariantId == HalfVoxel_ViewVariantService.Lower ? -0.25f : 0.25f,
            0f
        );
        box.Size = new Vector3(1f, 0.5f, 1f);
    }
}
