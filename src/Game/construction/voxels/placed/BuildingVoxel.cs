namespace Client;

/// <summary>What all kinds of placed voxel share.</summary>
public abstract class BuildingVoxel : Component, IBuildingVoxel
{
    [Setting]
    internal MeshRenderer _meshRendrer = null!;

    public VoxelType voxelType { get; private set; } = null!;

    public int positionId { get; set; }

    public bool activeRenderer
    {
        get => _meshRendrer.Enabled;
        set => _meshRendrer.Enabled = value;
    }

    public bool isVisible { get; private set; }

    protected byte ViewVariantId { get; private set; }

    public void Init(VoxelType voxelType, byte viewVariantId)
    {
        this.voxelType = voxelType;
        ViewVariantId = viewVariantId;
        isVisible = true;
        _meshRendrer.Material = voxelType.material;
        ShowVariant();
    }

    public abstract void EnterToConstructionZone(VoxelFaces voxelFaces, bool withSaves);

    public virtual void OnUpdatedNeighbour(VoxelFaces voxelFaces) { }

    public void SetMaterialPropertyBlock(MaterialProperties? block) => _meshRendrer.SetOverrides(block);

    public virtual void SetToTransparent(bool state) =>
        UseShader(state ? voxelType.faddingShader : voxelType.defaultShader);

    public abstract void SetColliderState(bool state);

    public Mesh? GetMesh() => _meshRendrer.Mesh;

    public Transform GetTransform() => Transform;

    public void JumpToConstructionZone(ConstructionZone constructionZone, int positionId)
    {
        this.positionId = positionId;
        BuildingVoxelUtility.JumpToConstructionZone(Transform, constructionZone, voxelType, positionId);
    }

    /// <summary>Takes the mesh, rotation and shape of the variant.</summary>
    protected abstract void ShowVariant();

    /// <summary>Shows the voxel if it has any face to draw, and says whether it has.</summary>
    protected bool ShowIfAny(VoxelFaces faces) => activeRenderer = isVisible = faces != VoxelFaces.None;

    protected void UseShader(Shader shader)
    {
        if (_meshRendrer.Material!.Shader == shader)
            return;

        // The type's material is shared until this voxel has to differ from the others.
        if (_meshRendrer.Material == voxelType.material)
            _meshRendrer.Material = new Material(voxelType.material);
        _meshRendrer.Material.Shader = shader;
    }
}
