namespace Cobbleholm.Content;

/// <summary>
/// The building authoring aids, run on a scene as it was built: authoring blocks are laid in the cells of a zone,
/// read back into voxel ranges, and a biome's fill zone is centred on the blocks of its lands. Each takes away
/// the blocks that it laid.
/// </summary>
public static class AuthoringAids
{
    /// <summary>One authoring block under the parent for each cell of the zone, at the cell's place in the world.</summary>
    public static List<VoxelEditorBlock> LayBlocks(ConstructionZone zone, Transform parent)
    {
        var blocks = new List<VoxelEditorBlock>();
        foreach (var range in zone.VoxelRanges)
            for (int cell = 0; cell < range.positions.Length; cell++)
            {
                var block = new SceneObject("Block", parent.SceneObject);
                block.Add(new MeshRenderer());
                var editor = block.Add(new VoxelEditorBlock());
                editor.Init(
                    range.voxelType,
                    range.viewVariants.Length > cell ? range.viewVariants[cell] : (byte)0
                );
                editor.SetPosition(zone.Transform.TransformPoint(range.positions[cell].ToVector3Float32()));
                blocks.Add(editor);
            }
        return blocks;
    }

    /// <summary>The zone's cells as a build module reads them from authoring blocks, by type, in cell order.</summary>
    public static Dictionary<
        VoxelType,
        List<(Vector3Int16 cell, Vector3Int16 rotation, byte viewVariant)>
    > ReadBack(ConstructionZone zone)
    {
        var authoring = new SceneObject("Authoring");
        try
        {
            var module = authoring.Add(new BuildModule());
            var blocks = authoring.Child("Zone").Transform;
            LayBlocks(zone, blocks);
            var (min, max) = BuildModule.GetMinMax(blocks);
            return module.GetZoneRanges(blocks, min, max);
        }
        finally
        {
            authoring.DestroyNow();
        }
    }

    /// <summary>Lays blocks in the cells of the biome's lands, centres its fill zone on them, and says where it went.</summary>
    public static (Vector3 Before, Vector3 After) CentreFillZone(Biome biome)
    {
        var before = biome.fillZone!.Position;
        var laid = new List<SceneObject>();
        foreach (var zone in biome.lands!.GetAllInChildren<ConstructionZone>(includeInactive: true))
        {
            var holder = new SceneObject("Authoring blocks", zone.SceneObject);
            laid.Add(holder);
            LayBlocks(zone, holder.Transform);
        }
        biome.Editor_centrizeZone();
        foreach (var holder in laid)
            holder.DestroyNow();
        return (before, biome.fillZone.Position);
    }
}
