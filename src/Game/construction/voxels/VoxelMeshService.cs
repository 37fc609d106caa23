/*
 * Builds a cube mesh from a table of six quads, taking those whose flag is in the mask.
 * GetOrNewMesn caches the result per instance, so callers with the same mask share one mesh and a
 * change to it shows for all of them. Create bypasses the cache and returns a new mesh each time.
 */
namespace Client;

/// <summary>Makes the meshes of a unit cube with only some of its faces, once per mask.</summary>
public sealed class VoxelMeshService
{
    private const float H = 0.5f;

    private static readonly Vector2[] SideUvs =
    [
        new(0.66f, 0f),
        new(0.33f, 0f),
        new(0.66f, 0.66f),
        new(0.33f, 0.33f),
    ];
    private static readonly Vector2[] DownUvs =
    [
        new(0.33f, 0f),
        new(0.33f, 0.33f),
        new(0.66f, 0f),
        new(0.66f, 0.66f),
    ];

    /// <summary>
    /// Corners run around the edge of each quad, in an order that makes the computed normal point
    /// outwards. Each corner takes the UV at its own index.
    /// </summary>
    private static readonly QuadInfo[] Quads =
    [
        new(VoxelFaces.Left, [new(-H, -H, H), new(-H, H, H), new(-H, H, -H), new(-H, -H, -H)], SideUvs),
        new(VoxelFaces.Dowm, [new(-H, -H, -H), new(H, -H, -H), new(H, -H, H), new(-H, -H, H)], DownUvs),
        new(VoxelFaces.Forward, [new(H, -H, H), new(H, H, H), new(-H, H, H), new(-H, -H, H)], SideUvs),
        new(VoxelFaces.Back, [new(-H, -H, -H), new(-H, H, -H), new(H, H, -H), new(H, -H, -H)], SideUvs),
        new(VoxelFaces.Up, [new(-H, H, -H), new(-H, H, H), new(H, H, H), new(H, H, -H)], SideUvs),
        new(VoxelFaces.Right, [new(H, -H, -H), new(H, H, -H), new(H, H, H), new(H, -H, H)], SideUvs),
    ];

    private readonly Dictionary<VoxelFaces, Mesh> _dict = [];

    public Mesh GetOrNewMesn(VoxelFaces faces)
    {
        if (!_dict.TryGetValue(faces, out var mesh))
            _dict[faces] = mesh = Create(faces);
        return mesh;
    }

    public static Mesh Create(VoxelFaces faces)
    {
        var mesh = new Mesh("Voxel");
        foreach (var (face, corners, uvs) in Quads)
        {
            if ((faces & face) == 0)
                continue;

            // Faces share no vertices, as each needs its own normal and UVs. The second face
            // starts at 4, giving triangles 4, 5, 6 and 4, 6, 7.
            int first = mesh.VertexCount;
            // One side crossed with the diagonal of a unit square already has length 1, so nothing
            // is normalised.
            var normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
            for (int i = 0; i < corners.Length; i++)
                mesh.AddVertex(corners[i], normal, Color.White, uvs[i]);
            mesh.AddTriangle(first, first + 1, first + 2);
            mesh.AddTriangle(first, first + 2, first + 3);
        }
        return mesh;
    }

    private readonly record struct QuadInfo(VoxelFaces Face, Vector3[] Corners, Vector2[] Uvs);
}
