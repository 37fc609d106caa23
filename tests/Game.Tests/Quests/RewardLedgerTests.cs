using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>
/// Meadow's world read from an older copy than his backpack: the steps done since then complete again, and the line
/// goes on, but what they paid went into the backpack, and is not paid a second time.
/// </summary>
public sealed class RewardLedgerTests
{
    private const string FirstStep = "Chop a tree";

    private string? _olderWorld;

    [Fact]
    public void StepsDoneAfterTheWorldsCopyCompleteAgainWithoutPayingAgain()
    {
        using var meadow = new Meadow(_ =>
        {
            if (_olderWorld != null)
                Preferences.SetString("default", _olderWorld);
        });
        DiNodeExternal.Get<SaveService>()!.Save();
        _olderWorld = Preferences.GetString("default");

        var start = Held(meadow);
        meadow.Hero.AddInventoryItem(Items.Wood, 12);
        meadow.Game.Until(() => Step(FirstStep).IsDone, within: 5);
        meadow.Game.Seconds(1);
        var paid = Held(meadow);
        Assert.Equal((12, 5), (paid.Wood, paid.Coins));
        Assert.NotEqual(start.Experience, paid.Experience);

        // Twice: the world that stands in is older each time, and his record keeps the ledger over a sitting.
        for (int sitting = 0; sitting < 2; sitting++)
        {
            meadow.Restart();
            meadow.Game.Until(() => Step(FirstStep).IsDone, within: 5);
            meadow.Game.Seconds(1);
            Assert.Equal(paid, Held(meadow));
            Assert.True(
                Sequence.lastActivatedQuest != Step(FirstStep),
                "The line stopped at the first step."
            );
        }
    }

    private static ValidatorsSequence Sequence => Scenes.FindFirst<ValidatorsSequence>()!;

    private static ConditionValidator Step(string name) =>
        Sequence.validators.Single(step => step.Name == name);

    /// <summary>What the first step pays, as saved: the wood he gathered, his coins and his experience.</summary>
    private static (int Wood, int Coins, (int Level, int Points) Experience) Held(Meadow meadow)
    {
        DiNodeExternal.Get<SaveService>()!.Save();
        var inventory = meadow.Hero.inventory;
        var level = DiNodeExternal.Get<PlayerLevelService>()!;
        return (
            inventory.GetAmount(Items.Wood),
            inventory.GetAmount(Items.Coin),
            (level.CurrentLevel, level.GetMaxExp - level.RequiredXP)
        );
    }
}
