/*
 * Holds a block's voxel type and view variant and passes them on to the renderer, the collider and
 * the type's variant service. Init has to run before a variant is set, since both variant setters
 * ask the stored type. BuildModule later reads the type, the variant and the floored position of
 * each block to fill a zone's voxel ranges.
 */
namespace Client;

/// <summary>One voxel of a building as it is authored: a block of a type and view variant, placed on the grid.</summary>
public sealed class VoxelEditorBlock : Component
{
    /// <summary>The stored variant that no call can ask for, so that the next one always applies.</summary>
    private const byte NoVariant = 255;

    [Setting]
    internal VoxelType? _voxelType;

    [Setting]
    internal byte _viewVariantId;

    public VoxelType? voxelType => _voxelType;

    public byte viewVariantId => _viewVariantId;

    public bool colliderEnabled
    {
        set
        {
            if (Get<Collider>() is { } collider)
                collider.Enabled = value;
        }
    }

    public void Init(VoxelType voxelType, byte viewVariantId)
    {
        _voxelType = voxelType;
        SetMesh(voxelType.mesh);
        SetMaterial(voxelType.material);
        // Without this reset, a block that already stores variant 0 and is given 0 for a new type
        // would skip the apply in SetViewVariant.
        _viewVariantId = NoVariant;
        SetViewVariant(viewVariantId, out _);
        // A constraint that is already there keeps its own offset and rotation settings.
        if (Get<VoxelTransformConstraint>() is null)
        {
            var constraint = SceneObject.Add(new VoxelTransformConstraint());
            constraint.SetRotation(true);
            constraint.SetOffset(VoxelTransformConstraint.Offset.X05_Y05_Z05);
        }
    }

    public void SetMesh(Mesh mesh)
    {
        if (Get<MeshRenderer>() is { } renderer)
            renderer.Mesh = mesh;
    }

    public void SetMaterial(Material material)
    {
        if (Get<MeshRenderer>() is { } renderer)
            renderer.Material = material;
    }

    public void SetViewVariant(byte id, out bool isSuccess)
    {
        // False means that the block already has this variant, not that applying it failed.
        isSuccess = id != _viewVariantId;
        if (!isSuccess)
            return;
        _voxelType!.GetViewVariantService().ApplyViewVariant(SceneObject, id);
        // Stored only after the apply, so an exception there leaves the former id in place.
        _viewVariantId = id;
    }

    public void SetNextViewVariant(out bool isSuccess) =>
        SetViewVariant(_voxelType!.GetNextVariantId(_viewVariantId), out isSuccess);

    public void UpdateMesh()
    {
        if (_voxelType != null)
            SetMesh(_voxelType.mesh);
    }

    public void SetRendererActive(bool active)
    {
        if (Get<MeshRenderer>() is { } renderer)
            renderer.Enabled = active;
    }

    public void SetIntPosition(Vector3Int32 position) => SetPosition(position.ToVector3());

    /// <summary>
    /// Sets the world position, whereas VoxelTransformConstraint snaps the local one.
    /// </summary>
    public void SetPosition(Vector3 position) => Transform.Position = position + VoxelType.offset;

    /// <summary>Turns about the vertical only, by whole quarters.</summary>
    public void SetRotation(Vector3 eulerAngles) =>
        Transform.Rotation = Quaternion.Euler(0f, MathF.Round(eulerAngles.Y / 90f) * 90f, 0f);

    public void Editor_Destroy() => SceneObject.DestroyNow();
}
