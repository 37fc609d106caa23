/*
 * Builds one mesh of voxel pieces and gives it to the renderer and, if the object has one, the
 * collider. Generate finds the ring of cells beside the given ones and picks each ring cell's open
 * faces; HangColumn then appends that cell's pieces downward.
 */
namespace Client;

/// <summary>A wall that hangs below the cells just outside a zone, like the side of a pit.</summary>
public sealed class ConstructionZone_BoundWall : Component
{
    /// <summary>The key of its template in the registry.</summary>
    public const string TemplateKey = "prefab";

    private static readonly (Vector3Int32 step, VoxelFaces face)[] Sides =
    [
        (Vector3Int32.left, VoxelFaces.Left),
        (Vector3Int32.right, VoxelFaces.Right),
        (Vector3Int32.forward, VoxelFaces.Forward),
        (Vector3Int32.back, VoxelFaces.Back),
    ];

    [Setting]
    internal MeshRenderer _meshRenderer = null!;

    /// <summary>How deep it hangs, in cells.</summary>
    [Setting]
    internal int _height = 10;

    [Setting]
    internal VoxelType _defaultVoxelType = null!;

    public void Generate(IEnumerable<Vector3Int32> cells, VoxelType? voxelType)
    {
        voxelType ??= _defaultVoxelType;
        var inside = cells.ToHashSet();
        // Steps go sideways only, so a cell that touches the zone just at a corner stays out of
        // the ring.
        var ring = inside
            .SelectMany(cell => Sides.Select(side => cell + side.step))
            .Except(inside)
            .ToHashSet();
        var mesh = new Mesh("Bound wall");
        foreach (var cell in ring)
        {
            // A face is open where the neighbour is neither in the zone nor in the ring. Around a
            // single cell, the ring cell on its left gets Left, Forward and Back, but not Right.
            var outward = VoxelFaces.None;
            foreach (var (step, face) in Sides)
                if (!inside.Contains(cell + step) && !ring.Contains(cell + step))
                    outward |= face;
            HangColumn(mesh, voxelType, cell, outward);
        }

        (_meshRenderer.Mesh, _meshRenderer.Material) = (mesh, voxelType.material);
        Get<MeshCollider>()?.Mesh = mesh;
    }

    private void HangColumn(Mesh mesh, VoxelType voxelType, Vector3Int32 below, VoxelFaces faces)
    {
        // Depth starts at 1, so the top piece lies one cell below the ring cell, and it alone gets
        // the Up face. A height of 0 adds nothing.
        for (int depth = 1; depth <= _height; depth++)
            if (
                voxelType.GetBakeMeshInfo(depth == 1 ? faces | VoxelFaces.Up : faces, 0) is
                { mesh: { } piece } baked
            )
                mesh.Append(
                    piece,
                    baked.PlacementAt(below.ToVector3() + VoxelType.offset - Vector3.Up * depth)
                );
    }
}
