/*
 * Checks how carried resources turn into built cells, and what groups of zones report of it. Each
 * test builds a hut, puts the player beside it with a given load through StandAtHut, lets time
 * run, and reads his inventory, the zone or a group. Payment needs no call of its own: it happens
 * while the game's frames run.
 */
using Cobbleholm.Content;
using static Cobbleholm.Game.Tests.Sites;

namespace Cobbleholm.Game.Tests;

public sealed class PayingTests
{
    /// <summary>
    /// Looked up at each use, because one test restarts the game and must not keep the player from
    /// before.
    /// </summary>
    private static Player Hero => Scenes.FindFirst<Player>()!;

    /// <summary>
    /// Cells follow the share of the price paid, rounded down: 24 of 25 wood gives 24 * 10 / 25 =
    /// 9.6, so 9 cells. A price of zero builds the row and takes nothing.
    /// </summary>
    [Theory]
    [InlineData("""{ "Wood": 25 }""", 30, 5, 10)]
    [InlineData("""{ "Wood": 25 }""", 2, 0, 0)]
    [InlineData("""{ "Wood": 25 }""", 24, 0, 9)]
    [InlineData("""{ "Wood": 2 }""", 1, 0, 5)]
    [InlineData("""{ "Wood": 0 }""", 3, 3, 10)]
    [InlineData("""{ "Stone": 0 }""", 3, 3, 10)]
    public void HePaysNoMoreThanThePriceAndGetsTheCellsHePaidFor(string row, int carried, int left, int built)
    {
        using var game = With(hut => hut.Row("A", 10), config: Priced(row));

        StandAtHut(game, Items.Wood, carried);

        Assert.Equal((left, built), (Hero.inventory.GetAmount(Items.Wood), Zone().GetTotalFIlledCount()));
    }

    [Fact]
    public void ARecipeLeadsTheBuildingSurvivesARestartAndIsSettledWithTheLastCell()
    {
        using var game = With(hut => hut.Row("A", 10), config: Priced("""{ "Stone": 20 }"""));
        StandAtHut(game, Items.Stone, 8);
        game.Restart();
        // Read after the restart, so the remainder comes from what was kept: 20 less the 8 paid.
        Assert.Equal(("Stone:12, ", 5), (Zone().remainedResources.ToString(), Zone().GetTotalFIlledCount()));

        using var quest = new RequiredResorcesGroup(Zone());
        StandAtHut(game, Items.Stone, 12);

        Assert.True(Zone().IsStateFilled && quest.IsFilled());
    }

    [Fact]
    public void NestedGroupsFollowEveryPaymentUntilDisposed()
    {
        using var game = With(hut =>
        {
            hut.Row("A", 10);
            hut.Row("B", 5, z: 1).Set(Blocks.Plaster, 0, 1, 1);
        });
        var stage = new RequiredResorcesGroup(Zone(0)) { useAsStage = true };
        var quest = new RequiredResorcesGroup(stage, Zone(1));

        StandAtHut(game, Items.Wood, 4);
        quest.Dispose();
        StandAtHut(game, Items.Wood, 1);

        // Wood falls from 10 + 5 to 11, and progress is 4 of 16 cells, the plaster one included.
        // The fifth wood, paid after the disposal, reaches only the stage: 10 - 5 = 5.
        Assert.Equal((11, 0.25f), (quest.remainedResources.Get(Items.Wood), quest.GetNormalizedProgress()));
        Assert.Equal(5, stage.remainedResources.Get(Items.Wood));
    }

    [Fact]
    public void BlocksThatLandWhereHeStandsDoNotWallHimIn()
    {
        using var game = With(hut => hut.Zone("A").Box(Blocks.Boards, at: (-1, 0, -2), size: (3, 3, 3)));

        StandAtHut(game, Items.Wood, 27, seconds: 5);

        Assert.True(Zone().IsStateFilled);
        // The box fills y 0 to 3 around him. The bounds stop at 2.9, so standing on its top counts
        // as being out.
        Assert.False(Bounds.FromMinMax(new(-1, -1, -2), new(2, 2.9f, 1)).Contains(Hero.Transform.Position));
    }

    [Fact]
    public void WithInfiniteResourcesHeBuildsCarryingNothingAndPaysNothing()
    {
        using var game = With(hut => hut.Row("A", 10), config: Priced("""{ "Wood": 25 }"""));
        Hero.DebugMode();

        StandAtHut(game, Items.Wood, 0, seconds: 5);

        Assert.True(Zone().IsStateFilled);
        Assert.Equal(0, Hero.inventory.GetAmount(Items.Wood));
    }

    private static void StandAtHut(TestGame game, VoxelType resource, int carried, float seconds = 3)
    {
        Hero.inventory.Add(resource, carried);
        Hero.Rigidbody.Position = new(0.5f, 0, -0.8f);
        game.Seconds(seconds);
    }
}
