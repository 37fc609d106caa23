/*
 * Tests the authoring side of voxel buildings: blocks that snap to cells, the build module that
 * turns a zone's blocks into cell lists by type, and the flat arrays and palette beside them.
 * Small scenes built with the Block helper pin down the rules for rounding and order. The Meadow
 * tests then lay real zones out as blocks and read them back, which must give the same cells and
 * leave no blocks behind. Min corners are inclusive and max corners exclusive throughout.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>Authoring blocks, the build module that reads them into a zone's ranges, and the flat cell arrays.</summary>
public sealed class BuildingAuthoringTests
{
    /// <summary>
    /// The very same instance marks the blocks and looks up the result in ranges, so the tests
    /// share it instead of making equal copies.
    /// </summary>
    private static readonly VoxelType Stone = new()
    {
        Name = "Stone",
        _mesh = Mesh.Box(Vector3.One),
        _material = new Material(),
    };
    private static readonly VoxelType Glass = new()
    {
        Name = "Glass",
        _mesh = Mesh.Box(Vector3.One),
        _material = new Material(),
    };

    [Fact]
    [Runs(typeof(BuildModule))]
    [Runs(typeof(VoxelEditorBlock))]
    public void BlocksAreReadByTypeFromTheLeastCornerInCellOrderAndSharedCellsStayBoth()
    {
        // Positions are floored to cells: the stones fall in (3, 0, 5), (3, 0, 4) and (3, 0, 5)
        // again, and the glass in (4, 1, 4). The repeated cell is intended.
        using var game = new TestGame(_ =>
        {
            var zone = new SceneObject("Zone");
            Block(zone, Stone, new Vector3(3.2f, 0.9f, 5.5f));
            Block(zone, Glass, new Vector3(4.5f, 1.5f, 4.5f));
            Block(zone, Stone, new Vector3(3.0f, 0.0f, 4.0f));
            Block(zone, Stone, new Vector3(3.7f, 0.2f, 5.9f));
            new SceneObject("Module").Add(new BuildModule());
        });
        var zone = Scenes.Find("Zone")!.Transform;
        var (min, max) = BuildModule.GetMinMax(zone);
        // The maximum is one past the highest cell on each axis: the highest are 4, 1 and 5, which
        // gives (5, 2, 6).
        Assert.Equal((new Vector3Int32(3, 0, 4), new Vector3Int32(5, 2, 6)), (min, max));

        var ranges = Scenes.FindAll<BuildModule>(includeInactive: true)[0].GetZoneRanges(zone, min, max);
        // Cells count from the minimum, so (3, 0, 5) becomes (0, 0, 1). It is listed twice because
        // blocks sharing a cell are not merged, and the order is by cell, not by when a block was
        // added.
        Assert.Equal(
            [new(0, 0, 0), new(0, 0, 1), new(0, 0, 1)],
            ranges[Stone].Select(entry => entry.cell).ToArray()
        );
        Assert.Equal([new Vector3Int16(1, 1, 0)], ranges[Glass].Select(entry => entry.cell).ToArray());
        // The module has switched its own object off, which is why it was looked up with inactive
        // objects included.
        Assert.False(Scenes.Find("Module")!.ActiveSelf);
    }

    [Fact]
    public void AZoneWithoutChildrenHasAnEmptySpan()
    {
        using var game = new TestGame();
        // With no child to narrow them, the limits keep their starting values, so an empty zone
        // shows itself by a maximum below its minimum.
        Assert.Equal(
            (new Vector3Int32(10000, 10000, 10000), new Vector3Int32(-9999, -9999, -9999)),
            BuildModule.GetMinMax(new SceneObject("Empty").Transform)
        );
    }

    /// <summary>
    /// Quarters are rounded to the nearest, with halves going to the even one: 45 is 0.5 quarters
    /// and gives 0, 135 is 1.5 and gives 2, and 225 is 2.5 and also gives 2.
    /// </summary>
    [Theory]
    [InlineData(45f, 0f)]
    [InlineData(135f, 180f)]
    [InlineData(-100f, -90f)]
    [InlineData(225f, 180f)]
    public void ABlockTurnsOnlyAboutTheVerticalByWholeQuarters(float y, float expected)
    {
        using var game = new TestGame(_ => Block(new SceneObject("Zone"), Stone, Vector3.Zero));
        var block = Scenes.FindFirst<VoxelEditorBlock>()!;
        block.SetRotation(new Vector3(30f, y, 60f));
        // A quaternion and its negative are the same rotation, so a dot product near -1 is as good
        // as one near 1.
        Assert.True(
            Quaternion.Dot(block.Transform.Rotation, Quaternion.Euler(0f, expected, 0f))
                is > 0.9999f
                    or < -0.9999f
        );
    }

    [Fact]
    public void InitAppliesTheVariantAddsAConstraintAndTheSameVariantAgainIsRefused()
    {
        using var game = new TestGame(_ => Block(new SceneObject("Zone"), Stone, new Vector3(2f, 3f, 4f)));
        var block = Scenes.FindFirst<VoxelEditorBlock>()!;
        Assert.Same(Stone.mesh, block.Get<MeshRenderer>()!.Mesh);
        // The cell is given by its lower corner and the block is centred in it, hence the added
        // half on each axis.
        block.SetIntPosition(new Vector3Int32(2, 3, 4));
        Assert.Equal(new Vector3(2.5f, 3.5f, 4.5f), block.Transform.Position);
        var constraint = block.Get<VoxelTransformConstraint>()!;
        Assert.Equal(
            (true, VoxelTransformConstraint.Offset.X05_Y05_Z05),
            (constraint.allowRotation, constraint.offset)
        );

        // Init has already applied variant 0, so asking for it again changes nothing and gives
        // false. Stone sets up no other variant here, so stepping to the next one is refused as
        // well.
        block.SetViewVariant(0, out bool again);
        block.SetNextViewVariant(out bool next);
        Assert.Equal((false, false), (again, next));
    }

    /// <summary>
    /// Offset Zero rounds to the nearest whole number, halves to even: 1.5 and 2.5 both give 2, and
    /// 3.5 gives 4. The other offsets floor first and then add, so -0.2 goes to -1 and then -0.5.
    /// Axes 7 holds all three, while 2 holds only y and leaves x and z as they were.
    /// </summary>
    [Theory]
    [InlineData(VoxelTransformConstraint.Offset.Zero, 7, 1.5f, 2.5f, 3.5f, 2f, 2f, 4f)]
    [InlineData(VoxelTransformConstraint.Offset.X05_Y0_Z05, 7, 1.2f, 2.7f, -0.2f, 1.5f, 2f, -0.5f)]
    [InlineData(VoxelTransformConstraint.Offset.X05_Y05_Z05, 7, 1.2f, 2.7f, 3.9f, 1.5f, 2.5f, 3.5f)]
    [InlineData(VoxelTransformConstraint.Offset.X05_Y05_Z05, 2, 1.2f, 2.7f, 3.9f, 1.2f, 2.5f, 3.9f)]
    [Runs(typeof(VoxelTransformConstraint))]
    public void TheConstraintSnapsOnlyTheAxesItHolds(
        VoxelTransformConstraint.Offset offset,
        int axes,
        float x,
        float y,
        float z,
        float snappedX,
        float snappedY,
        float snappedZ
    )
    {
        using var game = new TestGame();
        var block = new SceneObject("Block");
        block.Transform.LocalPosition = new Vector3(x, y, z);
        var constraint = block.Add(
            new VoxelTransformConstraint
            {
                _positionConstraints = (VoxelTransformConstraint.PositionConstraints)axes,
            }
        );
        constraint.SetOffset(offset);
        Assert.Equal(new Vector3(snappedX, snappedY, snappedZ), constraint.GetPosition());
    }

    [Fact]
    public void AResizedArrayKeepsItsCellsMovedByTheOffsetAndAMismatchGivesOnlyDefaults()
    {
        var size = new Vector3Int32(2, 1, 2);
        int[] cells = [1, 2, 3, 4];
        // The index is x * height * depth + y * depth + z, so z runs fastest. The value 1 moves
        // from (0, 0, 0) to (1, 0, 1), which is index 4 in the 3 by 1 by 3 array, and 3 moves to
        // (2, 0, 1), index 7.
        Assert.Equal(
            [0, 0, 0, 0, 1, 2, 0, 3, 4],
            Array3dUtility.Resize(cells, new Vector3Int32(3, 1, 3), size, new Vector3Int32(1, 0, 1), 0)
        );
        // Three cells cannot fill a size of 2 by 1 by 2, so none is kept and the new array holds
        // only the default.
        Assert.Equal([9, 9], Array3dUtility.Resize([1, 2, 3], new Vector3Int32(1, 1, 2), size, default, 9));
        // With nothing to change, the array handed in is itself returned, so writing to the result
        // writes to the source.
        Assert.Same(cells, Array3dUtility.Resize(cells, size, size, default, 0));
        Assert.Equal(
            new Vector3Int32(2, 0, 1),
            Array3dUtility.GetPositionWithIndex(7, new Vector3Int32(3, 1, 3))
        );
    }

    [Fact]
    public void AnEditedPaletteTakesInTheTypesItLacksOnceAndShowsTheirIcons()
    {
        var icon = new Sprite(new Texture(1, 1));
        var typed = new VoxelType { Name = "Typed", _ingameSprite = icon };
        // Stone is already in the palette and stands twice in the collection, so only Typed may be
        // added, and a second edit must add nothing more.
        var palette = new VoxelEditorTypeCollection
        {
            _needUpdateList = true,
            _targetTypeCollection = new VoxelTypeCollection { _voxels = [Stone, typed, Stone] },
            _array = [new VoxelEditorTypeCollection.Voxel { voxelType = Stone }],
        };
        palette.OnEdited();
        palette.OnEdited();
        Assert.Equal([Stone, typed], palette.GetListInstance());
        Assert.True(palette.Has(typed) && !palette.Has(Glass) && !palette._needUpdateList);
        Assert.Same(icon, palette._array[1].sprite);
    }

    [Fact]
    public void OnMeadowEachZoneLaidAsBlocksReadsBackAsItsOwnCells()
    {
        using var game = TestGame.InScene(MeadowScene.Name);
        var zones = Scenes.FindAll<ConstructionZone>(includeInactive: true);
        Assert.NotEmpty(zones);
        foreach (var zone in zones)
        {
            var ranges = AuthoringAids.ReadBack(zone);
            // Blocks read back count from the zone's least corner, so the same corner, taken over
            // the cells of all types together, is subtracted from the authored ones.
            var least = zone
                .VoxelRanges.SelectMany(range => range.positions)
                .Aggregate(
                    new Vector3Int32(int.MaxValue, int.MaxValue, int.MaxValue),
                    (min, cell) => Vector3Int32.Min(min, cell.ToVector3Int32())
                );
            // The authored cells are sorted by x, then y, then z, because that is the order the
            // module returns, and the comparison is by position in the list.
            foreach (var range in zone.VoxelRanges)
                Assert.Equal(
                    range
                        .positions.Select(cell => cell.ToVector3Int32() - least)
                        .OrderBy(c => (c.x, c.y, c.z)),
                    ranges[range.voxelType].Select(entry => entry.cell.ToVector3Int32())
                );
        }
        // The blocks laid out for the reading are only temporary and must be gone again.
        Assert.Empty(Scenes.FindAll<VoxelEditorBlock>(includeInactive: true));
    }

    [Fact]
    public void OnMeadowAFillZoneMovesToTheMiddleOfItsLandsCells()
    {
        using var game = TestGame.InScene(MeadowScene.Name);
        var biome = PaidForBiome();
        // The expected middle is worked out from the stored cells, without blocks. Each cell is
        // taken into world space first, since zones may stand at different places, and then moved
        // by the type offset.
        var cells = biome
            .lands!.GetAllInChildren<ConstructionZone>()
            .SelectMany(zone =>
                zone.VoxelRanges.SelectMany(range =>
                    range.positions.Select(cell =>
                        zone.Transform.TransformPoint(cell.ToVector3Float32()) + VoxelType.offset
                    )
                )
            )
            .ToList();

        var (before, after) = AuthoringAids.CentreFillZone(biome);

        // Without this, a fill zone that already stood in the middle would let the test pass with
        // no move made.
        Assert.NotEqual(before, after);
        Assert.True(Vector3.Distance(Utilities.CenterOfVectors(cells), after) < 0.01f);
        Assert.Equal(after, biome.fillZone!.Position);
        Assert.Empty(Scenes.FindAll<VoxelEditorBlock>(includeInactive: true));
    }

    [Fact]
    public void WithoutBlocksTheFillZoneStaysWhereItIs()
    {
        using var game = TestGame.InScene(MeadowScene.Name);
        var biome = PaidForBiome();
        var before = biome.fillZone!.Position;
        // Called directly with no blocks laid, there is nothing to average, so the zone must keep
        // its position.
        biome.Editor_centrizeZone();
        Assert.Equal(before, biome.fillZone.Position);
    }

    private static void Block(SceneObject zone, VoxelType type, Vector3 position)
    {
        // The renderer is added before Init because Init puts the type's mesh on it, and the
        // position is set first so that the block starts where the test wants it.
        var block = zone.Child("Block");
        block.Transform.Position = position;
        block.Add(new MeshRenderer());
        block.Add(new VoxelEditorBlock()).Init(type, 0);
    }

    /// <summary>Meadow's first biome that is paid for at a fill zone and has lands to centre it on.</summary>
    private static Biome PaidForBiome() =>
        Scenes
            .FindAll<Biome>(includeInactive: true)
            .First(biome => biome.fillZone != null && biome.lands != null);
}
