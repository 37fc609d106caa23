/*
 * Checks construction zones in a running game: filling cells, saving and loading them, pricing,
 * ghost shells, fading and the combined mesh of a finished zone. Most tests describe a small hut
 * with With, reach its zones by index through Zone, throw or fill voxels, and let game time pass
 * before they look, because a thrown voxel counts only once it has landed. A restart in the middle
 * shows what was saved.
 */
using Cobbleholm.Content;
using static Cobbleholm.Game.Tests.Sites;

namespace Cobbleholm.Game.Tests;

public sealed class ZoneTests
{
    [Fact]
    public void ARestartKeepsWhatHasLandedAndItsShareOfThePrice()
    {
        using var game = With(hut => hut.Row("A", 10), config: Priced("""{ "Wood": 25 }"""));
        Zone().Throw(0, 4, 9);
        game.Seconds(1);
        // This voxel is still in flight when the game restarts, so cell 5 must come back free.
        Zone().Throw(5);
        game.Restart();

        var range = Zone().VoxelRanges[0];
        Assert.Equal([0, 4, 9], Enumerable.Range(0, 10).Where(cell => !range.IsFreePosition(cell)));
        Assert.Equal(new Vector3(4.5f, 0.5f, 0.5f), range.views[4]!.GetTransform().Position);
        // Three of ten cells at a price of 25 make 7.5, which is held as 8.
        Assert.Equal(8, range.fillResourceProgress.currenResourceCount);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void ARecordOfAnotherLengthFillsTheCellsThatBothHave(int recorded, int filled)
    {
        using var game = With(hut => hut.Row("A", 3));

        // Only the overlap of record and range is used: five entries for three cells fill three,
        // and two entries leave the last cell free.
        Zone().VoxelRanges[0].LoadData(new() { filledArray = [.. Enumerable.Repeat(true, recorded)] });

        Assert.Equal(filled, Zone().GetTotalFIlledCount());
    }

    [Fact]
    public void AFinishedZoneIsOneMeshAndOneColliderWithoutItsInnerFaces()
    {
        using var game = With(hut => hut.Zone("A").Box(Blocks.Boards, at: (0, 0, 0), size: (3, 2, 3)));
        Zone().Throw([.. Enumerable.Range(0, 18)]);
        game.Seconds(0.6f);

        AssertCombined();
        game.Restart();
        AssertCombined();

        static void AssertCombined()
        {
            var shown = Assert.Single(Zone().GetAllInChildren<MeshRenderer>(), renderer => renderer.Enabled);
            // A box of 3 by 2 by 3 shows one side of nine quads and four sides of six, 33 quads or
            // 132 vertices; the faces between cells and the second side of nine are left out.
            Assert.Equal((9 + 4 * 6) * 4, shown.Mesh!.VertexCount);
            // Triggers are filtered out, so this counts only what a body can bump into.
            Assert.IsType<MeshCollider>(
                Assert.Single(
                    Zone().GetAllInChildren<Collider>(),
                    solid => solid is { Enabled: true, IsTrigger: false }
                )
            );
        }
    }

    [Fact]
    public void ZonesOfferedTogetherShowAllTheirGhostCellsWithinAFrameEach()
    {
        using var game = With(hut =>
        {
            hut.Row("A", 2, z: 0);
            hut.Row("B", 3, z: 1).InGroup(1);
            hut.Row("C", 4, z: 2).InGroup(1);
        });
        // Filling A brings on B and C together, and two frames are then enough for both shells.
        Zone(0).FillZone();
        game.Frames(2);

        foreach (var (zone, cells) in new[] { (Zone(1), 3), (Zone(2), 4) })
        {
            var shell = Assert.Single(
                zone.GetAllInChildren<MeshRenderer>(),
                renderer => renderer.SceneObject.Name == "Area Renderer"
            );
            Assert.Equal(new Vector3(cells, 1, 1), Vector3.Round(shell.Mesh!.Bounds.Size));
            // A row of n cells has 4n + 2 outer faces, and the shell has one long side fewer:
            // three cells give 11 quads, or 44 vertices.
            Assert.Equal((cells * 3 + 2) * 4, shell.Mesh.VertexCount);
        }
    }

    [Theory]
    [InlineData(0, "##..")]
    [InlineData(1, ".#.#")]
    [InlineData(8, "##.#")]
    [InlineData(18, "..#.")]
    public void StairsAreWalkedAsARampThatIsHighWhereTheirStepsAre(byte variant, string highFromNorthWest)
    {
        using var game = With(
            hut => hut.Zone("A").Set(new(Blocks.StoneStairs, variant), 0, 0, 0),
            hut => hut.completeAtStart = true
        );
        var steps = Blocks.StoneStairs.GetMesh(variant).Vertices.ToArray();
        // The order must match the characters of the pattern: north-west, north-east, south-west,
        // south-east, with north along positive Z.
        Vector3[] corners =
        [
            new(-0.5f, 0.5f, 0.5f),
            new(0.5f),
            new(-0.5f, 0.5f, -0.5f),
            new(0.5f, 0.5f, -0.5f),
        ];

        foreach (var (corner, sign) in corners.Zip(highFromNorthWest))
        {
            // Scaling the corner by 0.9 keeps the ray inside the cell, so it meets the ramp and
            // does not slip past its edge.
            Assert.True(
                Physics.CastRay(VoxelType.offset + corner * 0.9f + Vector3.Up, Vector3.Down, out var hit)
            );
            Assert.Equal(sign == '#', hit.Point.Y > 0.5f);
            // The same pattern is checked against the drawn mesh, which has a vertex at a top
            // corner only where a step reaches it.
            Assert.Equal(sign == '#', steps.Any(vertex => Vector3.Distance(vertex, corner) < 0.01f));
        }
    }

    [Fact]
    public void AZoneFadesWhileAnyoneAsksButAFloorNever()
    {
        using var game = With(
            hut =>
            {
                hut.Row("A", 1).AsFloor();
                hut.Row("B", 1, z: 1);
            },
            hut => hut.completeAtStart = true
        );
        var wall = Zone(1).GetInChildren<ConstructionZone_VoxelRenderer_Renderer>()!.Get<MeshRenderer>()!;

        // Two requests and one release leave one request open, so the wall must still be faded;
        // only the second release below restores it.
        Hut.FadeAllZones(true);
        Hut.FadeAllZones(true);
        Hut.FadeAllZones(false);
        game.Seconds(0.3f);
        Assert.False(Zone(0).isHidden);
        // The fallback of 1 makes a missing alpha override fail the check instead of passing as
        // transparent.
        Assert.Equal(
            (Shader.Fade, 0f),
            (wall.Material!.Shader, wall.Overrides.GetFloat(ShaderProperty.Alpha, 1))
        );

        Hut.FadeAllZones(false);
        game.Seconds(0.3f);
        // The wall returns to the very material of its block, and that shared material must still
        // be Lit after the fade.
        Assert.Same(Blocks.Boards.material, wall.Material);
        Assert.Equal(Shader.Lit, wall.Material.Shader);
    }

    [Fact]
    public void ThePaidVoxelGoesToTheFirstNearestFreeCellWithinReach()
    {
        using var game = With(hut =>
        {
            hut.Row("A", 4);
            hut.Row("B", 1, z: 2);
        });
        var found = new List<ConstructionZone.MeleeVoxelInfo>();
        Zone().ReserveVoxel(Blocks.Boards, 2);

        // A half rounds to the even cell, 2, whose neighbours are equally near.
        Zone().GetMeleeVoxelsNonAlloc(found, new(2.5f, 0.2f, 0.4f), new(0, 10));
        // Cell 2 is reserved, so cells 1 and 3 tie at a distance of 1 and the first one wins.
        Assert.Equal((1, 1f), (Assert.Single(found).positionId, found[0].distance));

        Zone(1).GetMeleeVoxelsNonAlloc(found, Vector3.Zero, new(0, 10));
        // The second zone has not been initialised, so the call logs an error and the earlier
        // result stays in the list.
        Assert.Single(found);
        Assert.Contains("Не инициализирован", Assert.Single(game.TakeErrors()).Message);

        // Both neighbours lie beyond a reach of 0.5, and the old entry is gone, so a successful
        // call clears the list first.
        Zone().GetMeleeVoxelsNonAlloc(found, new(2.5f, 0.2f, 0.4f), new(0, 0.5f));
        Assert.Empty(found);
    }

    /// <summary>
    /// With a single cell the nearest and the farthest distance are the same, which leaves no
    /// spread to time the wave by.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void AWaveFillsEveryCellEvenWhenAllAreEquallyFar(int cells)
    {
        using var game = With(hut => hut.Row("A", cells));

        Zone().FillZoneWave(Vector3.Zero, fillTime: 1);

        game.Until(() => Zone().IsStateFilled, within: 2);
        Assert.Empty(Zone().remainedResources);
    }

    [Fact]
    public void FillsFromTheBottomQueueUpAndNeverShareACell()
    {
        using var game = With(hut => hut.Zone("A").Box(Blocks.Boards, at: (0, 0, -7), size: (2, 3, 1)));

        Zone().FillZoneFromBottomAndByPercent(0.1f, 1 / 3f);
        // No frame passes between the calls, so the second must skip the two cells already queued.
        // Each call takes a third of six cells, one layer, and together they fill the layers 0 and
        // 1.
        Zone().FillZoneFromBottomAndByPercent(0.1f, 1 / 3f);
        game.Seconds(2);

        var range = Zone().VoxelRanges[0];
        Assert.Equal(range.positions.Select(cell => cell.y < 2), range.GetFilledBoolArrayInstance());
    }

    /// <summary>
    /// Shares follow the cell counts: 7 over 30 and 10 is 5.25 and 1.75, so 5 and 2. What rounding
    /// leaves over goes to the first range, as in 4, 3, 3, and no range falls below 1, even if the
    /// sum then exceeds the price.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30, 10 }, 7, new[] { 5, 2 })]
    [InlineData(new[] { 30, 10 }, 6, new[] { 4, 2 })]
    [InlineData(new[] { 1, 1, 1 }, 10, new[] { 4, 3, 3 })]
    [InlineData(new[] { 1, 1, 1 }, 2, new[] { 1, 1, 1 })]
    public void APriceIsSpreadOverTheRangesMadeOfItsResource(int[] cells, int price, int[] expected)
    {
        using var game = new TestGame();
        var physical = new InventoryCollection();
        // Zip stops at the shorter list, so two counts use only Boards and Logs.
        foreach (var (type, count) in new[] { Blocks.Boards, Blocks.Logs, Blocks.Beam }.Zip(cells))
            physical.Add(type, count);

        var result = ConstructionZone.ApplyRemoteRequiredResources(
            new() { { Items.Wood, price } },
            Blocks.Crafter,
            physical
        );

        Assert.Equal(expected, result.overrideRequiredResourcesCount);
    }

    /// <summary>
    /// Unknown names in a row are skipped; when none is left, the price falls back to one Wood for
    /// each of the four cells.
    /// </summary>
    [Theory]
    [InlineData("""{ "Wood": 7, "Nothing": 3 }""", "Wood:7, ")]
    [InlineData("""{ "Stone": 2, "Wood": 3 }""", "Stone:2, Wood:3, ")]
    [InlineData("""{ "Nothing": 3 }""", "Wood:4, ")]
    public void AZoneKnowsItsPriceBeforeItsTurnComes(string row, string expected)
    {
        using var game = With(
            hut =>
            {
                hut.Row("First", 1, z: 1);
                hut.Row("A", 4);
            },
            config: Priced(row)
        );

        Assert.False(Zone(1).isInit);
        Assert.Equal(expected, Zone(1).requiredResources.ToString());
        Assert.Equal(expected, Zone(1).remainedResources.ToString());
    }

    [Fact]
    public void TheCrafterTableCanBeReplacedForAScene()
    {
        // The names "?" match nothing, and the rest of the table must still apply.
        using var game = With(
            hut => hut.Row("A", 4),
            config: """{ "voxelsCrafterJson": { "Main": { "Stone": { "a": "Boards", "b": "?" }, "?": {} } } }"""
        );

        Assert.Equal("Stone:4, ", Zone().requiredResources.ToString());
        // Once the loader is gone the same zone answers with the usual table again, so its price
        // may not be kept from the first read.
        Scenes.FindFirst<CrafterVoxelsRemoteLoader>()!.SceneObject.DestroyNow();
        Assert.Equal("Wood:4, ", Zone().requiredResources.ToString());
    }
}
