namespace Client;

/// <summary>The object that stands for one placed voxel while its zone is being filled.</summary>
public interface IBuildingVoxel
{
    VoxelType voxelType { get; }

    /// <summary>The voxel's cell index in its zone's range.</summary>
    int positionId { get; set; }

    bool activeRenderer { get; set; }

    /// <summary>False when neighbours hide every face.</summary>
    bool isVisible { get; }

    void Init(VoxelType voxelType, byte viewVariantId);

    /// <summary>The voxel has landed in its cell, or was restored there.</summary>
    void EnterToConstructionZone(VoxelFaces voxelFaces, bool withSaves);

    void OnUpdatedNeighbour(VoxelFaces voxelFaces);

    void SetMaterialPropertyBlock(MaterialProperties? block);

    void SetToTransparent(bool state);

    void SetColliderState(bool state);

    Mesh? GetMesh();

    Transform GetTransform();

    /// <summary>Flies from where it is into a cell of the zone.</summary>
    void JumpToConstructionZone(ConstructionZone constructionZone, int positionId);
}
