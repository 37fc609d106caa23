/*
 * Covers missions from counting to claiming, and the records that carry them over restarts and
 * scene changes. Counters add up what the hero gains, spends and defeats; missions measure their
 * progress by them, and the slots of MissionActiveList offer a few missions at a time. The tests
 * change the inventory or the enemies, claim through the menu's rows and compare slots, coins and
 * totals. OpenMenu has to come before a click on a row, and List, Mission, Row and Counter look
 * their objects up at each call because a restart replaces them.
 */
using Client.Conditions;
using Client.NPC;
using Client.Ui;
using Client.UI;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class MissionTests
{
    private const string Wood = "Meadow: find 40 wood";
    private const string Eggs = "Meadow: find 10 eggs";

    [Fact]
    public void AMissionCountsWhatHeDidBeforeItWasOffered_PaysOnce_AndKeepsItsSlotOverARestart()
    {
        using var meadow = new Meadow();
        var hero = meadow.Hero;
        // The egg mission is not on offer yet: the first three of the pool are.
        Assert.DoesNotContain(Eggs, Offered());
        // The eggs are counted although no slot offers their mission, which is why it is already
        // done when a slot draws it below.
        hero.inventory.Add(Items.Egg, 10);
        hero.inventory.Add(Items.Wood, 40);
        meadow.Game.Frames();
        Assert.True(List().HasDonedMission());

        var coins = hero.inventory.GetAmount(Items.Coin);
        OpenMenu(meadow.Game);
        var row = Row(0);
        row.OnClaimClick();
        // The second click must pay nothing: the coins below rise by 15, not by 30.
        row.OnClaimClick();
        meadow.Game.Seconds(1);
        Assert.Equal(coins + 15, hero.inventory.GetAmount(Items.Coin));
        // The slot draws the done egg mission first, whose reward waits.
        Assert.Equal(Eggs, List().GetSlot(0).mission!.Name);
        Assert.True(List().GetSlot(0).mission!.isDone);

        meadow.Restart();
        Assert.Equal(Eggs, List().GetSlot(0).mission!.Name);
        Assert.True(Mission(Wood).isRewardReceived);
        // A claimed mission does not return to a slot, yet it still shows its full count.
        Assert.DoesNotContain(Wood, Offered());
        Assert.Equal("40/40", Mission(Wood).GetProgressString());
    }

    [Fact]
    public void TheMarkerShowsWhileARewardWaitsAndGoesWithTheLastClaim()
    {
        using var meadow = new Meadow();
        var marker = Scenes.FindFirst<UIMissionButton>()!._notifMarker;
        Assert.False(marker.ActiveSelf);

        // 40 wood completes the mission in the first slot, the only one done here, so a single
        // claim has to put the marker out.
        meadow.Hero.inventory.Add(Items.Wood, 40);
        meadow.Game.Frames();
        Assert.True(marker.ActiveSelf);
        OpenMenu(meadow.Game);
        Row(0).OnClaimClick();
        meadow.Game.Frames();
        Assert.False(marker.ActiveSelf);
    }

    [Fact]
    public void AClaimInTheHarbourOutlivesMeadowsSaves_AndADamagedCounterRecordStartsAfresh()
    {
        const string perch = "Harbour: catch 5 perch";
        using var game = TestGame.InScene(HarbourScene.Name);
        game.Frames(5);
        DiNodeExternal.Get<Player>()!.inventory.Add(Items.Perch, 5);
        OpenMenu(game);
        Row(0).OnClaimClick();
        game.Seconds(1);
        Assert.True(Mission(perch).isRewardReceived);

        // Saves the claim in the Harbour, then lets Meadow write its own missions before the
        // return. The perch claim must not be lost by that.
        User.GetData().SaveData();
        Scenes.Load(MeadowScene.Name);
        game.Frames(5);
        User.GetData().SaveData();
        Scenes.Load(HarbourScene.Name);
        game.Frames(5);
        Assert.True(Mission(perch).isRewardReceived);
        Assert.DoesNotContain(perch, Offered());

        // The text breaks off inside an item, so it cannot be parsed. The error must name the key,
        // and counting goes on from zero: 3 wood gives 3.
        Preferences.SetString(CounterService.saveKey, "{\"items\":[{\"name\":");
        // Read again without leaving, which would save over the damage.
        Scenes.Load(Scenes.Active.Name);
        game.Frames(5);
        Assert.Contains(game.TakeErrors(), error => error.Message.Contains(CounterService.saveKey));
        DiNodeExternal.Get<Player>()!.inventory.Add(Items.Wood, 3);
        Assert.Equal(3, Counter<InventoryCounter>().addedResources.GetElementsCount(Items.Wood));
    }

    [Fact]
    public void TheCountersOnlyGrow_AndTheirTotalsOutliveARestart()
    {
        using var meadow = new Meadow();
        meadow.Hero.inventory.Add(Items.Wood, 5);
        meadow.Hero.inventory.Remove(Items.Wood, 3);
        // Gains and losses are two totals that only rise. Adding 5 and removing 3 gives 5 and 3,
        // where the backpack holds 2 more than before.
        var counter = Counter<InventoryCounter>();
        Assert.Equal(
            (5, 3),
            (
                counter.addedResources.GetElementsCount(Items.Wood),
                counter.removedResources.GetElementsCount(Items.Wood)
            )
        );

        meadow.Restart();
        // Fetched again, as the counter from before the restart belongs to the game that has
        // ended.
        counter = Counter<InventoryCounter>();
        Assert.Equal(
            (5, 3),
            (
                counter.addedResources.GetElementsCount(Items.Wood),
                counter.removedResources.GetElementsCount(Items.Wood)
            )
        );
    }

    [Fact]
    public void AnEmptyItemInTheCounterRecordIsPassedOver_AndTheOtherTotalsStillCount()
    {
        using var meadow = new Meadow();
        // A null item stands before a whole one. The data of the whole one is JSON inside a JSON
        // string, hence the double escapes. There is no item for the inventory, so that counter
        // starts at zero.
        Preferences.SetString(
            CounterService.saveKey,
            "{\"items\":[null,{\"name\":\"EnemyCounter\",\"data\":\"{\\\"killCount\\\":4}\"}]}"
        );
        // Read again without leaving, which would save over the record.
        Scenes.Load(Scenes.Active.Name);
        meadow.AwaitWorld();

        Assert.Equal(4, Counter<EnemyCounter>().killCount);
        meadow.Hero.inventory.Add(Items.Wood, 3);
        Assert.Equal(3, Counter<InventoryCounter>().addedResources.GetElementsCount(Items.Wood));
    }

    [Fact]
    public void TheSawmillsFirstUpgradeDoesTheUpgradeMission_AlsoWhenItCameFromTheSaveBeforeTheMission()
    {
        const string upgrade = "Meadow: upgrade the sawmill";
        using var meadow = new Meadow();
        meadow.Open(Lands.Quarry);
        var sawmill = Scenes.FindAll<FactoryBase>().Single(factory => factory.Name == Factories.SawmillName);
        // Places the machines at once instead of paying for them, so the sawmill stands at level 1
        // and the mission reads 1 of 2.
        Scenes.FindAll<PlaceableItem>().ForEach(machine => machine.PlaceItem());
        meadow.Game.Frames(3);
        Assert.Equal("1/2", Mission(upgrade).GetProgressString());

        Works.Upgrades(sawmill).upgrade.LevelUp();
        Assert.True(Mission(upgrade).isDone);
        // Drops the missions' record but leaves the sawmill's, so the mission cannot lean on
        // having been done before.
        Preferences.Delete(MissionGroup.saveKey);
        meadow.Restart();
        // The level is replayed from the sawmill's record; the mission, without one, finds it done.
        Assert.True(Mission(upgrade).isDone);
    }

    /// <summary>
    /// The Landing's and the Quarry's steps gather the wood, mine the stone and spend the coins of the first three
    /// missions long before the sawmill stands; the slots that they free must not draw its upgrade.
    /// </summary>
    [Fact]
    public void TheSawmillsUpgradeIsNotOfferedForWhatTheLineDoesBeforeTheSawmillStands()
    {
        using var meadow = new Meadow();
        var hero = meadow.Hero;
        // The wood does the mission of the first slot, and 60 coins gained and spent again do that
        // of the third. No stone is mined, so the second slot keeps its mission and is left out of
        // the claims.
        hero.inventory.Add(Items.Wood, 40);
        hero.inventory.Add(Items.Coin, 60);
        hero.inventory.Remove(Items.Coin, 60);
        meadow.Game.Frames();
        OpenMenu(meadow.Game);
        foreach (var slot in new[] { 0, 2 })
        {
            Assert.True(List().GetSlot(slot).mission!.isDone);
            Row(slot).OnClaimClick();
        }
        meadow.Game.Seconds(1);

        Assert.DoesNotContain("Meadow: upgrade the sawmill", Offered());
        // The two freed slots have drawn iron ore and eggs, while the stone mission in the middle
        // has kept its place.
        Assert.Equal(
            ["Meadow: mine 15 iron ore", "Meadow: mine 30 stone", "Meadow: find 10 eggs"],
            Offered()
        );
    }

    [Fact]
    public void EveryEnemyThatFallsCountsForTheKillMission_AndTheTotalOutlivesARestart()
    {
        using var game = TestGame.InScene(MineScene.Name);
        game.Frames(5);
        // Damage equal to the full health fells an enemy in one blow.
        foreach (var enemy in Scenes.FindAll<Enemy>())
            enemy.TakeDamage(enemy.CurrentHealth.max);
        game.Seconds(2);
        var fallen = Counter<EnemyCounter>().killCount;
        Assert.True(fallen >= 3, $"{fallen} fell");
        Assert.True(Mission("Mine: defeat 3 enemies").isDone);
        // The progress stops at the goal: 7 fallen read 7/10, and 12 would read 10/10.
        Assert.Equal($"{Math.Min(fallen, 10)}/10", Mission("Mine: defeat 10 enemies").GetProgressString());

        game.Restart();
        game.Frames(5);
        Assert.Equal(fallen, Counter<EnemyCounter>().killCount);
    }

    /// <summary>A (done, unclaimed), B (open), C (claimed), D (open): the slots show A, B, D; claimed, A's slot has none left to draw.</summary>
    [Fact]
    public void SlotsDrawDoneMissionsFirstThenOpenOnes_NeverTwiceAndNeverAClaimedOne()
    {
        using var game = TestGame.WithSaves(scene =>
        {
            var group = new SceneObject("Missions");
            group.Add(new MissionGroup());
            scene.Register(group.Add(new MissionActiveList()));
            // The done and claimed flags are set directly, and the condition is one that nothing
            // completes, so the missions keep the state given here.
            foreach (
                var (name, done, claimed) in new[]
                {
                    ("A", true, false),
                    ("B", false, false),
                    ("C", true, true),
                    ("D", false, false),
                }
            )
                group
                    .Child(name)
                    .Add(
                        new Mission
                        {
                            _conditionArray = new(new Open()),
                            _isDone = done,
                            _isRewardReceived = claimed,
                        }
                    );
        });
        // A is done and unclaimed and goes first, C is passed over as claimed, and B and D fill
        // the other two slots.
        Assert.Equal(["A", "B", "D"], Offered());

        // With A claimed, B and D are held by the other slots and C was claimed before, so the
        // search ends with an empty slot.
        List().GetSlot(0).MarkReward();
        List().GetSlot(0).FindNextMission();
        Assert.Null(List().GetSlot(0).mission);
        Assert.False(List().HasDonedMission());
        // A bare scene has no one to pay.
        Assert.NotEmpty(game.TakeErrors());
    }

    /// <summary>
    /// The menu may be hidden, so it is searched for among inactive objects too. The two frames let
    /// its rows fill before a test clicks one.
    /// </summary>
    private static void OpenMenu(TestGame game)
    {
        Scenes.FindAll<UIQuestMenu>(includeInactive: true).Single().Show();
        game.Frames(2);
    }

    private static MissionActiveList List() => DiNodeExternal.Get<MissionActiveList>()!;

    /// <summary>The names of the slots' missions; "-" for an empty slot.</summary>
    private static string[] Offered() =>
        [
            .. Enumerable
                .Range(0, MissionActiveList.SlotCount)
                .Select(slot => List().GetSlot(slot).mission?.Name ?? "-"),
        ];

    private static Mission Mission(string name) => Scenes.FindFirst<MissionGroup>()!.FindMission(name)!;

    /// <summary>
    /// A row is known by its place among its siblings, so the order of the rows in the menu has to
    /// match the numbers of the slots.
    /// </summary>
    private static QuestSlot Row(int slot) =>
        Scenes.FindAll<QuestSlot>(includeInactive: true).Single(row => row.Transform.SiblingIndex == slot);

    private static T Counter<T>()
        where T : CounterService.CounterBase => DiNodeExternal.Get<CounterService>()!.GetCounter<T>()!;

    /// <summary>A condition that nothing completes.</summary>
    private sealed class Open : Condition;
}
