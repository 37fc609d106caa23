namespace Client;

/// <summary>Draws the shape that a zone will have, as one shell of ghost blocks.</summary>
public sealed class ConstructionZone_DrawConstructionField : Component
{
    public const string LandMaterialsPath = "ConstructionField_Mats_Default";
    public const string BuildingMaterialsPath = "ConstructionField_Mats_Buildings";

    // Keeps the shell from flickering against the voxels that fill it.
    private static readonly Vector3 Nudge = new(0.01f, -0.01f, 0.01f);

    public void Init(
        ConstructionZone zone,
        ConstructionZone.VoxelRange[] ranges,
        MaterialsCollection? fieldMats
    )
    {
        fieldMats ??= Assets.Load<MaterialsCollection>(LandMaterialsPath);
        if (fieldMats is not { mats.Length: > 0 })
            return;

        SceneObject
            .Child("Area Renderer", at: Nudge)
            .Add(
                new MeshRenderer
                {
                    Mesh = DrawVoxelArea(zone, ranges),
                    Materials = fieldMats.mats,
                    CastShadows = false,
                }
            );
    }

    private static Mesh DrawVoxelArea(ConstructionZone zone, ConstructionZone.VoxelRange[] ranges)
    {
        var shell = new Mesh("Construction field");
        foreach (var range in ranges)
            for (int i = 0; i < range.Count; i++)
            {
                var faces = zone.GetFaces(range.positions[i], range.voxelType, ignoreFreeVoxel: true);
                var (mesh, angles) = range.voxelType.GetBakeMeshInfo(faces, range.viewVariants[i]);
                if (mesh is not null)
                    shell.Append(
                        mesh,
                        Matrix4x4.CreateFromQuaternion(Quaternion.Euler(angles)) with
                        {
                            Translation = range.CentreOf(i),
                        }
                    );
            }
        return shell;
    }
}
