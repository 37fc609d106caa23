/*
 * Covers the hero's timed and counted buffs: what they change, how they end, how they come through
 * a restart, and how pick-ups and the tuning table feed them. Most tests play buffs through the
 * controller in a small yard and read the effect off the hero or the on-screen counter. The last
 * two build only the core with their own configuration, since the table has to be in place before
 * the buffs are read.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public class BuffTests
{
    private static PlayerBuffsController Running => DiNodeExternal.Get<PlayerBuffsController>()!;

    /// <summary>
    /// Passes only while exactly one counter holds a buff. Counters without one are skipped, so
    /// idle ones do no harm.
    /// </summary>
    private static UIBuffCounter Counter =>
        Assert.Single(Scenes.FindAll<UIBuffCounter>(), counter => counter.GetBuff() != null);

    [Fact]
    public void Timed_buffs_go_on_after_a_restart_and_leave_him_as_he_was()
    {
        using var yard = new Yard();
        var before = Paces(yard);
        Running.PlayBuff(Buffs.Speed, 10);
        Running.PlayBuff(Buffs.Trowel, 10);
        yard.Game.Seconds(4);
        // Speed has run 4 of its 10 seconds. Asking for 100 more must not lengthen it, as the wait
        // after the restart allows 6 at most.
        Running.PlayBuff(Buffs.Speed, 100);
        Running.PauseBuffs(true);
        // Eight seconds is longer than the 6 that are left, so both buffs would be gone by now if
        // the pause did not hold them.
        yard.Game.Seconds(8);

        yard.Restart();
        // Speed adds 0.5 to the walking factor and the trowel halves the time between voxels, so
        // both buffs are still at work.
        Assert.Equal((before.walking + 0.5f, before.building / 2f), Paces(yard));
        float resumed = Time.Now;
        yard.Game.Until(() => !Running.HasBuff(Buffs.Speed), within: 6);

        Assert.InRange(Time.Now - resumed, 3f, 6f);
        // Compared exactly, so an ending buff must give back just what it took.
        Assert.Equal(before, Paces(yard));
        Assert.False(UIManager.GetModule<UIBuffs>()!.HasActiveBuffs);

        static (float walking, float building) Paces(Yard yard) =>
            (yard.Hero.MovementModule.SpeedFactor, yard.Hero.ConstuctionZoneInteract.PeriodSpawnVoxel);
    }

    [Fact]
    public void The_end_of_one_buff_leaves_what_it_shares_with_another()
    {
        using var yard = new Yard();
        var reach = yard.Hero.GetInChildren<Player_ResourceTrigger>()!.Get<SphereCollider>()!;
        Running.PlayBuff(Buffs.Speed, 10);
        // Pig ends inside the 2 seconds waited below while Speed runs on, so the 0.5 checked at
        // the end must outlive Pig.
        Running.PlayBuff(Buffs.Pig, 1);
        Running.PlayBuff(Buffs.SuperAxe);
        var axe = Scenes
            .FindAll<UIBuffCounter>()
            .Single(counter => counter.GetBuff() is PlayerAxeBuff)
            .GetBuff()!;
        Running.PlayBuff(Buffs.SuperPickaxe);

        // The axe goes while the pickaxe still runs, and the reach must stay at the pickaxe's
        // range.
        Running.DelBuff(axe);
        yard.Game.Seconds(2);

        Assert.Equal(
            (0.5f, Buffs.SuperPickaxe._pickaxeRange),
            (yard.Hero.MovementModule.SpeedFactorMultiply, reach.Radius)
        );
    }

    [Fact]
    public void The_super_axe_counts_each_blow_once_across_reused_counters_and_a_restart()
    {
        using var yard = new Yard(island =>
            island.Plant(Mineables.Oak, new Site(new Vector3(0, Yard.Ground, 1.2f) - MineableModel.Centre))
        );
        // As many rounds as there are buffs make the counters go round. A blow handler left over
        // from any of them would take more than one off the count of 3 below.
        for (int use = 0; use < Buffs.All.Count; use++)
        {
            Running.PlayBuff(Buffs.SuperAxe);
            Running.DelBuff(Counter.GetBuff()!);
        }
        Running.PlayBuff(Buffs.SuperAxe, 3);
        Strike(yard);
        Assert.Equal("2", Counter._counterText.Text);

        yard.Game.Restart();
        yard.Game.Frames(2);
        Assert.Equal("2", Counter._counterText.Text);
        Strike(yard);
        Assert.True(Running.HasBuff(Buffs.SuperAxe));
        Strike(yard);
        Assert.False(Running.HasBuff(Buffs.SuperAxe));

        // Each call waits on a flag of its own, so a blow seen by an earlier call cannot end the
        // wait. The two frames after it let the counter catch up.
        static void Strike(Yard yard)
        {
            bool struck = false;
            yard.Hero.CuttingTreeBehaviour.OnBlow += _ => struck = true;
            yard.Game.Until(() => struck, within: 5);
            yard.Game.Frames(2);
        }
    }

    [Fact]
    public void He_swings_the_super_axe_while_it_lasts_and_gets_off_his_bike_to_do_so()
    {
        // At 5 ahead the oak is out of reach, so both buffs start before any chopping. Moving him
        // to 3.8 leaves 1.2 between them.
        using var yard = new Yard(island =>
            island.Plant(Mineables.Oak, new Site(new Vector3(0, Yard.Ground, 5f) - MineableModel.Centre))
        );
        Running.PlayBuff(Buffs.Speed);
        Running.PlayBuff(Buffs.SuperAxe);
        var bike = yard.Hero.GetInChildren<BikeViewEffect>()!;

        yard.Hero.MovementModule.SetPosition(new(0, Yard.Ground, 3.8f));
        yard.Until(Player.State.CuttingTree, within: 1);
        Assert.Equal(
            (Gear.SuperAxe, false),
            (
                yard.Hero.View.PlayerToolsView.GetCurrentTool(ToolType.Axe)!.currentToolSO,
                bike.IsActiveAndEnabled
            )
        );

        yard.Stick = Vector2.UnitX;
        yard.Game.Until(() => bike.IsActiveAndEnabled, within: 1);
    }

    [Fact]
    public void Pick_ups_wait_out_the_first_delay_across_runs_even_after_an_unreadable_record()
    {
        var pickUp = new PickUp();
        using var game = TestGame.WithCore(scene =>
        {
            // Written only where no record exists, so one saved by the first run is kept for the
            // second.
            if (!Preferences.Has(PlayerBuffsController.RecordKey))
                Preferences.SetString(PlayerBuffsController.RecordKey, "{ broken");
            Corvane.gameConfig.buffsJson =
                """{ "Main": { "player_axe_buff": { "enable": true, "delayFirstActivate": 5 } } }""";
            scene.Get<ViewBuffsController>().AddBonus(BuffBase.AxeKey, pickUp);
        });
        game.Seconds(3);
        Assert.Contains(PlayerBuffsController.RecordKey, Assert.Single(game.TakeErrors()).Message);
        game.Restart();
        game.Seconds(1);
        // The first run's 3 seconds and this one make 4 of the 5 second delay. The 1.5 that follow
        // bring it to 5.5, past the end.
        Assert.Equal((false, false), (pickUp.IsShown, Buffs.SuperAxe.IsReadyToUse()));

        game.Seconds(1.5f);
        Assert.Equal((true, true), (pickUp.IsShown, Buffs.SuperAxe.IsReadyToUse()));
    }

    [Theory]
    [InlineData(
        """{ "A": { "player_axe_buff": { "duration": 7, "extracted bonus": 4 }, "nothing": {} } }""",
        7,
        4,
        false
    )]
    [InlineData("", 120, 2, true)]
    [InlineData("{ broken", 30, 2, true)]
    public void The_table_tunes_the_buffs_and_a_broken_one_gives_way_to_the_local(
        string table,
        float duration,
        int power,
        bool enabled
    )
    {
        // In the first case the table sets no "enable", and the buff is expected to be off. The
        // broken table must still leave a usable buff of 30 seconds and power 2.
        using var game = TestGame.WithCore(_ => Corvane.gameConfig.buffsJson = table);

        Assert.Equal(
            (duration, power, enabled),
            (Buffs.SuperAxe.duration, Buffs.SuperAxe._axePower, Buffs.SuperAxe.enableBuff)
        );
    }

    /// <summary>
    /// Remembers the last call made on it. It starts out shown, so finding it hidden proves that
    /// Hide was called.
    /// </summary>
    private sealed class PickUp : IPickableBonus
    {
        public bool IsShown { get; private set; } = true;

        public void Show() => IsShown = true;

        public void Hide() => IsShown = false;
    }
}
