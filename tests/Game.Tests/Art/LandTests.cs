using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class LandTests
{
    private static readonly Dictionary<string, (Land Land, Type Sites)> Plans = new()
    {
        ["Landing"] = (Lands.Landing, typeof(LandingSites)),
        ["Quarry"] = (Lands.Quarry, typeof(QuarrySites)),
        ["Pasture"] = (Lands.Pasture, typeof(PastureSites)),
        ["Market"] = (Lands.Market, typeof(MarketSites)),
        ["Harbour"] = (Lands.Harbour, typeof(HarbourSites)),
    };

    public static TheoryData<string> Names => [.. Plans.Keys];

    [Theory, MemberData(nameof(Names))]
    public void NothingFloatsOrIsBuried(string name)
    {
        var (land, sites) = Plans[name];
        var spots = sites
            .GetFields()
            .SelectMany(field => SpotsOf(field.GetValue(null), land).Select(spot => (field.Name, spot)));

        Assert.All(
            spots,
            each =>
                Assert.Equal(
                    each.spot.Y,
                    land.CellAt((int)MathF.Floor(each.spot.X), (int)MathF.Floor(each.spot.Z))?.Top
                )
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
        var blocks = Lands
            .Meadow.SelectMany(land => land.Blocks)
            .Select(block => (block.X, block.Y, block.Z))
            .ToList();

        Assert.Equal(blocks.Count, blocks.Distinct().Count());
    }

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
