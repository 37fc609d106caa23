/*
 * Cuts the box's cell array into chunks and collects, chunk by chunk, the baked mesh of each cell
 * that shows a face, sorted by voxel type id. Each chunk is a child object whose index is its
 * chunk id, and a redraw replaces all the renderers under it with one combined mesh per type
 * present. One set of working lists passes through the whole run, so chunks are built one after
 * another, never side by side.
 */
namespace Client;

/// <summary>Draws a voxel box in chunks, each as one mesh per voxel type.</summary>
public sealed class VoxelBoxRenderer : Component
{
    [Setting]
    internal Vector3Int32 _chunkSize = new(16);

    [Setting]
    internal VoxelTypeCollection _voxelTypeCollection = null!;

    [Setting]
    internal ChunkRendererPreset _chunkRendererPreset;

    [Setting]
    internal PostprocessChunkUpdateSerivce _postprocessChunkUpdateSerivce = new();

    public void UpdateAllChunks(byte[] array, byte[] viewVariantArray, Vector3Int32 arraySize)
    {
        // Rounds up so that a partial chunk at the far edge still counts: 40 cells in chunks of 16
        // give 2.5, so 3 chunks, the last covering cells 32 to 39.
        var chunksCount = new Vector3Int32(
            Maths.CeilToInt((float)arraySize.x / _chunkSize.x),
            Maths.CeilToInt((float)arraySize.y / _chunkSize.y),
            Maths.CeilToInt((float)arraySize.z / _chunkSize.z)
        );
        // The index here is the voxel type id, so the collection must hold a type for every id
        // below its count.
        var infos = new ChunkRendererInfo[_voxelTypeCollection.Count];
        for (int id = 0; id < infos.Length; id++)
            infos[id] = new([], _voxelTypeCollection.GetVoxelType(id)!.material);

        foreach (var chunk in VoxelBox.CellsBetween(Vector3Int32.zero, chunksCount))
            UpdateChunk(chunk, chunksCount, array, viewVariantArray, arraySize, infos);
    }

    /// <param name="infos">Working lists, one for each voxel type id.</param>
    public void UpdateChunk(
        Vector3Int32 chunkPosition,
        Vector3Int32 chunksCount,
        byte[] array,
        byte[] viewVariantArray,
        Vector3Int32 arraySize,
        ChunkRendererInfo[] infos
    )
    {
        // The lists still hold the previous chunk's pieces, which would otherwise be drawn again
        // here.
        foreach (var info in infos)
            info.pieces.Clear();

        var min = new Vector3Int32(
            _chunkSize.x * chunkPosition.x,
            _chunkSize.y * chunkPosition.y,
            _chunkSize.z * chunkPosition.z
        );
        foreach (var cell in VoxelBox.CellsBetween(min, Vector3Int32.Min(min + _chunkSize, arraySize)))
        {
            int index = VoxelBox.IndexOf(cell, arraySize);
            if (_voxelTypeCollection.GetVoxelType(array[index]) is not { } type)
                continue;

            var faces = VoxelBox.GetFaces(array, arraySize, cell, type, _voxelTypeCollection);
            // A cell with no visible face, or no baked mesh for its faces, adds nothing. Pieces
            // are placed by their cell in the box, not in the chunk, which is why all chunk
            // objects are created at the same offset.
            if (
                faces != VoxelFaces.None
                && type.GetBakeMeshInfo(faces, viewVariantArray[index]) is { mesh: { } mesh } baked
            )
                infos[array[index]].pieces.Add((mesh, baked.PlacementAt(cell.ToVector3())));
        }

        // A chunk without pieces gets its object too, since skipping it would break the sequence
        // of ids for the next.
        if (GetChunk(VoxelBox.IndexOf(chunkPosition, chunksCount)) is { } chunk)
            Redraw(chunk, infos);
    }

    /// <summary>Chunks are made in the order of their ids: one further on is refused.</summary>
    public SceneObject? GetChunk(int id)
    {
        if (id < Transform.Children.Count)
            return Transform.Children[id].SceneObject;
        if (id == Transform.Children.Count)
            return SceneObject.Child("Chunk", at: VoxelType.offset);

        Log.Error($"Invalid Sequence Id={id}", this);
        return null;
    }

    private void Redraw(SceneObject chunk, ChunkRendererInfo[] infos)
    {
        // Relies on DestroyNow shrinking the child list at once; a deferred destroy would keep
        // this loop running forever.
        while (chunk.Transform.Children.Count > 0)
            chunk.Transform.Children[^1].SceneObject.DestroyNow();

        foreach (var info in infos.Where(info => info.pieces.Count > 0))
        {
            var renderer = chunk
                .Child("Renderer")
                .Add(new MeshRenderer { Mesh = Mesh.Combine(info.pieces), Material = info.material });
            _chunkRendererPreset.Apple(renderer);
            _postprocessChunkUpdateSerivce.Apply(renderer);
        }
    }

    /// <summary>The voxels of one type in the chunk that is being drawn.</summary>
    public readonly record struct ChunkRendererInfo(
        List<(Mesh mesh, Matrix4x4 placement)> pieces,
        Material material
    );

    public readonly record struct ChunkRendererPreset(bool castShadows, bool receiveShadows)
    {
        public void Apple(MeshRenderer renderer)
        {
            (renderer.CastShadows, renderer.ReceiveShadows) = (castShadows, receiveShadows);
            renderer.SceneObject.Layer = GameLayers.Static;
        }
    }

    public sealed class PostprocessChunkUpdateSerivce
    {
        [Setting]
        internal bool _addMeshCollider;

        public void Apply(MeshRenderer renderer)
        {
            // The collider takes the renderer's combined mesh, so the mesh must be assigned before
            // this runs.
            if (_addMeshCollider && renderer.SceneObject.Get<MeshCollider>() == null)
                renderer.SceneObject.Add(new MeshCollider { Mesh = renderer.Mesh });
        }
    }
}
