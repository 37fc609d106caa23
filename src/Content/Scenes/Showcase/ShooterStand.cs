using Client.DebugNs;
using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>
/// The stand of the test shooters: a click on the mat paints a splash on it, and a click on the figure of voxels
/// knocks off the voxels near the point hit, which fly; a part of the body whose voxels are all gone is named in
/// the log. Its buttons clear the mat and build the figure anew, dent the tray of sand on the crate, and place lamps
/// round the stand. A held touch slid over the tray is felt by it, and a zone round the tray finds it; behind the
/// stand lies one pick-up of every resource that has a view.
/// </summary>
public static class ShooterStand
{
    public const int Index = 2;
    public const string AfreshButton = "Start afresh";
    public const string DentButton = "Dent the tray";
    public const string PropsButton = "Place props";
    public const string FeltLabel = "Felt";

    /// <summary>Where the row of pick-ups begins, behind the crate; it runs along the stand's width.</summary>
    public static readonly Vector3 ResourcesAt = new(-4f, 0.3f, -3.5f);

    /// <summary>How fine the figure's grid of voxels is, a step a tenth of a unit or so.</summary>
    public const int DensityX = 12;
    public const int DensityY = 20;
    public const int DensityZ = 3;
    public const float VoxelSize = 0.1f;

    public static readonly Vector3 MatAt = new(1.4f, 0.03f, 1.3f);
    public static readonly Vector3 FigureAt = new(-1.1f, 0f, 0.9f);
    public static readonly Vector3 TrayAt = new(0f, 0.86f, 0f);

    private const float DentRadius = 0.2f;
    private const float DentDepth = 0.08f;

    /// <summary>Where the dents go on the tray, in its own space, one after another.</summary>
    private static readonly Vector3[] Dents =
    [
        new(-0.25f, 0f, 0f),
        new(0.2f, 0f, 0.15f),
        new(0.25f, 0f, -0.2f),
    ];

    /// <summary>The figure's boxes in its own space: where each lies, how big it is, its part and its colour.</summary>
    private static readonly (
        Vector3 Center,
        Vector3 Size,
        VoxelCharacter.VoxelBodyType Part,
        Color Color
    )[] Boxes =
    [
        (new(-0.2f, 0.4f, 0f), new(0.3f, 0.8f, 0.3f), VoxelCharacter.VoxelBodyType.LeftLeg, Slate),
        (new(0.2f, 0.4f, 0f), new(0.3f, 0.8f, 0.3f), VoxelCharacter.VoxelBodyType.RightLeg, Slate),
        (new(0f, 1.15f, 0f), new(0.7f, 0.7f, 0.35f), VoxelCharacter.VoxelBodyType.body, Danger),
        (new(-0.5f, 1.15f, 0f), new(0.22f, 0.7f, 0.25f), VoxelCharacter.VoxelBodyType.LeftHand, Skin),
        (new(0.5f, 1.15f, 0f), new(0.22f, 0.7f, 0.25f), VoxelCharacter.VoxelBodyType.RightHand, Skin),
        (new(0f, 1.75f, 0f), new(0.5f, 0.5f, 0.35f), VoxelCharacter.VoxelBodyType.Head, Skin),
    ];

    public static void Place(GameScene scene, SceneObject here)
    {
        var stand = ShowcaseStand.Place(scene, here, Index, "Test shooters");
        var decals = stand
            .Root.Child("Decals")
            .Add(
                new DecalsManager
                {
                    decalProjector = Projector(erase: false),
                    subtractiveProjector = Projector(erase: true),
                }
            );
        stand.Root.Add(
            new DecalShooter
            {
                decal = Splash,
                hitMask = LayerMask.Of(GameLayers.Decals),
                color = Blossom,
                size = 0.35f,
            }
        );
        Mat(stand.Root);
        var character = Figure(stand.Root);
        stand.Root.Add(new TestShot());
        // What the shots knocked off lies about until the stand starts afresh.
        var knocked = new List<SceneObject>();
        character.onVoxelDestroyed += (voxel, _) =>
        {
            if (voxel.voxelObject != null)
                knocked.Add(voxel.voxelObject);
        };

        var tray = Tray(stand.Root);
        var props = Props(stand.Root);
        int dents = 0;

        stand.Button(
            AfreshButton,
            AfreshButton,
            () =>
            {
                decals.ClearDecalMaps();
                foreach (var piece in knocked)
                    piece.Destroy();
                knocked.Clear();
                Voxelize(character);
            }
        );
        stand.Button(
            DentButton,
            DentButton,
            () =>
                tray.Deform(
                    tray.Transform.TransformPoint(Dents[dents++ % Dents.Length]),
                    Filler,
                    DentRadius,
                    DentDepth
                )
        );
        stand.Button(PropsButton, PropsButton, props.Respawn);
        Feeling(stand, tray);
        Resources(stand.Root);
    }

    /// <summary>
    /// The tray's feelers: a manager that is told of every held touch slid over it, and a zone that finds it when
    /// the scene starts. The stand's panel counts what they found.
    /// </summary>
    private static void Feeling(ShowcaseStand stand, PlaneDeformer tray)
    {
        var wall = LayerMask.Of(GameLayers.Wall);
        var feelers = stand.Root.Child("Feelers");
        var manager = feelers.Add(new DeformManager { deformRadius = 0.3f, inputLayerMask = wall });
        var zone = tray
            .SceneObject.Child("Zone")
            .Add(new DeformZone { deformRadius = 0.6f, inputLayerMask = wall });
        var felt = stand.Panel.Text("Hold and slide on the tray").Named(FeltLabel);
        int touches = 0;
        manager.onDeform += () =>
            felt.Text = $"Touches felt: {++touches}, trays in the zone: {zone.Found.Count}";
    }

    /// <summary>One pick-up of every resource that has a view, in a row behind the crate.</summary>
    private static void Resources(SceneObject stand)
    {
        var row = stand.Child("Resources", at: ResourcesAt);
        // The row runs along the object's own depth: turned, it runs along the stand.
        row.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        row.Add(
            new DebugSpawnAllResources
            {
                _voxelTypeCollection = Blocks.All,
                _pickUpResource = Drops.AnyElement,
            }
        );
    }

    /// <summary>Makes the figure's voxels anew, on its mesh's surface, and sorts them into its parts.</summary>
    public static void Voxelize(VoxelCharacter character)
    {
        var generator = character.voxelMeshGenerator!;
        generator.GenerateVoxelsGrid();
        generator.CalculateVoxelsGridIntersections();
        var input = generator.inputMesh.Transform;
        var facing = Quaternion.Conjugate(Facing(character.Transform));
        character.voxelBodyParts =
        [
            .. Boxes.Select(box => new VoxelCharacter.VoxelBodyPart { bodyType = box.Part }),
        ];
        for (int id = 0; id < generator.voxels.Count; id++)
        {
            var voxel = generator.voxels[id].voxelObject!;
            int part = Nearest(facing * input.InverseTransformPoint(voxel.Transform.Position));
            character.voxelBodyParts[part].voxelsIds.Add(id);
            voxel.Get<MeshRenderer>()!.Overrides.SetColor(ShaderProperty.Color, Boxes[part].Color);
        }
        foreach (var part in character.voxelBodyParts)
            part.voxelsCount = part.voxelsIds.Count;
    }

    /// <summary>How the figure's boxes are turned: as the stand is, towards the middle.</summary>
    private static Quaternion Facing(Transform figure) => Quaternion.Normalize(figure.Parent!.Rotation);

    private static int Nearest(Vector3 point)
    {
        int nearest = 0;
        float best = float.MaxValue;
        for (int i = 0; i < Boxes.Length; i++)
        {
            var bounds = new Bounds(Boxes[i].Center, Boxes[i].Size);
            float distance = Vector3.Distance(bounds.ClosestPoint(point), point);
            if (distance < best)
                (best, nearest) = (distance, i);
        }
        return nearest;
    }

    /// <summary>A flat mat that takes decals over its own colour.</summary>
    private static void Mat(SceneObject stand)
    {
        var mat = stand.Child("Mat", at: MatAt);
        mat.Layer = GameLayers.Decals;
        var layer = new Material(Shader.Transparent) { Name = "Decal layer" };
        layer.SetTexture(ShaderProperty.DecalColorMap, null);
        mat.Add(
            new MeshRenderer
            {
                Mesh = Mesh.Plane(2f, 1.6f),
                Materials = [new Material(Linen) { Name = "Mat" }, layer],
            }
        );
        mat.Add(
            new BoxCollider { Size = new Vector3(2f, 0.04f, 1.6f), Center = new Vector3(0f, -0.02f, 0f) }
        );
    }

    /// <summary>A tray of sand on the crate, a fine grid that a dent pushes down, with a rim of pebbles in it.</summary>
    private static PlaneDeformer Tray(SceneObject stand)
    {
        const int Steps = 16;
        var (width, depth) = (1f, 0.8f);
        var tray = stand.Child("Tray", at: TrayAt);
        tray.Layer = GameLayers.Wall;
        var mesh = new Mesh("Sand");
        for (int x = 0; x <= Steps; x++)
        for (int z = 0; z <= Steps; z++)
            mesh.AddVertex(
                new Vector3(width * (x / (float)Steps - 0.5f), 0f, depth * (z / (float)Steps - 0.5f)),
                Vector3.Up,
                Sand
            );
        for (int x = 0; x < Steps; x++)
        for (int z = 0; z < Steps; z++)
        {
            int corner = x * (Steps + 1) + z;
            mesh.AddTriangle(corner, corner + 1, corner + Steps + 2);
            mesh.AddTriangle(corner, corner + Steps + 2, corner + Steps + 1);
        }
        // What a touch's ray hits: the bounds are a trigger, which rays pass through.
        tray.Add(
            new BoxCollider { Size = new Vector3(width, 0.02f, depth), Center = new Vector3(0f, -0.01f, 0f) }
        );
        var down = tray.Child("Push");
        down.Transform.Rotation = Quaternion.LookRotation(Vector3.Down);
        return tray.Add(
            new PlaneDeformer
            {
                meshFilter = tray.Add(new MeshRenderer { Mesh = mesh, Material = ArtMaterials.Solid }),
                planeBounds = tray.Add(
                    new BoxCollider { Size = new Vector3(width, 0.6f, depth), IsTrigger = true }
                ),
                deformAnchor = down.Transform,
            }
        );
    }

    /// <summary>A ring of pebbles in its own plane, which the tray turns to lie in the dent.</summary>
    private static DeformFiller Filler =>
        Assets.Once(
            "showcase/dent filler",
            () =>
                Template.Build(
                    "Pebbles",
                    root =>
                    {
                        var segments = new List<Transform>();
                        for (int i = 0; i < 8; i++)
                        {
                            float angle = MathF.Tau * i / 8;
                            var pebble = root.Child(
                                $"Pebble {i + 1}",
                                at: new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f)
                            );
                            pebble.Add(
                                new MeshRenderer
                                {
                                    Mesh = Mesh.Box(new Vector3(0.3f)),
                                    Material = new Material(Stone),
                                }
                            );
                            segments.Add(pebble.Transform);
                        }
                        return root.Add(
                            new DeformFiller
                            {
                                fillerBounds = root.Add(new SphereCollider { Radius = 1f, IsTrigger = true }),
                                fillerSegments = segments,
                            }
                        );
                    }
                )
        );

    /// <summary>Lamps that the stand places round itself on request.</summary>
    private static DynamicObjectsEditor Props(SceneObject stand)
    {
        var points = new[] { new Vector3(-2.6f, 0f, -1.2f), new Vector3(2.6f, 0f, -1.2f) }
            .Select(at => new DynamicObjectsEditor.DynamicPoint
            {
                point = stand.Transform.TransformPoint(at),
            })
            .ToList();
        return stand
            .Child("Props")
            .Add(
                new DynamicObjectsEditor
                {
                    groups =
                    [
                        new()
                        {
                            prefab = Lamp,
                            dynamicPoints = points,
                            pointColor = Lamplight,
                        },
                    ],
                }
            );
    }

    private static SceneObject Lamp =>
        Assets.Once(
            "showcase/prop lamp",
            () =>
                Template.Build(
                    "Lamp",
                    root =>
                    {
                        DecorModels.Lamp.AddTo(root);
                    }
                )
        );

    private static VoxelCharacter Figure(SceneObject stand)
    {
        var figure = stand.Child("Voxel figure", at: FigureAt);
        figure.Layer = GameLayers.Player;
        // The grid runs along the world's axes: the object stands unturned, and its mesh turns to the middle.
        var facing = Quaternion.Normalize(stand.Transform.Rotation);
        figure.Transform.Rotation = Quaternion.Identity;
        var mesh = new Mesh("Voxel figure");
        foreach (var box in Boxes)
            mesh.AddBox(facing * box.Center, box.Size, facing, box.Color);
        var input = figure.Add(
            new MeshRenderer
            {
                Mesh = mesh,
                Material = ArtMaterials.Solid,
                Enabled = false,
            }
        );
        // What a shot hits: the voxels' own boxes wait switched off until they fly.
        figure.Add(
            new BoxCollider { Center = mesh.Bounds.Center, Size = mesh.Bounds.Size + new Vector3(VoxelSize) }
        );
        var generator = figure.Add(
            new VoxelMeshGenerator
            {
                voxelPrefab = VoxelTemplate,
                voxelSize = VoxelSize,
                inputMesh = input,
                generationType = VoxelMeshGenerator.VoxelGenerationType.GridGeneration,
                densityX = DensityX,
                densityY = DensityY,
                densityZ = DensityZ,
            }
        );
        var character = figure.Add(new VoxelCharacter { voxelMeshGenerator = generator });
        Voxelize(character);
        return character;
    }

    private static SceneObject VoxelTemplate =>
        Assets.Once(
            "showcase/voxel",
            () =>
                Template.Build(
                    "Voxel",
                    voxel =>
                    {
                        voxel.Layer = GameLayers.Player;
                        voxel.Add(
                            new MeshRenderer { Mesh = Mesh.Box(Vector3.One), Material = ArtMaterials.Solid }
                        );
                        voxel.Add(new BoxCollider { Size = Vector3.One, Enabled = false });
                    }
                )
        );

    private static Material Projector(bool erase)
    {
        var projector = new Material(Shader.Unlit) { Name = erase ? "Erasing projector" : "Decal projector" };
        projector.SetFloat(ShaderProperty.Erase, erase ? 1f : 0f);
        return projector;
    }

    /// <summary>A round splash with a ragged rim, white, to be tinted.</summary>
    private static Texture Splash =>
        Assets.Once(
            "showcase/splash",
            () =>
                Texture.Paint(
                    64,
                    64,
                    (x, y) =>
                    {
                        var at = new Vector2(x - 31.5f, y - 31.5f) / 32f;
                        float rim = 0.72f + 0.14f * MathF.Sin(MathF.Atan2(at.Y, at.X) * 7f);
                        float alpha = Math.Clamp((rim - at.Length()) * 12f, 0f, 1f);
                        return new Color(1f, 1f, 1f, alpha);
                    }
                )
        );
}
