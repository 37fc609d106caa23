/*
 * Checks the stand that stacks geese, the belt that turns them into feathers, and the quest step
 * that counts geese put on a stand. Tests of the stand and the step place a lone AnimalStackCargo
 * in a Yard through the Stand helper; tests of the belt use the one in a Works, whose Stack feeds
 * it. AddAnimal puts a goose down at once, while AddAnimalTween lets it jump and raises
 * onAnimalAdded, and which of the two a test calls matters to what it can observe. After a restart
 * the stand and the belt have to be fetched again.
 */
using Client.Conditions;
using Client.NPC;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>The goose stand, the belt that plucks the geese, and the quest step that counts them.</summary>
public sealed class GooseBeltTests
{
    /// <summary>A second kind of goose, so that the order of a stack shows in its record.</summary>
    private const string Grey = "Grey goose";

    /// <summary>The stand's list of keys, as it stands in the save document, and spoilt.</summary>
    private static readonly (string Whole, string Damaged) Broken = (
        "\\\"Elements\\\":[",
        "\\\"Elements\\\":{"
    );

    [Fact]
    public void A_stand_takes_geese_up_to_its_capacity_and_refuses_what_is_no_animal()
    {
        using var yard = new Yard(island => Stand(island));
        var stand = Scenes.FindFirst<AnimalStackCargo>()!;
        for (int i = 0; i < stand.MaxCapacity; i++)
            Assert.True(stand.AddAnimal(Geese.Item));

        Assert.False(stand.AddAnimal(Geese.Item));
        Assert.False(stand.AddAnimalTween(Geese.Item, Vector3.Zero));
        Assert.Equal((0, 5), (stand.GetFreeSlotsCount(), stand.GetOccupiedSlotsCount()));
        // Taking a goose off makes room, so the coin is then refused for its kind and not because
        // the stand is full. The count of 4 confirms both.
        Assert.True(stand.TryGetAnimal(out _));
        Assert.False(stand.AddAnimal(Items.Coin));
        Assert.Equal(4, stand.GetOccupiedSlotsCount());
        // Stacked geese are carried, not wild: they neither walk nor are caught.
        Assert.All(
            stand.GetAllInChildren<Animal>(),
            goose => Assert.False(goose.Enabled || goose.canBeCatched)
        );
    }

    [Fact]
    public void A_goose_jumping_onto_the_stand_is_not_taken_until_it_lands()
    {
        using var yard = new Yard(island => Stand(island));
        var stand = Scenes.FindFirst<AnimalStackCargo>()!;
        var added = 0;
        stand.onAnimalAdded += () => added++;
        // AddAnimal raises no event, so the count stays at 0 and the 1 below comes from the jump
        // alone.
        stand.AddAnimal(Geese.Item);
        Assert.Equal(0, added);

        Assert.True(stand.AddAnimalTween(Geese.Item, yard.Position));
        Assert.Equal(1, added);
        // The first goose has long been in place, but the one on top is still in the air, and the
        // stand gives nothing rather than reach beneath it.
        Assert.False(stand.TryGetAnimal(out var none));
        Assert.Null(none);

        yard.Game.Seconds(0.6f);
        Assert.True(stand.TryGetAnimal(out var top));
        // The second goose rests one spacing of 0.55 above the stand's own height, where the first
        // one sits at the base.
        Assert.Equal(stand.Transform.Position.Y + 0.55f, top.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_restored_stand_is_upside_down_and_a_damaged_record_starts_it_empty()
    {
        using var yard = new Yard(island => Stand(island, withGrey: true));
        var stand = Scenes.FindFirst<AnimalStackCargo>()!;
        stand.AddAnimal(Geese.Item);
        stand.AddAnimal(GreyGoose);
        // The record lists the stack from the top down: the grey goose was added last and comes
        // first.
        Assert.Equal([Grey, Geese.Name], Saved(stand));

        yard.Restart();
        stand = Scenes.FindFirst<AnimalStackCargo>()!;
        // Loading adds the geese in the order of the list, so the former top goose now lies at the
        // bottom and the order is reversed.
        Assert.Equal([Geese.Name, Grey], Saved(stand));
        Assert.Equal(2, stand.GetAllInChildren<Animal>().Count());

        User.GetData().SaveData();
        var document = Preferences.GetString("default");
        Assert.Contains(Broken.Whole, document);
        Preferences.SetString("default", document.Replace(Broken.Whole, Broken.Damaged));
        // Read again without leaving, which would save over the damage.
        Scenes.Load(Scenes.Active.Name);
        yard.Game.Frames(2);
        // The failure must be reported under the stand's name and must not stop the scene from
        // loading. The stand then starts with neither counted slots nor stray geese, and takes new
        // ones.
        Assert.Contains(yard.Game.TakeErrors(), error => error.Message.Contains("AnimalStackCargo"));
        stand = Scenes.FindFirst<AnimalStackCargo>()!;
        Assert.Equal((0, 0), (stand.GetOccupiedSlotsCount(), stand.GetAllInChildren<Animal>().Count()));
        Assert.True(stand.AddAnimal(Geese.Item));
    }

    [Fact]
    public void Geese_he_brings_ride_the_belt_and_each_gives_two_feathers_also_across_a_restart()
    {
        using var works = new Works();
        var belt = works.GooseBelt;
        works.Backpack.Add(Geese.Item, 3);
        works.StandAt(belt.Stack!);
        works.Game.Until(() => works.Backpack.GetAmount(Geese.Item) == 0, within: 3);
        // The restart has to catch geese in the middle of their ride, so the test waits until two
        // are on the belt at once.
        works.Game.Until(() => belt.UnitsUnderWay == 2, within: 3);
        works.StepAside();

        works.Restart();
        belt = works.GooseBelt;
        // A goose may be on the stand, on the belt or already turned into two feathers, so halving
        // the feathers makes the three places add up to the geese brought.
        Assert.Equal(
            3,
            belt.Stack!.GetOccupiedSlotsCount() + belt.UnitsUnderWay + belt.OutputCargo.count / 2
        );
        works.Game.Until(() => belt.OutputCargo.GetItemCount(Items.Feather) == 6, within: 12);
        Assert.Equal((0, 0), (belt.UnitsUnderWay, belt.Stack.GetOccupiedSlotsCount()));

        // At the end of the belt each goose runs off, to be caught no more.
        works.Game.Seconds(3);
        var released = belt.GetAllInChildren<Animal>();
        Assert.NotEmpty(released);
        Assert.All(released, goose => Assert.True(goose.Enabled && !goose.canBeCatched));
    }

    [Fact]
    public void A_goose_waits_plucked_until_the_feather_pile_has_room_for_both_its_feathers()
    {
        using var works = new Works();
        var belt = works.GooseBelt;
        // One free place is not enough for a goose's two feathers. It has to stay on the belt,
        // with the pile unchanged, instead of dropping one feather and losing the other.
        belt.OutputCargo.GenerateResources(Items.Feather, belt.OutputCargo.capacity - 1);
        belt.Stack!.AddAnimal(Geese.Item);
        works.Game.Seconds(5);
        Assert.Equal((1, belt.OutputCargo.capacity - 1), (belt.UnitsUnderWay, belt.OutputCargo.count));

        // Taking one feather makes the second place; the goose then delivers both at once and the
        // pile is exactly full.
        belt.OutputCargo.TakeResource(Items.Feather, out _);
        works.Game.Until(() => belt.UnitsUnderWay == 0, within: 2);
        Assert.Equal(belt.OutputCargo.capacity, belt.OutputCargo.count);
    }

    /// <summary>
    /// Fed half a second apart, each goose lands on the belt half a second later and reaches its middle 1.5 s after
    /// that; plucking takes one craft period and goes one goose at a time, and they leave plucked, in the order they came.
    /// </summary>
    [Fact]
    public void Geese_are_plucked_one_period_apart_and_leave_without_their_plume_in_the_order_they_came()
    {
        using var works = new Works();
        var belt = works.GooseBelt;
        for (int i = 0; i < 3; i++)
            belt.Stack!.AddAnimal(Geese.Item);
        // The belt takes geese from the top of the stack, so the children in reverse are the order
        // in which they are fed.
        var fed = belt.Stack!.GetAllInChildren<Animal>().Reverse().ToList();

        var plucked = new List<(float At, int Feathers)>();
        var released = new List<Animal>();
        for (int frame = 1; frame <= 8 * 60; frame++)
        {
            works.Game.Frames();
            int feathers = belt.OutputCargo.GetItemCount(Items.Feather);
            // A step is noted only in the frame where the total changes, with the time of that
            // frame.
            if (feathers != (plucked.Count == 0 ? 0 : plucked[^1].Feathers))
                plucked.Add((frame * TestGame.FrameSeconds, feathers));
            // A goose on the stand or the belt is disabled, so the first frame that finds it
            // enabled is the one in which it was let go.
            foreach (var goose in fed)
                if (goose.Enabled && !released.Contains(goose))
                    released.Add(goose);
        }

        Assert.Equal([2, 4, 6], plucked.Select(step => step.Feathers));
        // The first goose is plucked at 0.5 + 1.5 + 1 = 3 s. The second, fed at 0.5 s, is at the
        // middle by 2.5 s but waits until 3 s for its turn and is done at 4 s; the third follows
        // at 5 s.
        Assert.Equal([3f, 4f, 5f], plucked.Select(step => step.At), (a, b) => MathF.Abs(a - b) < 0.1f);
        Assert.Equal(fed, released);
        Assert.All(fed, goose => Assert.False(goose.Transform.Find(GooseRig.Tail)!.SceneObject.ActiveSelf));
    }

    /// <summary>The bought room is given back before the stand reads its geese, or those above the base room are lost.</summary>
    [Fact]
    public void A_stand_filled_beyond_its_base_room_after_a_capacity_level_keeps_every_goose_over_a_restart()
    {
        using var works = new Works();
        var belt = works.GooseBelt;
        int baseRoom = belt.Stack!.MaxCapacity;
        Works.Upgrades(belt).upgrade.LevelUp();
        int room = belt.Stack.MaxCapacity;
        Assert.True(room > baseRoom);

        // A full feather pile holds the belt, so that the geese stay on the stand.
        belt.OutputCargo.GenerateResources(Items.Feather, belt.OutputCargo.GetFreeSlotsCount());
        for (int i = 0; i < room; i++)
            Assert.True(belt.Stack.AddAnimal(Geese.Item));
        works.Game.Frames(2);

        works.Restart();
        belt = works.GooseBelt;
        Assert.Equal(room, belt.Stack!.MaxCapacity);
        // The belt's geese are counted too, so the sum holds even if one has moved on from the
        // stand.
        Assert.Equal(room, belt.Stack.GetOccupiedSlotsCount() + belt.UnitsUnderWay);
    }

    /// <summary>
    /// A plain count starts from the saved number: 2 of 3 needs one more goose, and 3 of 3 is done
    /// at once. With untilFull the target of 9 plays no part, since the stand is full after 5, and
    /// nothing is saved.
    /// </summary>
    [Theory]
    [InlineData(null, false, 3, 0, 3)]
    [InlineData("2", false, 3, 2, 1)]
    [InlineData("3", false, 3, 3, 0)]
    [InlineData(null, true, 9, 0, 5)]
    public void The_step_counts_geese_put_on_the_stand_from_its_saved_count(
        string? saved,
        bool untilFull,
        int target,
        int countAtStart,
        int geeseToFinish
    )
    {
        using var yard = new Yard(island => Stand(island));
        var stand = Scenes.FindFirst<AnimalStackCargo>()!;
        var step = new OnAddToAnimalFactory
        {
            _cargo = stand,
            _addCount = target,
            _checkFull = untilFull,
        };
        // The saved count is handed over before InitCondition, and the progress read straight
        // afterwards must already include it.
        step.SetSaveData(saved);
        step.InitCondition(new SceneObject("Step"));
        Assert.Equal(MathF.Min(1f, countAtStart / (float)target), step.Progress, 3);

        for (int i = 0; i < geeseToFinish; i++)
        {
            // Checked before each goose, so the step may not finish early, neither short of its
            // count nor before the stand is full.
            Assert.False(step.IsDone);
            stand.AddAnimalTween(Geese.Item, yard.Position);
        }
        Assert.True(step.IsDone);
        Assert.Equal(untilFull ? null : (countAtStart + geeseToFinish).ToString(), step.SaveData);
    }

    /// <summary>
    /// Works only once Stand has run with withGrey set; Single throws if the item is missing or
    /// listed twice.
    /// </summary>
    private static DefaultItem GreyGoose => (DefaultItem)Items.Root._elements.Single(e => e.Name == Grey);

    private static void Stand(SceneObject island, bool withGrey = false)
    {
        // The item list is shared and outlives the yard, while Stand can run again for a restarted
        // scene. The check by name keeps the grey goose from being listed a second time.
        if (withGrey && !Items.Root._elements.Any(element => element.Name == Grey))
            Items.Root._elements =
            [
                .. Items.Root._elements,
                new DefaultItem
                {
                    Name = Grey,
                    _uniqueKey = Grey,
                    _attachedTemplates = [new("prefab", Geese.Wild.SceneObject)],
                },
            ];
        // The required item is the common goose, yet the stand also takes the grey one, which the
        // test of the restored order relies on.
        island
            .Child("Stand", at: new(3f, Yard.Ground, 3f))
            .Add(new AnimalStackCargo { _requiredAnimalItem = Geese.Item, _spacing = 0.55f });
    }

    /// <summary>
    /// Asks the stand for a fresh record, so it shows the present stack and not what was last
    /// written to the save document.
    /// </summary>
    private static List<string> Saved(AnimalStackCargo stand) =>
        ((AnimalStackCargo.SaveData)stand.Save()!).Elements!;
}
