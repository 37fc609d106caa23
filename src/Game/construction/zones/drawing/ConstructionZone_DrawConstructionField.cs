namespace Client;

/// <summary>Draws the shape that a zone will have, as one shell of ghost blocks.</summary>
/// <remarks>
/// Finishing a zone often offers several at once, in a frame that already has the finished zone to combine.
/// So a shell is built in a later frame, and only one shell a frame: each shows a frame or a few after its zone
/// is offered.
/// </remarks>
public sealed class ConstructionZone_DrawConstructionField : Component
{
    /// <summary>Named by the design beside the material sets; nothing chooses between them by it.</summary>
    public enum ColorType
    {
        HousePart = 0,
        GoundPart = 1,
    }

    public const string LandMaterialsPath = "ConstructionField_Mats_Default";
    public const string BuildingMaterialsPath = "ConstructionField_Mats_Buildings";

    // Keeps the shell from flickering against the voxels that fill it.
    private static readonly Vector3 Nudge = new(0.01f, -0.01f, 0.01f);

    private ConstructionZone? _zone;
    private ConstructionZone.VoxelRange[] _ranges = [];
    private Material[] _materials = [];

    /// <summary>Whether the ghost blocks are built and showing.</summary>
    public bool IsDrawn { get; private set; }

    public void Init(
        ConstructionZone zone,
        ConstructionZone.VoxelRange[] ranges,
        MaterialsCollection? fieldMats
    )
    {
        fieldMats ??= Assets.Load<MaterialsCollection>(LandMaterialsPath);
        if (fieldMats is not { mats.Length: > 0 })
            return;

        (_zone, _ranges, _materials) = (zone, ranges, fieldMats.mats);
    }

    protected override void OnFrame()
    {
        var turn = Assets.Once(typeof(ShellTurn).FullName!, static () => new ShellTurn());
        if (IsDrawn || _zone is null || turn.Frame == Time.FrameCount)
            return;

        turn.Frame = Time.FrameCount;
        IsDrawn = true;
        SceneObject
            .Child("Area Renderer", at: Nudge)
            .Add(
                new MeshRenderer
                {
                    Mesh = DrawVoxelArea(_zone, _ranges),
                    Materials = _materials,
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

    /// <summary>The last frame in which a shell was built.</summary>
    private sealed class ShellTurn
    {
        public int Frame = -1;
    }
}
