/*
 * Checks how crystals are paid out while a zone is being built, from the count in a config table
 * to the player's inventory. Rewarding sets up the zone and the table, Place fills cells one after
 * another, and Crystals looks the player up at each read, so it also works after a restart.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class ZoneRewardTests
{
    private static int Crystals => DiNodeExternal.Get<Player>()!.inventory.GetAmount(Items.Crystal);

    /// <summary>
    /// A count of -1 pays 12, equal to the zone's cells, and 0 pays 6, equal to its price.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 3)]
    [InlineData(20, 4, 20)]
    [InlineData(-1, 4, 12)]
    [InlineData(0, 2, 6)]
    public void ARewardComesInStepsAndInFullByTheEnd(int tableCount, int afterAThird, int atTheEnd)
    {
        using var game = Rewarding(tableCount);

        Place(game, 0, 4);
        Assert.Equal(afterAThird, Crystals);
        Place(game, 4, 8);
        Assert.Equal(atTheEnd, Crystals);
    }

    [Fact]
    public void NoStepIsGivenTwiceThoughRewardsWereOffForARun()
    {
        using var game = Rewarding(3);
        Place(game, 0, 4);
        game.Restart();
        Corvane.gameConfig.enableCollectResourcesForConstructZones = 0;
        game.Frames();
        Place(game, 4, 4);
        Assert.Equal(1, Crystals);

        game.Restart();
        game.Frames();
        // The middle four cells paid nothing, yet the total must still reach 3, so the step missed
        // there is made up.
        Place(game, 8, 4);
        game.Restart();
        game.Frames();
        Assert.Equal(3, Crystals);
    }

    /// <summary>A zone of twelve cells that costs six.</summary>
    private static TestGame Rewarding(int count) =>
        Sites.With(
            hut => hut.Row("A", 12),
            hut => hut.ConstructionZones[0].VoxelRanges[0].SetOverrideRequiredResourceCount(true, 6),
            $$"""{ "buildingConstuctResourcesCollectJson": { "Hut": { "A": { "Wood": 9, "Crystal": {{count}} } } } }"""
        );

    private static void Place(TestGame game, int from, int count)
    {
        foreach (int cell in Enumerable.Range(from, count))
        {
            Sites.Zone().Throw(cell);
            game.Seconds(0.7f);
        }
    }
}
