/*
 * Checks how a VoxelType and its variant service turn a one-byte variant into a mesh, a rotation
 * and a collider, and which neighbours hide each other's faces. Tests that need a placed voxel
 * build a type around a small template with TypeOf and put it at the origin with Place; the others
 * ask a bare VoxelType or VoxelMeshService directly. The test runner makes a new instance of the
 * class for each case, so each case has its own TestGame, created before the test body and
 * disposed after it.
 */
namespace Cobbleholm.Game.Tests;

public sealed class VoxelTypeTests : IDisposable
{
    /// <summary>
    /// Outward unit normals of a cube of side one centred on the origin, so half of a vector is the
    /// centre of its face.
    /// </summary>
    private static readonly Dictionary<VoxelFaces, Vector3> Directions = new()
    {
        [VoxelFaces.Left] = -Vector3.UnitX,
        [VoxelFaces.Right] = Vector3.UnitX,
        [VoxelFaces.Dowm] = -Vector3.UnitY,
        [VoxelFaces.Up] = Vector3.UnitY,
        [VoxelFaces.Back] = -Vector3.UnitZ,
        [VoxelFaces.Forward] = Vector3.UnitZ,
    };

    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 1)]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    [InlineData(true, 1)]
    public void APlacedVoxelDrawsTheAskedFaceHoweverItIsTurned(bool isGlass, byte variant)
    {
        var type = isGlass
            ? TypeOf(
                new WindowGlass_ViewVariantService(),
                box => new WindowGlass_BuildingVoxel { _collider = box }
            )
            : TypeOf(new Rotated3Axis_VVS(), box => new Default_BuildingVoxel { _collider = box });
        var voxel = Place(type, variant);

        // One voxel serves for the six faces in turn, so each update has to replace the mesh of
        // the previous one.
        foreach (var (face, direction) in Directions)
        {
            voxel.OnUpdatedNeighbour(face);
            var (mesh, turn) = (voxel.GetMesh()!, voxel.GetTransform().Rotation);
            Assert.Equal(4, mesh.VertexCount);
            // The voxel's own rotation may carry a quad to another side, so its centre is compared
            // after the turn: for Up it must land at (0, 0.5, 0).
            Assert.True(
                Vector3.Distance(direction / 2, turn * mesh.Bounds.Center) < 1e-4f,
                $"{face} is elsewhere"
            );
            // The position alone would accept a quad that looks into the cube, so the turned
            // normal must match the direction too.
            Assert.True(Vector3.Distance(direction, turn * mesh.Normals[0]) < 1e-4f, $"{face} faces inwards");
        }

        voxel.OnUpdatedNeighbour(VoxelFaces.None);
        Assert.False(voxel.isVisible || voxel.activeRenderer);
    }

    [Fact]
    public void VoxelsShareMeshesButFadeAlone()
    {
        var type = TypeOf(new ViewVariantService(), box => new Default_BuildingVoxel { _collider = box });
        var (faded, solid) = (Place(type, 0), Place(type, 0));
        faded.EnterToConstructionZone(VoxelFaces.All, withSaves: false);
        solid.EnterToConstructionZone(VoxelFaces.All, withSaves: false);

        // The fade must reach the material of one voxel only: the other stays Lit, while both
        // still return the same mesh instance.
        faded.SetToTransparent(true);
        Assert.Equal((Shader.Fade, Shader.Lit), (ShaderOf(faded), ShaderOf(solid)));
        Assert.Same(faded.GetMesh(), solid.GetMesh());
        faded.SetToTransparent(false);
        Assert.Equal(Shader.Lit, ShaderOf(faded));

        static Shader ShaderOf(IBuildingVoxel voxel) =>
            voxel.GetTransform().Get<MeshRenderer>()!.Material!.Shader;
    }

    [Theory]
    [InlineData(HalfVoxel_ViewVariantService.Upper, 0f)]
    [InlineData(HalfVoxel_ViewVariantService.Lower, -0.5f)]
    public void ASlabIsSolidInItsHalfOnly(byte variant, float bottom)
    {
        var slab = Place(
            TypeOf(
                new HalfVoxel_ViewVariantService(),
                box => new HalfVoxel_BuildingVoxel { _collider = box }
            ),
            variant
        );
        slab.EnterToConstructionZone(VoxelFaces.All, withSaves: false);

        // The slab stands at the origin, so its cell spans -0.5 to 0.5 in height; the upper half
        // is 0 to 0.5 and the lower one -0.5 to 0.
        var bounds = slab.GetTransform().Get<Collider>()!.Bounds;
        Assert.Equal((bottom, bottom + 0.5f), (bounds.Min.Y, bounds.Max.Y));
    }

    [Fact]
    public void AStairsVariantPicksItsShapeAndDirection()
    {
        var config = new Stairs2_VVS_Config
        {
            _upCross = new(new("forward"), new("right"), new("back"), new("left")),
            _downInCorner = new(new("forwardRight"), new("backRight"), new("backLeft"), new("forwardLeft")),
        };
        var stairs = new Stairs2_VVS { _config = config };
        var type = new VoxelType { _viewVariantService = stairs };

        // In these cases the remainder by four picks the direction: 13 leaves 1, the second mesh
        // of _downInCorner, and 30 leaves 2, the third of _upCross. Turning 13 to Left keeps the
        // shape and takes its fourth mesh.
        Assert.Equal("backRight", type.GetMesh(13).Name);
        Assert.Equal("forwardLeft", type.GetMesh(stairs.SetRotationXZViewVariant(13, RotationXZ.Left)).Name);
        Assert.Equal("back", type.GetMesh(30).Name);
        // The cycle ends at 23, which goes back to 0, and an id beyond it, such as 255, goes to 0
        // as well.
        Assert.Equal([23, 0, 0], new byte[] { 22, 23, 255 }.Select(id => (int)type.GetNextVariantId(id)));
    }

    [Fact]
    public void AWallIsDrawnAgainstGlassButNotGlassAgainstGlass()
    {
        var wall = new VoxelType();
        var glass = new VoxelType
        {
            _selfCullingFaceType = VoxelType.CullingFaceType.WindowGlass,
            _usedCullingFaceTypes = VoxelType.CullingFaceType.WindowGlass,
        };

        // A face may be dropped only between two of a kind; wherever wall and glass meet the
        // answer is false from both sides, so the wall stays visible through the pane.
        Assert.Equal((true, false), (wall.CanDoCullingFace(wall), wall.CanDoCullingFace(glass)));
        Assert.Equal((false, true), (glass.CanDoCullingFace(wall), glass.CanDoCullingFace(glass)));
    }

    [Fact]
    public void AFaceMeshHasOneQuadPerFaceInAFixedOrderAndIsMadeOncePerMask()
    {
        var (all, up, sides) = (
            VoxelMeshService.Create(VoxelFaces.All),
            VoxelMeshService.Create(VoxelFaces.Up),
            VoxelMeshService.Create(VoxelFaces.Left | VoxelFaces.Right)
        );
        var type = new VoxelType();

        // Six faces with four vertices each give 24, and two triangles for each face give 6 * 2 *
        // 3 = 36 indices.
        Assert.Equal((24, 24, 36), (all.VertexCount, all.Uvs.Length, all.Triangles.Length));
        Assert.Equal([0, 1, 2, 0, 2, 3], up.Triangles.ToArray());
        // The left quad fills vertices 0 to 3 and the right one 4 to 7, so the two vertices at the
        // seam show the order of the faces.
        Assert.Equal((-0.5f, 0.5f), (sides.Vertices[3].X, sides.Vertices[4].X));
        Assert.Same(type.GetOrNewMesh(VoxelFaces.Up), type.GetOrNewMesh(VoxelFaces.Up));
    }

    [Fact]
    public void ATypeWithoutADiggableTemplateSaysSoAndMakesNothing()
    {
        var glass = new VoxelType { Name = "Glass" };

        var made = glass.Instantiate(
            VoxelType.PrefabType.PlayerDestructible,
            Vector3.Zero,
            Quaternion.Identity,
            parent: null,
            useRenderer: true
        );

        Assert.Null(made);
        Assert.Equal("Null Destructible Prefab", Assert.Single(_game.TakeErrors()).Message);
    }

    /// <summary>
    /// Without a position, rotation or parent of its own, the voxel's world coordinates can be
    /// compared directly with cube-local ones.
    /// </summary>
    private static IBuildingVoxel Place(VoxelType type, byte variant) =>
        type.Instantiate_BuildingVoxel(variant, Vector3.Zero, Quaternion.Identity, parent: null);

    private static VoxelType TypeOf(ViewVariantService variants, Func<BoxCollider, BuildingVoxel> kind) =>
        new()
        {
            _viewVariantService = variants,
            _mesh = Mesh.Box(Vector3.One),
            _material = new Material(),
            _useMeshGenerate = true,
            _buildingVoxelPrefab = Template.Build(
                "Voxel",
                root =>
                {
                    // The left side of the assignment runs first, so the collider is added, then
                    // the voxel that holds it, and the renderer last.
                    root.Add(kind(root.Add(new BoxCollider { Enabled = false })))._meshRendrer = root.Add(
                        new MeshRenderer()
                    );
                }
            ),
        };
}
