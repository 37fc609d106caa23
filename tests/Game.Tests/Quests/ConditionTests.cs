/*
 * Checks quest conditions and what gathers them: arrays that average progress, sequences of
 * arrays, single conditions on buildings, placed items and inventory, and the events of a step.
 * Most tests initialise conditions by hand with an Owner that records what is reported to it, and
 * use Flag as a condition the test drives itself. Tests about saving build their objects in a
 * scene callback, which runs again on Restart, so they must fetch the rebuilt objects afterwards.
 */
using Client.Conditions;
using Client.RemoteConfigs;
using Client.Ui.QuestPanel;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class ConditionTests
{
    [Fact]
    public void AnArrayKeepsTheMeanOfWhatCountsAndPassesOnceWhenAllAreDone()
    {
        using var game = new TestGame();
        var (ignored, counted, later) = (new Flag(), new Flag(), new Flag());
        // Set before Init, so that the array leaves this one out of its mean from the start.
        ignored.SetIgnoreProgressInArray();
        var owner = new Owner();
        var array = new ConditionArray(ignored, counted, later);
        array.Init(owner);

        ignored.Progress = 0.3f;
        counted.Progress = 1.5f;
        later.Progress = -0.2f;
        // Progress is held between 0 and 1: 1.5 becomes 1 and -0.2 becomes 0.
        Assert.Equal((1f, 0f), (counted.Progress, later.Progress));
        // (1 + 0) / 2 over the two that count. With the ignored 0.3 included it would be about
        // 0.43.
        Assert.Equal(0.5f, array.Progress);
        Assert.Equal(0.5f, owner.Reported[^1]);

        later.DoneFromSave();
        ignored.CompleteCondition();
        counted.CompleteCondition();
        // Completing the same condition twice must not add a second pass.
        counted.CompleteCondition();
        Assert.False(array.IsDone);

        var atOnce = new ConditionArray(new Flag { DoneInInit = true });
        atOnce.Init(owner);
        Assert.True(atOnce.IsDone);
        // Both arrays report to this one owner, so the 1 is the total over the two.
        Assert.Equal(1, owner.Passed);
        Assert.Equal("unknow", later.GetDescription());
    }

    [Fact]
    public void ABuildingStepCountsFromItsFirstZoneAndCompletesAtOnceWhenAlreadyBuiltThatFar()
    {
        using var meadow = new Meadow();
        var cabin = Scenes
            .FindAll<VoxelStructure>(includeInactive: true)
            .Single(building => building.Name == Cabin.Name);
        // The first zone has to be complete before the conditions are initialised, since they take
        // their starting point from what is built then.
        cabin.OpenZones(1);
        meadow.Game.Until(() => cabin.CompletedZones == 1, within: 10);

        var walls = new OnChildConstructionZonesCompleted { _structure = cabin, _maxZonesToCheck = 2 };
        var floor = new OnChildConstructionZonesCompleted { _structure = cabin, _maxZonesToCheck = 1 };
        // Of the two conditions only the limit differs: one finished zone meets a limit of 1 at
        // once but not a limit of 2.
        new ConditionArray(walls).Init(new Owner());
        new ConditionArray(floor).Init(new Owner());
        Assert.True(floor.IsDone);
        Assert.False(walls.IsDone);
        // The zone already built is remembered as the start and earns nothing, so progress is 0
        // and not one half.
        Assert.Equal(("1", 0f), (walls.SaveData, walls.Progress));

        meadow.Game.Frames(2);
        cabin.OpenZones(2);
        meadow.Game.Until(() => walls.IsDone, within: 10);
    }

    [Fact]
    public void ItemsToPlaceThatAreNoneCompleteAtOnceAndCountForNothing()
    {
        using var game = new TestGame();
        // A parent without children, so there is nothing to place.
        var nothing = new SceneObject("Nothing").Transform;
        var all = new OnChildrenItemsPlaced { _parent = nothing };
        var any = new OnAnyChildrenItemsPlaced { _parent = nothing };
        var open = new Flag();
        var array = new ConditionArray(all, any, open);
        array.Init(new Owner());

        Assert.True(all.IsDone && all.IgnoreProgressInArray && any.IsDone);
        // The mean of the finished "any" condition at 1 and the open flag at 0. If "all" counted
        // as well it would be two thirds.
        Assert.Equal(0.5f, array.Progress);
    }

    [Fact]
    public void WhatHeHoldsCountsAndABetterToolStandsForALesserOne()
    {
        using var meadow = new Meadow();
        meadow.Hero.AddInventoryItem(Items.Planks, 3);
        meadow.Hero.AddInventoryItem(Gear.Pickaxes[2], 1);
        var planks = new OnPlayerHasItem { _item = Items.Planks, _count = 5 };
        var fresh = new OnPlayerHasItem
        {
            _item = Items.Planks,
            _count = 2,
            _checkCurrentInventory = false,
        };
        // He holds the tool at index 2, which satisfies a wish for the one at index 1.
        var pickaxe = new OnPlayerHasItem { _item = Gear.Pickaxes[1] };
        new ConditionArray(planks, fresh, pickaxe).Init(new Owner());
        // 3 of 5 planks held is 0.6.
        Assert.Equal((0.6f, 0f, true), (planks.Progress, fresh.Progress, pickaxe.IsDone));

        // Completes both: 3 + 2 makes the 5 held, and the 2 new ones are all that the other asks
        // for.
        meadow.Hero.AddInventoryItem(Items.Planks, 2);
        Assert.True(planks.IsDone && fresh.IsDone);
        Assert.Equal(0, planks.remainedResources.Get(Items.Planks));
    }

    /// <summary>
    /// 0 and 1 pick a variant; 5 and -1 name none, so the panel keeps the Var2 it was built with.
    /// </summary>
    [Theory]
    [InlineData(0, UiQuestPanelRoot.Variant.Var1)]
    [InlineData(1, UiQuestPanelRoot.Variant.Var2)]
    [InlineData(5, UiQuestPanelRoot.Variant.Var2)]
    [InlineData(-1, UiQuestPanelRoot.Variant.Var2)]
    public void TheTableChoosesThePanelsVariantOnlyAmongThoseThereAre(
        int variant,
        UiQuestPanelRoot.Variant shown
    )
    {
        using var game = TestGame.WithSaves(scene =>
        {
            scene.Service(new UiQuestPanelRoot { variant = UiQuestPanelRoot.Variant.Var2 });
            scene.Service(
                new QuestPanelRemote
                {
                    _forceUseLocal = true,
                    _localConfigs = new TextAsset
                    {
                        Text = $$"""{ "Sheet": { "default": { "variant": {{variant}} } } }""",
                    },
                }
            );
        });
        Assert.Equal(shown, DiNodeExternal.Get<UiQuestPanelRoot>()!.variant);
    }

    /// <summary>
    /// A range such as "5-8" counts by its upper end, 8, and the last entry decides, not the first.
    /// With null nothing is added and the number stays 0.
    /// </summary>
    [Theory]
    [InlineData("5-8", 8)]
    [InlineData("12", 12)]
    [InlineData(null, 0)]
    public void TheAnalystsTableGoesOnFromTheLastNumberUsed(string? lastEntry, int lastId)
    {
        using var game = new TestGame();
        var table = new QuestsInfoData();
        if (lastEntry is not null)
            table.AddQuestsInfo("Meadow", [new("1", "First"), new(lastEntry, "Last")]);
        Assert.Equal(lastId, table.LastID);
    }

    /// <summary>A condition that only the test completes.</summary>
    /// <summary>
    /// A sequence listens to one set at a time and passes once after its last; it keeps only whether it is done, so
    /// one not yet done starts again from its first set.
    /// </summary>
    [Fact]
    [Runs(typeof(ConditionsSequence))]
    public void ASequenceRunsItsSetsInTurnPassesOnceAfterTheLastAndKeepsOnlyWhetherItIsDone()
    {
        // Gains a pair at each scene build, so the last entry belongs to the current run. The pass
        // counts live outside the scene and therefore add up across the restart.
        var built = new List<(ConditionsSequence Done, ConditionsSequence Halfway)>();
        var passed = new Dictionary<string, int>();
        using var game = TestGame.WithSaves(_ => built.Add((Sequence("Done"), Sequence("Halfway"))));
        game.Frames();

        var (done, halfway) = built[^1];
        Complete(done, 0);
        // Finishing the first set only moves the sequence on; it neither passes nor is done.
        Assert.Equal((false, 0), (done.isDone, passed.GetValueOrDefault("Done")));
        Complete(done, 1);
        Assert.Equal((true, 1), (done.isDone, passed["Done"]));
        Complete(halfway, 0);

        game.Restart();
        game.Frames();
        (done, halfway) = built[^1];
        Assert.Equal((true, false), (done.isDone, halfway.isDone));
        // Loading a finished sequence must not raise its event again, or this would be 2.
        Assert.Equal(1, passed["Done"]);

        // Resumed at its second set, this would finish it.
        Complete(halfway, 1);
        Assert.Equal((false, 0), (halfway.isDone, passed.GetValueOrDefault("Halfway")));

        ConditionsSequence Sequence(string name)
        {
            // Each set holds one flag, so completing that flag finishes the set. The name serves
            // as the save key, which ties the rebuilt sequence to its saved state.
            var sequence = new SceneObject(name).Add(
                new ConditionsSequence
                {
                    _conditionSets = [new ConditionArray(new Flag()), new ConditionArray(new Flag())],
                    _saveKey = name,
                }
            );
            sequence.onValidated.Wire(() => passed[name] = passed.GetValueOrDefault(name) + 1);
            return sequence;
        }

        static void Complete(ConditionsSequence sequence, int set)
        {
            foreach (var condition in sequence._conditionSets[set].Conditions)
                condition.CompleteCondition();
        }
    }

    [Fact]
    [Runs(typeof(ValidationCustomEvents))]
    public void AStepsOwnEventsTellItsStartProgressAndCompletionAndStayQuietOnceItIsDone()
    {
        // Kept outside the scene callback, so events from both runs land in one list.
        var heard = new List<string>();
        Flag first = null!,
            second = null!;
        using var game = TestGame.WithSaves(_ =>
        {
            (first, second) = (new Flag(), new Flag());
            var step = new SceneObject("Step");
            step.Add(new ConditionValidator { _conditionArray = new(first, second) });
            // Sits on a child of the step's object, not beside the validator.
            var events = step.Child("Events").Add(new ValidationCustomEvents());
            events.onEnter.Wire(() => heard.Add("enter"));
            events.onValidationProgressChanged.Wire(progress => heard.Add($"progress {progress}"));
            events.onValidated.Wire(() => heard.Add("validated"));
        });
        game.Frames();

        first.Progress = 1f;
        first.CompleteCondition();
        second.CompleteCondition();
        Assert.Equal("enter", heard[0]);
        // The first of two flags at 1 gives (1 + 0) / 2.
        Assert.Contains("progress 0.5", heard);
        Assert.Equal(["validated"], heard.Where(said => said == "validated"));
        Assert.Equal("validated", heard[^1]);

        var before = heard.Count;
        game.Restart();
        game.Frames(2);
        // Not even "enter" may be heard when a finished step is loaded.
        Assert.Equal(before, heard.Count);
    }

    /// <summary>
    /// Does nothing on its own unless DoneInInit is set, in which case it completes while its array
    /// is still initialising.
    /// </summary>
    private sealed class Flag : Condition
    {
        public bool DoneInInit { get; init; }

        public override void InitCondition(SceneObject owner)
        {
            if (DoneInInit)
                CompleteCondition();
        }
    }

    /// <summary>
    /// Stands in for a quest step: it keeps each progress value in order and counts passes, so a
    /// repeated pass shows up.
    /// </summary>
    private sealed class Owner : IValidator
    {
        public SceneObject validatorObject { get; } = new("Step");

        public List<float> Reported { get; } = [];

        public int Passed { get; private set; }

        public void OnValidationProgressChanged(float progress) => Reported.Add(progress);

        public void PassValidation() => Passed++;
    }
}
