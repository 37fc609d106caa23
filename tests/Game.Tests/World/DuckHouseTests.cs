/*
 * Plays a real game through a Meadow and judges the house by its state, the eggs in flight and the
 * count in its chest. The constructor starts the meadow with a short lifetime and opens the lands,
 * which leaves the house unplaced. A test that needs a working house calls Place before
 * BringGoose, whose set of eggs Watch then goes on filling while the game plays. The lookups
 * search the active scene at each use, so they find the new objects after a restart. _houseKey and
 * _damageHouse carry a test's wish to spoil the save into the config callback.
 */
using Client.Conditions;
using Client.NPC;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>The Pasture's duck house: a goose he brings lays at every period, leaves when its time is up, and is kept over a restart.</summary>
public sealed class DuckHouseTests : IDisposable
{
    /// <summary>
    /// With one egg on arrival and one at each full period after it, 5.5 seconds give six eggs, at
    /// 0, 1, 2, 3, 4 and 5. The departure at 5.5 falls between two eggs, so small timing
    /// differences don't change the count.
    /// </summary>
    private const float Lifetime = 5.5f;
    private const float Period = 1f;

    private readonly Meadow _meadow;
    private string? _houseKey;
    private bool _damageHouse;

    public DuckHouseTests()
    {
        // The callback reads _damageHouse when it runs, not when it is made, so a test can set the
        // flag and then restart to have the record spoilt before the house reads it.
        _meadow = new Meadow(config =>
        {
            config.duckHouseSettings = Table(Lifetime, Period);
            if (_damageHouse)
                DamageHouseRecord();
        });
        _meadow.Open(Lands.Quarry, Lands.Pasture);
    }

    /// <summary>
    /// Single throws when the scene holds no duck house or more than one. Inactive ones are
    /// searched too, so the house is found whatever its state.
    /// </summary>
    private static DuckHouse House => Scenes.Active.FindAll<DuckHouse>(includeInactive: true).Single();

    private static ChestCollector Chest => House.DropRecipient.Get<ChestCollector>()!;

    private static IEnumerable<PickUpItemTweakable> Eggs =>
        Scenes.Active.FindAll<PickUpItemTweakable>().Where(item => Equals(item.resourceType, Items.Egg));

    /// <summary>
    /// A goose that lives in the house is told from a wild one by two flags together: it is in a
    /// paddock and can't be caught.
    /// </summary>
    private static IEnumerable<Animal> HousedGeese =>
        Scenes.Active.FindAll<Animal>().Where(goose => !goose.canBeCatched && goose.inPaddock);

    public void Dispose() => _meadow.Dispose();

    [Fact]
    public void AGooseLaysAsItMovesInThenEveryPeriodAndLeavesInAPuffWhenItsTimeIsUp()
    {
        Place();
        var laid = BringGoose();
        Assert.Equal(0, _meadow.Hero.inventory.GetAmount(Geese.Item));
        Assert.True(House.HasAnimal());
        Assert.True(House._timer.ActiveSelf);
        Assert.Single(laid);

        // Ends at about 5.3 seconds, 0.2 short of the lifetime: the eggs of seconds 1 to 5 have
        // joined the first, and the goose is still in.
        Watch(laid, Lifetime - 0.2f);
        Assert.Equal(6, laid.Count);
        Assert.True(House.HasAnimal());

        Watch(laid, 0.4f);
        Assert.False(House.HasAnimal());
        Assert.False(House._timer.ActiveSelf);
        // The time left is back at its full value once the goose is gone, ready for the next one.
        Assert.Equal(House.Lifetime, House.LifetimeLeft);
        Assert.NotNull(Scenes.Find($"{DuckHouse.LeaveEffect}(Clone)"));
        _meadow.Game.Seconds(0.5f);
        Assert.Empty(HousedGeese);

        // Every drop flew into the chest beside the house and was counted there as it landed.
        Watch(laid, 1f);
        // Still six after more than a second of play without a goose, so the empty house lays
        // nothing.
        Assert.Equal(6, laid.Count);
        Assert.Empty(Eggs);
        Assert.Equal(6, Chest.Count);
    }

    [Fact]
    public void DropsWhoseRecipientHasNoChestLandThereAndVanishUncounted()
    {
        Place();
        // Taken before the swap below, because Chest goes through the house's recipient and could
        // not reach this chest afterwards.
        var chest = Chest;
        var spot = new SceneObject("Spot");
        spot.Transform.Position = House.Transform.Position + Vector3.Left * 3f;
        // Must be set before the goose comes, since the first egg flies off as it moves in.
        House._dropRecipient = spot;
        var laid = BringGoose();
        var egg = Assert.Single(laid);
        Watch(laid, 0.7f);
        Assert.True(Vector3.Distance(egg.Transform.Position, spot.Transform.Position) < 1f);
        _meadow.Game.Seconds(0.2f);
        Assert.True(egg.IsDestroyed);
        Assert.Equal(0, chest.Count);
    }

    [Fact]
    public void AGooseInTheHouseCarriesOnAfterARestartWhereItWas()
    {
        Place();
        BringGoose();
        // At 2.75 seconds the eggs of 0, 1 and 2 are laid, but the last may still be in flight,
        // hence two or three in the chest.
        _meadow.Game.Seconds(Lifetime / 2f);
        WalkAway();
        int eggs = Chest.Count;
        Assert.InRange(eggs, 2, 3);

        _meadow.Game.Restart(awayFor: TimeSpan.FromHours(2));
        _meadow.AwaitWorld();

        Assert.True(Chest.SceneObject.ActiveInHierarchy);
        Assert.Equal(eggs, Chest.Count);
        Assert.True(House.HasAnimal());
        Assert.True(House._timer.ActiveSelf);
        // The bar shows the share of time left. Half the lifetime and a few frames were used up,
        // which gives a little under 0.5; had the two hours away counted, the goose would be gone.
        Assert.InRange(House._timerSlider.Value, 0.45f, 0.5f);
        var goose = Assert.Single(HousedGeese);
        Assert.True(Vector3.Distance(goose.Transform.Position, House.Transform.Position) < 0.01f);

        _meadow.Game.Seconds(Lifetime / 2f + 0.1f);
        Assert.False(House.HasAnimal());
        WalkAway();
        // The second restart checks the other case: a house that its goose has left stays empty
        // and doesn't get the goose back from an older record.
        _meadow.Restart();
        Assert.False(House.HasAnimal());
        Assert.Empty(HousedGeese);
    }

    [Fact]
    public void BeforeTheHouseIsPlacedHeKeepsHisGooseAndNoBarShows()
    {
        Assert.False(House.CanUse());
        Assert.False(Chest.SceneObject.ActiveSelf);
        _meadow.Hero.inventory.Add(Geese.Item, 1);
        StandAtHouse();
        _meadow.Game.Frames(5);
        Assert.Equal(1, _meadow.Hero.inventory.GetAmount(Geese.Item));

        // Puts a goose in directly, past the check that kept him from giving his, to show that the
        // bar stays hidden for an unplaced house even when it is occupied.
        House.SetAnimal(Geese.Wild.Clone(House.Transform.Position, Quaternion.Identity));
        _meadow.Game.Frames(2);
        Assert.True(House.HasAnimal());
        Assert.False(House._timer.ActiveSelf);
    }

    [Fact]
    public void ADamagedRecordIsReportedAndTheHouseStartsEmpty()
    {
        Place();
        BringGoose();
        WalkAway();
        // The key has to be noted before the restart, because DamageHouseRecord uses it to find
        // the record while the game is starting.
        _houseKey = House.SaveKey();
        _damageHouse = true;

        _meadow.Restart();

        Assert.Contains(_meadow.Game.TakeErrors(), error => error.Message.Contains(_houseKey!));
        Assert.False(House.HasAnimal());
        Assert.Empty(HousedGeese);
        Assert.True(House.CanUse());
        _damageHouse = false;
        BringGoose();
        Assert.True(House.HasAnimal());
    }

    [Fact]
    public void AHolderStepCountsHousedGeeseFromTheStartAndTheArrowLeadsOnlyToAnEmptyHouse()
    {
        // Only one arrow leads at a time: the line's own step gives way.
        foreach (var other in _meadow.Hero.GetAllInChildren<PlayerArrow>())
            other.Enabled = false;
        var arrow = _meadow.Hero.GetInChildren<PlayerArrowIndicateMeleeDuckHouse>(includeInactive: true)!;
        arrow.SetActive(true);
        _meadow.Game.Frames(2);
        // While the house is not yet placed, the arrow leads to its site even though he has no
        // goose.
        Assert.Same(House.Transform, _meadow.Hero.PlayerTutorialArrow.target);

        // A standing house is no use to him without a goose: the line leads to a free one first.
        Place();
        _meadow.Game.Until(() => AnimalService.GetAnimalsFromAllServices().Any(), within: 5);
        _meadow.Game.Seconds(0.3f);
        var goose = _meadow.Hero.PlayerTutorialArrow.target?.Get<Animal>();
        Assert.NotNull(goose);
        Assert.False(goose.inPaddock);
        _meadow.Hero.inventory.Add(Geese.Item, 1);
        _meadow.Game.Seconds(0.3f);
        Assert.Same(House.Transform, _meadow.Hero.PlayerTutorialArrow.target);

        BringGoose();
        _meadow.Game.Seconds(0.3f);
        Assert.Null(_meadow.Hero.PlayerTutorialArrow.target);

        // Both steps start with a goose already housed. It completes the step that asks for one,
        // while the step that asks for two is not done and shows a progress of 0.
        var one = new OnAddInHolder { _duckHouses = [House], _count = 1 };
        var two = new OnAddInHolder { _duckHouses = [House], _count = 2 };
        one.InitCondition(new SceneObject("Step"));
        two.InitCondition(new SceneObject("Step"));
        Assert.True(one.IsDone);
        Assert.Equal((false, 0f), (two.IsDone, two.Progress));

        _meadow.Game.Until(() => !House.HasAnimal(), within: Lifetime + 1f);
        _meadow.Game.Seconds(0.3f);
        Assert.Same(House.Transform, _meadow.Hero.PlayerTutorialArrow.target);
        Assert.False(two.IsDone);
        BringGoose();
        // The first goose has left by now, yet the second completes the step: arrivals add up, and
        // a departure takes nothing off.
        Assert.True(two.IsDone);

        arrow.SetActive(false);
        Assert.Null(_meadow.Hero.PlayerTutorialArrow.target);
        Assert.False(arrow.Enabled);
    }

    [Fact]
    public void AHolderStepCompletedByForceKeepsItsFullProgressWhenAGooseMovesIn()
    {
        Place();
        var step = new OnAddInHolder { _duckHouses = [House], _count = 2 };
        step.InitCondition(new SceneObject("Step"));
        // Forced while the house is empty, so the goose that comes next is the first of two;
        // counting it must not pull the finished step back below 1.
        step.ForceCompleteCondition();

        BringGoose();

        Assert.Equal((true, 1f), (step.IsDone, step.Progress));
    }

    [Theory]
    [InlineData(60f, 12f, 60f, 12f)]
    [InlineData(0f, 12f, 5f, 1f)]
    public void TheTableTimesEveryHouseAndAMissingTimeLeavesItsOwn(
        float lifetime,
        float period,
        float expectedLifetime,
        float expectedPeriod
    )
    {
        // Starts a second game beside the fixture's. House looks in the active scene, so it finds
        // this game's house and not the one with the 5.5-second table.
        using var meadow = new Meadow(config =>
            config.duckHouseSettings = lifetime > 0f ? Table(lifetime, period) : """{ "Main": {} }"""
        );

        Assert.Equal((expectedLifetime, expectedPeriod), (House.Lifetime, House.DropPeriod));
        if (lifetime <= 0f)
            Assert.Contains(meadow.Game.Logged, entry => entry.Message.Contains("Duck Houses table"));
    }

    [Fact]
    public void TheShippedTableKeepsAGooseForAHandfulOfEggs()
    {
        using var meadow = new Meadow();
        // The rounded-up quotient is the number of eggs, as the first comes at once: 60 seconds
        // with a period of 12 give five, at 0, 12, 24, 36 and 48.
        Assert.InRange(MathF.Ceiling(House.Lifetime / House.DropPeriod), 4, 8);
        Assert.InRange(House.Lifetime, 30f, 120f);
    }

    private static string Table(float lifetime, float period) =>
        $$"""{ "Main": { "Lifetime": { "Value": {{lifetime}} }, "Droptime": { "Value": {{period}} } } }""";

    private void Place()
    {
        House._placeableItem.PlaceItem(useHaptic: false);
        _meadow.Game.Frames(2);
        Assert.True(House.CanUse());
    }

    /// <summary>Has him bring one goose to the house, and answers the eggs laid so far.</summary>
    private HashSet<PickUpItemTweakable> BringGoose()
    {
        // Needs a placed house, or the wait below runs out. The eggs are gathered before he walks
        // away, as that plays more frames.
        _meadow.Hero.inventory.Add(Geese.Item, 1);
        StandAtHouse();
        _meadow.Game.Until(House.HasAnimal, within: 1);
        var laid = Eggs.ToHashSet();
        WalkAway();
        return laid;
    }

    /// <summary>Plays on, noting every egg that flies.</summary>
    private void Watch(HashSet<PickUpItemTweakable> laid, float seconds)
    {
        // Looks every ten frames, so an egg is noted during its flight, before it vanishes. The
        // set holds each egg once and keeps it after it is destroyed. Play goes in whole batches
        // and can run slightly past the time asked for.
        for (float t = 0f; t < seconds; t += 10 * TestGame.FrameSeconds)
        {
            _meadow.Game.Frames(10);
            laid.UnionWith(Eggs);
        }
    }

    private void StandAtHouse() => _meadow.StandAt(House.Transform.Position + Vector3.Back * 2f);

    /// <summary>Far enough that no house is in his reach.</summary>
    private void WalkAway()
    {
        _meadow.StandAt(PastureSites.Windmill.Centre + Vector3.Back * 8f);
        _meadow.Game.Frames(3);
    }

    /// <summary>Breaks the house's record, in the save and its backup alike.</summary>
    private void DamageHouseRecord()
    {
        File.Delete(Path.Combine(Host.Current.Options.StorageFolder!, PreferenceFile.Name + ".backup"));
        var save = RecordJson.Read<GameSave>(Preferences.GetString("default"));
        // Only this record's data is broken; the save around it is written back as valid JSON, so
        // the rest still loads. An unknown key makes Find return null, and the test fails here.
        save.saveDatas.Find(record => record.key == _houseKey)!.data = "{ broken";
        Preferences.SetString("default", RecordJson.Write(save));
    }
}
