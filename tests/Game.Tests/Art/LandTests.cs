/*
 * Checks the plans of the game's lands against the sites placed on them, and against the colliders
 * built from them. Some tests read only the plans, finding sites by reflection and comparing their
 * heights with the land's cells through SpotsOf and IsOpenWater. Others start a TestGame, place
 * the sea or the lands in it and examine the colliders or cast rays. Sea level is height 0, and a
 * cell with no land is null.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class LandTests
{
    /// <summary>
    /// Pairs each land with the class holding its sites. A land missing here is not checked by
    /// NothingFloatsOrIsBuried.
    /// </summary>
    private static readonly Dictionary<string, (Land Land, Type Sites)> Plans = new()
    {
        ["Landing"] = (Lands.Landing, typeof(LandingSites)),
        ["Quarry"] = (Lands.Quarry, typeof(QuarrySites)),
        ["Pasture"] = (Lands.Pasture, typeof(PastureSites)),
        ["Market"] = (Lands.Market, typeof(MarketSites)),
        ["Harbour"] = (Lands.Harbour, typeof(HarbourSites)),
    };

    public static TheoryData<string> Names => [.. Plans.Keys];

    /// <summary>Sites that stand on something other than the land's top, by what they stand on.</summary>
    private static readonly Dictionary<string, Func<Vector3, bool>> Elsewhere = new()
    {
        // The pier's deck is level with the grass, from its landward end out to sea.
        [nameof(HarbourSites.FishingPier)] = spot =>
            spot.Y == HarbourSites.Pier.Position.Y
            && MathF.Abs(spot.X - HarbourSites.Pier.Position.X) < 1
            && spot.Z < HarbourSites.Pier.Position.Z
            && spot.Z
                > HarbourSites.Pier.Position.Z - HarbourSites.PierSections * HarbourSites.PierSectionLength,
    };

    [Theory, MemberData(nameof(Names))]
    public void NothingFloatsOrIsBuried(string name)
    {
        var (land, sites) = Plans[name];
        // Reflection picks up new public fields without a change here. Constants are skipped
        // because they are not places, Bay is covered by the swimmers' test, and fields in
        // Elsewhere have their own rule. A field of a type that SpotsOf does not know makes the
        // test fail.
        var spots = sites
            .GetFields()
            .Where(field =>
                !field.IsLiteral
                && field.Name != nameof(HarbourSites.Bay)
                && !Elsewhere.ContainsKey(field.Name)
            )
            .SelectMany(field => SpotsOf(field.GetValue(null), land).Select(spot => (field.Name, spot)));

        Assert.All(
            spots,
            each =>
            {
                // Floor is needed because a plain cast rounds toward zero: -0.5 belongs to cell
                // -1, not 0. Where there is no land the cell is null, so a site with a height
                // other than 0 fails the comparison.
                var cell = land.CellAt((int)MathF.Floor(each.spot.X), (int)MathF.Floor(each.spot.Z));
                // A site at the surface is afloat, and needs open water a cell all round.
                if (each.spot.Y == 0)
                    Assert.True(IsOpenWater(land, each.spot), $"{each.Name} is afloat over land");
                else
                    Assert.Equal(each.spot.Y, cell?.Top);
            }
        );
    }

    [Fact]
    public void TheHarboursSitesOffTheLandStandWhereTheyShould()
    {
        // These fields are left out of NothingFloatsOrIsBuried, so this is where their positions
        // are checked. An entry must name a field of HarbourSites that holds a Site, or the lookup
        // or cast fails.
        Assert.All(
            Elsewhere,
            each =>
                Assert.True(
                    each.Value((Site)typeof(HarbourSites).GetField(each.Key)!.GetValue(null)!),
                    each.Key
                )
        );
    }

    [Fact]
    public void TheHarboursSwimmersKeepToDeepWaterAndItReachesThePierAndTheIslet()
    {
        // Assigned by the callback given to TestGame, so it may be read only once the game has
        // been constructed.
        SceneObject swimable = null!;
        using var game = new TestGame(_ =>
            swimable = Sea.PlaceSwimmable(new SceneObject("World"), HarbourSites.Bay, Lands.Harbour)
        );
        var water = swimable.GetAll<BoxCollider>();
        Assert.All(
            water,
            box =>
            {
                Assert.True(box.IsTrigger);
                // The top of each box must lie at the surface: the centre's height plus half the
                // box's height is 0.
                Assert.Equal(0f, box.Center.Y + box.Size.Y / 2, tolerance: 0.001f);
                var (min, max) = (box.Center - box.Size / 2, box.Center + box.Size / 2);
                // Visits the cells under the box and tests their middles. IsOpenWater also looks
                // at the neighbours, so the boxes must keep a cell away from land. Box centres are
                // compared with land cells directly, with no transform applied.
                for (var x = (int)min.X; x < max.X; x++)
                for (var z = (int)min.Z; z < max.Z; z++)
                    Assert.True(
                        IsOpenWater(Lands.Harbour, new Vector3(x + 0.5f, 0, z + 0.5f)),
                        $"({x}, {z})"
                    );
            }
        );

        // Looks only at X and Z, since the places named below need water around them at whatever
        // height they are given. A spot exactly on a box's edge does not count.
        bool Covered(Vector3 spot) =>
            water.Any(box =>
                MathF.Abs(spot.X - box.Center.X) < box.Size.X / 2
                && MathF.Abs(spot.Z - box.Center.Z) < box.Size.Z / 2
            );
        Assert.All(
            new[]
            {
                HarbourSites.SharkWaters,
                HarbourSites.PerchWaters,
                HarbourSites.MackerelWaters,
                HarbourSites.Mooring,
                HarbourSites.IsletMooring,
            },
            site => Assert.True(Covered(site.Position), $"{site} is not in the swimmers' water")
        );
    }

    [Fact]
    public void MeadowIsSolidWhereItShowsAndDeepWhereItDoesNot()
    {
        using var game = new TestGame(_ =>
        {
            var world = new SceneObject("World");
            Sea.Place(world);
            foreach (var land in Lands.Meadow)
                land.Place(world);
        });

        // A ray cast down from height 10 through the middle of a cell, clear of the seams between
        // cells, finds the first solid surface. Its height must be the top given by the Market
        // plan, or the sea floor where that plan has no cell. Market alone is the reference
        // although all the lands of Meadow are placed.
        Assert.All(
            new Plot(-25, -25, 80, 75).Cells,
            cell =>
            {
                Assert.True(
                    Physics.CastRay(new Vector3(cell.X + 0.5f, 10, cell.Z + 0.5f), Vector3.Down, out var hit)
                );
                Assert.Equal(
                    Lands.Market.CellAt(cell.X, cell.Z)?.Top ?? Sea.FloorHeight,
                    hit.Point.Y,
                    tolerance: 0.01f
                );
            }
        );
    }

    [Fact]
    public void NoTwoLandsBuildTheSameBlock()
    {
        // Only the position is kept, so blocks that differ in some other way still clash when they
        // share a place. If two lands both build (3, 0, 4), the distinct count is one short.
        var blocks = Lands
            .Meadow.SelectMany(land => land.Blocks)
            .Select(block => (block.X, block.Y, block.Z))
            .ToList();

        Assert.Equal(blocks.Count, blocks.Distinct().Count());
    }

    /// <summary>
    /// Checks the spot's own cell and its eight neighbours. For a spot at (4.5, 0, 7.2) the plot
    /// starts at (3, 6) and covers 3 to 5 by 6 to 8.
    /// </summary>
    private static bool IsOpenWater(Land land, Vector3 spot) =>
        new Plot((int)MathF.Floor(spot.X) - 1, (int)MathF.Floor(spot.Z) - 1, 3, 3).Cells.All(cell =>
            land.CellAt(cell.X, cell.Z) is null
        );

    /// <summary>
    /// Turns a site field's value into the points to check. A Plot carries its own height, which is
    /// then tested in all its cells. Bare cells take the land's height, so they can fail only by
    /// lying where there is no land: NaN never matches. Null or an unknown type throws, so no field
    /// is passed over silently.
    /// </summary>
    private static IEnumerable<Vector3> SpotsOf(object? entry, Land land) =>
        entry switch
        {
            Site site => [site.Position],
            // Cells stand on whatever the land is there; it must be there at all.
            IEnumerable<(int X, int Z)> cells => cells.Select(cell => new Vector3(
                cell.X,
                land.CellAt(cell.X, cell.Z)?.Top ?? float.NaN,
                cell.Z
            )),
            IEnumerable<Site> sites => sites.Select(site => site.Position),
            Plot plot => plot.Cells.Select(cell => new Vector3(cell.X, plot.Origin.Y, cell.Z)),
            _ => throw new ArgumentException($"{entry} is not a site."),
        };
}
