/*
 * Checks how the offer tables in the game's remote configuration reach the chest spawner and the
 * resource offer button. Each test writes its table in the yard's set-up callback, so it is in
 * place before the scene starts and reads it, then looks at the services, the button or the log.
 */
using Client.Rewards;
using Client.Ui;

namespace Cobbleholm.Game.Tests;

public sealed class OfferTableTests
{
    [Fact]
    public void TheChestTableSetsTheSpawnerAndSaysSoCoinsFirst()
    {
        using var yard = new Yard(_ =>
            Corvane.gameConfig.rewardGoldChestJson = """
                { "Main": { "Enabled": { "Value": "True" }, "Spawn Time Range": { "Value": "30-60" },
                  "Coins Count Range": { "Value": "5-10" } } }
                """
        );
        var service = DiNodeExternal.Get<RewardGoldChestSpawnService>()!;

        Assert.True(RewardGoldChestRemote.ChestEnabled && service.Enabled);
        // The service is compared seconds first, while the log line below gives coins first; the
        // two ranges differ so that a swap would show.
        Assert.Equal(((30, 60), (5, 10)), (service._spawnTimeRange, service._countRange));
        Assert.Contains(
            yard.Game.Logged,
            entry => entry.Message == "Load reward chest data: True + 5-10 + 30-60"
        );
    }

    [Fact]
    public void AnEmptyChestTableLeavesTheChestsOffAndTheSpawnerAsTheSceneSetIt()
    {
        using var yard = new Yard(_ => Corvane.gameConfig.rewardGoldChestJson = "");
        var service = DiNodeExternal.Get<RewardGoldChestSpawnService>()!;

        // There are two switches: the table's own flag is off, while the spawner keeps the state
        // and ranges the scene gave it.
        Assert.False(RewardGoldChestRemote.ChestEnabled);
        Assert.True(service.Enabled);
        Assert.Contains(
            yard.Game.Logged,
            entry => entry.Level == LogLevel.Warning && entry.Message.Contains("gold chests")
        );
    }

    /// <summary>
    /// The value goes into the JSON as it stands, quotes included. The text False hides the button,
    /// but a bare 0 is not read as false and leaves it showing.
    /// </summary>
    [Theory]
    [InlineData("\"False\"", false)]
    [InlineData("0", true)]
    public void TheOfferTablesSwitchReadsTextNotNumbers(string isActive, bool shown)
    {
        using var yard = new Yard(_ =>
            Corvane.gameConfig.resourcesOfferJson =
                $$"""{ "Main": { "default": { "IsActive": {{isActive}} } } }"""
        );
        var button = Scenes.Active.FindAll<UiResourceOfferButton>(includeInactive: true).Single();
        Assert.Equal(shown, button.SceneObject.ActiveSelf);
    }
}
