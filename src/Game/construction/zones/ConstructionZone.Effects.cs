namespace Client;

public sealed partial class ConstructionZone
{
    /// <summary>Sweeps a band of light diagonally across the finished zone.</summary>
    public void PlayShineEffect()
    {
        var meshes = VoxelRenderer.SceneObject.GetAllInChildren<MeshRenderer>();
        if (meshes.Length == 0)
            return;

        var bounds = meshes.Select(mesh => mesh.Bounds).Aggregate((a, b) => a.Including(b));
        foreach (var mesh in meshes)
        {
            var shine = mesh.SceneObject.GetOrAdd<ShinyEffect>();
            shine.sourceMaterial = RootDatabase.Get<MaterialDictionarySO>()!["shiny-effect"];
            (shine.speed, shine.width) = (1f, 0.8f);
            shine.worldMin = bounds.Min with { Z = bounds.Max.Z };
            shine.worldMax = bounds.Min with { X = bounds.Max.X };
            shine.Play();
        }
    }

    /// <summary>Sends a wave of sparks across the zone's cells.</summary>
    public void PlayBuildingCompleteFx() =>
        DiNodeExternal
            .Get<ConstructionZone_BuildingCompleteFxService>()
            .Play(
                _voxelRanges.SelectMany(range =>
                    Enumerable
                        .Range(0, range.Count)
                        .Select(cell => Transform.TransformPoint(range.CentreOf(cell)))
                )
            );
}
