namespace Client;

/// <summary>
/// Turns a mesh into a cloud of small voxel objects under it: one at each distinct vertex, or a grid over the mesh's
/// bounds that keeps only the voxels its triangles pass through. The steps are run by hand while authoring.
/// </summary>
public sealed class VoxelMeshGenerator : Component
{
    public enum MeshType
    {
        meshRenderer = 0,
        Skinned = 1,
    }

    public enum VoxelGenerationType
    {
        GridGeneration = 0,
        VertexGeneration = 1,
    }

    /// <summary>One voxel object, and what it covered when it was made.</summary>
    public sealed class Voxel
    {
        public SceneObject? voxelObject;
        public Bounds voxelBounds;
        public bool marked;
        public bool disabled;
    }

    public readonly record struct Triangle(Vector3 Normal, Vector3 A, Vector3 B, Vector3 C)
    {
        public Vector3[] Vertices => [A, B, C];
    }

    [Setting]
    public SceneObject voxelPrefab = null!;

    [Setting]
    public float voxelSize = 1f;

    /// <summary>The engine has no skinned meshes: only a plain mesh is read.</summary>
    [Setting]
    public MeshType meshType = MeshType.meshRenderer;

    [Setting]
    public MeshRenderer inputMesh = null!;

    [Setting]
    public List<Voxel> voxels = [];

    [Setting]
    public List<int> vertsIndex = [];

    public List<Triangle>? triangles = [];

    public List<Vector3>? voxelsPositions = [];

    [Setting]
    public VoxelGenerationType generationType;

    [Setting]
    public int densityX = 1;

    [Setting]
    public int densityY = 1;

    [Setting]
    public int densityZ = 1;

    private Transform Input => inputMesh.Transform;

    /// <summary>One voxel at each vertex whose world position no earlier vertex had.</summary>
    public void GenerateVertexVoxels()
    {
        ClearVoxels();
        var mesh = inputMesh.Mesh!;
        (voxels, voxelsPositions, vertsIndex) = ([], [], []);
        var vertices = mesh.Vertices;
        for (int i = 0; i < vertices.Length; i++)
        {
            var position = Input.TransformPoint(vertices[i]);
            if (voxelsPositions.Contains(position))
                continue;
            voxels.Add(Make(position));
            vertsIndex.Add(i);
            voxelsPositions.Add(position);
        }
        Log.Info($"voxels count: {voxels.Count}");
    }

    /// <summary>A grid over the mesh's bounds, every corner included; the mesh's triangles are kept for the cut.</summary>
    public void GenerateVoxelsGrid()
    {
        ClearVoxels();
        var mesh = inputMesh.Mesh!;
        var bounds = mesh.Bounds;
        var origin = Input.TransformPoint(bounds.Min);
        var step = Input.LocalScale * bounds.Size / new Vector3(densityX, densityY, densityZ);
        for (int x = 0; x <= densityX; x++)
        for (int y = 0; y <= densityY; y++)
        for (int z = 0; z <= densityZ; z++)
            voxels.Add(Make(origin + step * new Vector3(x, y, z)));

        triangles = [];
        var points = mesh.Vertices;
        var normals = mesh.Normals;
        var indices = mesh.Triangles;
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            var (a, b, c) = (indices[t], indices[t + 1], indices[t + 2]);
            var normal = normals.Length > c ? (normals[a] + normals[b] + normals[c]) / 3f : Vector3.Zero;
            triangles.Add(new Triangle(normal, points[a], points[b], points[c]));
        }
    }

    /// <summary>Keeps the voxels that some triangle's bounds touch, and destroys the rest.</summary>
    public void CalculateVoxelsGridIntersections()
    {
        var toWorld = Input.WorldMatrix;
        var boxes = (triangles ?? [])
            .Select(t =>
                Bounds
                    .FromMinMax(Vector3.Transform(t.A, toWorld), Vector3.Transform(t.A, toWorld))
                    .Including(Vector3.Transform(t.B, toWorld))
                    .Including(Vector3.Transform(t.C, toWorld))
            )
            .ToArray();
        foreach (var voxel in voxels)
            voxel.marked = Array.Exists(boxes, box => box.Intersects(voxel.voxelBounds));
        foreach (var voxel in voxels)
            if (!voxel.marked)
            {
                voxel.voxelObject?.DestroyNow();
                voxel.voxelObject = null;
            }
        voxels.RemoveAll(voxel => voxel.voxelObject == null);
    }

    /// <summary>Destroys every voxel object; which vertex each came from is kept.</summary>
    public void ClearVoxels()
    {
        if (voxels.Count == 0)
            return;
        foreach (var voxel in voxels)
            voxel.voxelObject?.DestroyNow();
        voxels.Clear();
        triangles?.Clear();
        voxelsPositions?.Clear();
    }

    private Voxel Make(Vector3 position)
    {
        var voxel = voxelPrefab.Clone(position, Quaternion.Identity);
        voxel.Transform.LocalScale = new Vector3(voxelSize);
        voxel.Transform.SetParent(Input, keepWorldPlacement: true);
        return new Voxel
        {
            voxelObject = voxel,
            voxelBounds = voxel.Get<Renderer>()?.Bounds ?? new Bounds(position, Vector3.Zero),
        };
    }
}
