/*
 * Builds the wall and plays the two visual effects of a zone on request, without changing which
 * cells are filled or paid for. The wall and the sparks take their places from the cells in
 * _voxelRanges, while the shine works on the rendered meshes and does nothing until there are
 * some.
 */
namespace Client;

public sealed partial class ConstructionZone
{
    /// <summary>Hangs a wall below the cells around the zone.</summary>
    public void CreateBoundWall() =>
        DiNodeExternal
            .Get<ConstructionZone_BoundWall>(ConstructionZone_BoundWall.TemplateKey)!
            .Clone(Transform.Position, Transform.Rotation, parent: null)
            .Generate(
                _voxelRanges.SelectMany(range => range.positions).Select(cell => cell.ToVector3Int32()),
                voxelType: null
            );

    /// <summary>Sweeps a band of light diagonally across the finished zone.</summary>
    public void PlayShineEffect()
    {
        var meshes = VoxelRenderer.SceneObject.GetAllInChildren<MeshRenderer>();
        if (meshes.Length == 0)
            return;

        // Starting from a real mesh keeps the world origin out of the box.
        var bounds = meshes[0].Bounds;
        foreach (var mesh in meshes)
            bounds = bounds.Including(mesh.Bounds);

        foreach (var mesh in meshes)
        {
            var shine = mesh.SceneObject.GetOrAdd<ShinyEffect>();
            shine.sourceMaterial = RootDatabase.Get<MaterialDictionarySO>()!["shiny-effect"];
            (shine.speed, shine.width) = (1f, 0.8f);
            // Both corners lie on the box's floor, at opposite ends of a diagonal: a box from (0,
            // 0, 0) to (4, 3, 6) gives (0, 0, 6) and (4, 0, 0).
            shine.worldMin = bounds.Min with { Z = bounds.Max.Z };
            shine.worldMax = bounds.Min with { X = bounds.Max.X };
            shine.Play();
        }
    }

    /// <summary>Sends a wave of sparks across the zone's cells.</summary>
    public void PlayBuildingCompleteFx()
    {
        var points = new List<Vector3>(GetTotalVoxelsCount());
        foreach (var range in _voxelRanges)
            for (int i = 0; i < range.Count; i++)
                points.Add(Transform.TransformPoint(range.CentreOf(i)));
        _buildingCompleteFxService?.Play(points);
    }
}
