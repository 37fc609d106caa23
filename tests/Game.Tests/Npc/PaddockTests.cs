/*
 * Checks a goose pen and its egg crate: fencing, throwing geese in, laying, handing eggs to the
 * hero, and saving. Each test gets a new yard from the constructor and usually calls Fence first,
 * because the pen takes no geese and the crate is inactive until the last piece stands. Tests then
 * move the hero or call the pen and crate directly, and let game time pass before they look at the
 * counts. The static lookups find the pen and crate in the scene as it is at that moment, which
 * matters after a restart.
 */
using Client.Conditions;
using Client.NPC;
using Client.PlayerNs.InventoryNs;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>The pen south of the hero, its gap facing him, and its egg crate off to the east.</summary>
public sealed class PaddockTests : IDisposable
{
    private static readonly Plot Pen = new(-4, 4, 7, 6);

    /// <summary>In front of the pen's south-east post, out of the crate's reach.</summary>
    private static readonly Vector3 AtThePen = new(1.5f, Yard.Ground, 3f);

    private static readonly Vector3 AtTheCrate = new(9f, Yard.Ground, -1f);

    private readonly Yard _yard;

    public PaddockTests() => _yard = new Yard(BuildPen);

    public void Dispose() => _yard.Dispose();

    /// <summary>
    /// Looked up on each use instead of being kept in a field, so a test that restarts or opens a
    /// second yard reads the pen of the current scene.
    /// </summary>
    private static Paddock Paddock => Scenes.FindFirst<Paddock>()!;

    /// <summary>
    /// Inactive objects are included because the crate is switched off until the pen is complete,
    /// and a plain search would not find it then.
    /// </summary>
    private static ChestCollector Crate => Scenes.FindFirst<ChestCollector>(includeInactive: true)!;

    private static string Counter => Crate._textCounter.Text;

    private static int EggsShown => Crate._shownItems.Count(egg => egg.ActiveSelf);

    private static void BuildPen(SceneObject island) =>
        Paddocks.Place(island, Pen, Site.At(9, 0), "test_paddock");

    /// <summary>The crate comes before the pen, so it wakes before the pen reads its record.</summary>
    private static void BuildPenCrateFirst(SceneObject island)
    {
        var pen = Paddocks.Place(island, Pen, Site.At(9, 0), "test_paddock");
        // Detaching the pen and attaching it again moves it behind its siblings, which leaves the
        // crate ahead of it in the island's order.
        pen.Transform.SetParent(null);
        pen.Transform.SetParent(island.Transform);
    }

    /// <summary>
    /// Opens the fence pieces in one go, then runs two frames so the pen can react before the test
    /// goes on.
    /// </summary>
    private void Fence()
    {
        Scenes.FindFirst<ConnectableItemsPack>()!.OpenAll();
        _yard.Game.Frames(2);
    }

    private void Stand(Vector3 at, float seconds)
    {
        _yard.Hero.Transform.Position = at;
        _yard.Game.Seconds(seconds);
    }

    [Fact]
    public void Until_its_last_piece_stands_it_shows_nothing_takes_nothing_and_its_crate_sleeps()
    {
        _yard.Backpack.Add(Geese.Item, 2);
        Stand(AtThePen, 1f);
        Assert.Equal((0, 2), (Paddock.AddedAnimalsCount, _yard.Backpack.GetAmount(Geese.Item)));
        Assert.Equal(0f, Paddock._canvas.Alpha);
        Assert.False(Crate.SceneObject.ActiveSelf);
        Assert.False(Paddock._tutorialFx!.SceneObject.ActiveSelf);

        Fence();
        _yard.Game.Seconds(0.5f);
        Assert.True(Paddock.IsComplete());
        Assert.Equal(1f, Paddock._canvas.Alpha);
        Assert.True(Crate.SceneObject.ActiveSelf);
        Assert.Equal("0/20", Counter);
    }

    [Fact]
    public void He_throws_only_the_pens_kind_one_every_fifth_of_a_second_and_a_step_counts_the_geese_from_the_pens_count()
    {
        Fence();
        var sensor = _yard.Hero.GetInChildren<Player_Paddock_Interact>()!;
        // The sensor is told to accept pumpkins as well, so it is the pen that has to turn them
        // down; both must still be in the backpack at the end.
        sensor._animals.Add(Items.Pumpkin);
        _yard.Backpack.Add(Items.Pumpkin, 2);
        _yard.Backpack.Add(Geese.Item, 3);

        _yard.Hero.Transform.Position = AtThePen;
        int[] counts = new int[4];
        OnAddInPaddock? step = null;
        for (int i = 0; i < counts.Length; i++)
        {
            // Samples fall at 0.1, 0.3, 0.5 and 0.7 seconds, midway between multiples of 0.2, so a
            // frame of drift does not change the expected 0, 1, 2, 3.
            _yard.Game.Seconds(i == 0 ? 0.1f : 0.2f);
            counts[i] = Paddock.AddedAnimalsCount;
            if (i == 1)
            {
                // The step is created when one goose is already penned. It starts at 1/3 and is
                // done at a pen count of 3, so it counts geese that came before it and does not
                // wait for three new ones.
                step = new OnAddInPaddock { _paddock = Paddock, _count = 3 };
                step.InitCondition(Paddock.SceneObject);
                Assert.Equal((1f / 3f, false), (step.Progress, step.IsDone));
            }
        }
        Assert.Equal([0, 1, 2, 3], counts);
        Assert.True(step!.IsDone);
        Assert.Equal("3/6", Paddock._countAnimalsText.Text);

        _yard.Game.Seconds(1.5f);
        Assert.Equal((0, 2), (_yard.Backpack.GetAmount(Geese.Item), _yard.Backpack.GetAmount(Items.Pumpkin)));
        var penned = Paddock.Animals.ToList();
        Assert.Equal(3, penned.Count);
        Assert.All(
            penned,
            goose =>
            {
                Assert.True(goose.inPaddock && goose.Enabled && goose.canBeCatched);
                Assert.Same(Paddock, goose.Paddock);
                var at = goose.Transform.Position;
                Assert.InRange(at.X, Pen.X, Pen.X + Pen.Width);
                Assert.InRange(at.Z, Pen.Z, Pen.Z + Pen.Depth);
            }
        );
    }

    [Fact]
    public void A_full_pen_takes_no_goose_and_hides_its_hint()
    {
        Fence();
        Assert.True(Paddock._tutorialFx!.SceneObject.ActiveSelf);
        // Fills the pen to its limit of 6 without using the backpack, so the hero's two geese must
        // both stay with him.
        Paddock.SpawnAnimals();
        _yard.Backpack.Add(Geese.Item, 2);
        Stand(AtThePen, 1f);

        Assert.True(Paddock.IsMaxAnimals);
        Assert.Equal((6, 2), (Paddock.AddedAnimalsCount, _yard.Backpack.GetAmount(Geese.Item)));
        Assert.False(Paddock._tutorialFx.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Penned_geese_lay_into_the_crate_and_a_full_crate_breaks_what_comes()
    {
        Fence();
        // The limit is lowered before spawning, so SpawnAnimals adds two geese instead of six and
        // few eggs are laid during the timed wait.
        Paddock._maxAnimals = 2;
        Paddock.SpawnAnimals();
        _yard.Game.Frames(2);
        // One call yields one egg for the whole pen, not one for each goose: the counter reads 1
        // with two geese inside.
        Paddock.SpawnAnimalDropItem();
        _yard.Game.Seconds(1f);
        Assert.Equal("1/20", Counter);

        // Laying on their own, at the pen's pace.
        _yard.Game.Seconds(15f);
        Assert.Equal("3/20", Counter);

        Crate.AddResources();
        Assert.Equal("20/20", Counter);
        // The crate already holds 20, so this egg must neither raise the counter nor be left lying
        // about as a pickup.
        Paddock.SpawnAnimalDropItem();
        _yard.Game.Frames(2);
        Assert.Equal("20/20", Counter);
        Assert.DoesNotContain(
            Scenes.FindAll<PickUpItemTweakable>(),
            pickUp => pickUp.resourceType == (IInventoryElement)Items.Egg
        );
    }

    /// <summary>The pen restores its geese without announcing them; the crate still gathers each one's eggs once.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Restored_geese_lay_into_the_crate_once_each_whether_it_wakes_before_or_after_the_pen_reads(
        bool crateFirst
    )
    {
        // The build order differs by case, so the test opens its own yard in place of the one from
        // the constructor.
        using var yard = new Yard(crateFirst ? BuildPenCrateFirst : BuildPen);
        Scenes.FindFirst<ConnectableItemsPack>()!.OpenAll();
        yard.Game.Frames(2);
        Paddock.SpawnAnimals();
        yard.Game.Seconds(0.5f);

        yard.Restart();
        Assert.Equal(6, Paddock.Animals.Count());
        Assert.Equal("0/20", Counter);
        // Six geese lay one egg each, so 6/20 is the only right count. A crate that missed the
        // restored geese would show 0, and one that listened to them twice would show 12.
        foreach (var goose in Paddock.Animals)
            goose.InstantDropItem();
        yard.Game.Seconds(1f);
        Assert.Equal("6/20", Counter);
        Assert.Equal("6/6", Paddock._countAnimalsText.Text);
    }

    [Fact]
    public void At_the_crate_he_is_handed_its_eggs_one_at_a_time_and_a_step_counts_them()
    {
        Fence();
        for (int i = 0; i < 3; i++)
            Crate.AddResource2();
        var step = new OnCollectFromFeathersChest { _chest = Crate, _collectCount = 3 };
        step.InitCondition(Crate.SceneObject);

        _yard.Hero.Transform.Position = AtTheCrate;
        var seen = new List<string>();
        // The counter is read after every frame and noted only when it changes. Two eggs leaving
        // in the same frame would skip a number and break the expected sequence.
        for (int frame = 0; frame < 48; frame++)
        {
            _yard.Game.Frames();
            if (seen.Count == 0 || seen[^1] != Counter)
                seen.Add(Counter);
        }
        Assert.Equal(["3/20", "2/20", "1/20", "0/20"], seen);
        Assert.True(step.IsDone);

        // Gives an egg still in the air time to land before the backpack is counted.
        _yard.Game.Seconds(0.6f);
        Assert.Equal(3, _yard.Backpack.GetAmount(Items.Egg));
        Assert.DoesNotContain(
            Scenes.FindAll<PickUpItemTweakable>(),
            pickUp => pickUp.resourceType == (IInventoryElement)Items.Egg
        );
    }

    [Fact]
    public void The_crate_shows_as_many_eggs_as_it_holds_none_when_empty_and_not_the_one_on_its_way_to_him()
    {
        Fence();
        Assert.Equal(Crate.Capacity, Crate._shownItems.Count);
        Assert.Equal(0, EggsShown);
        for (int i = 0; i < 3; i++)
            Crate.AddResource2();
        Assert.Equal(3, EggsShown);

        _yard.Restart();
        _yard.Game.Frames(2);
        Assert.Equal(3, EggsShown);
        // ActiveSelf covers only the egg's own switch; ActiveInHierarchy also fails if a parent
        // was left inactive after the restart.
        Assert.All(Crate._shownItems.Take(3), egg => Assert.True(egg.ActiveInHierarchy));

        _yard.Hero.Transform.Position = AtTheCrate;
        // With one of three eggs in the air the crate shows two, so the display follows what is
        // left inside and not what is still owed to the hero.
        _yard.Game.Until(() => Crate.OnTheWay == 1, within: 1);
        Assert.Equal(2, EggsShown);
        _yard.Game.Until(() => Crate.Count == 0, within: 3);
        Assert.Equal(0, EggsShown);

        // An egg in the air keeps its place in the crate, so a refill reaches the full capacity
        // only once none is on its way.
        _yard.Game.Until(() => Crate.OnTheWay == 0, within: 2);
        Crate.AddResources();
        Assert.Equal(Crate.Capacity, EggsShown);
    }

    [Fact]
    public void An_egg_on_its_way_to_him_when_the_game_stops_is_back_in_the_crate_after_the_restart()
    {
        Fence();
        for (int i = 0; i < 3; i++)
            Crate.AddResource2();
        _yard.Hero.Transform.Position = AtTheCrate;
        // Stops when one egg has left the crate. The empty backpack checked below proves that it
        // is still in the air when the game restarts.
        _yard.Game.Until(() => Crate.Count == 2, within: 2);
        _yard.Game.Frames(2);
        Assert.Equal(0, _yard.Backpack.GetAmount(Items.Egg));

        _yard.Restart();
        _yard.Game.Frames(2);
        // The hero may have been handed an egg again since the restart, so both places are summed.
        // A total of 2 would mean the flying egg was lost.
        Assert.Equal(3, Crate.Count + _yard.Backpack.GetAmount(Items.Egg));
    }

    /// <summary>An egg on its way has left the crate but not reached him: it must still be the crate's.</summary>
    [Fact]
    public void An_egg_that_lands_when_he_has_no_room_left_goes_back_into_the_crate()
    {
        Fence();
        for (int i = 0; i < 3; i++)
            Crate.AddResource2();
        // Room for one egg: the second is handed out while the first is still in the air.
        _yard.Backpack.constraints.Add(
            new ElementMaxCountConstraint { _elementObject = Items.Egg, _maxCount = 1 }
        );
        _yard.Hero.Transform.Position = AtTheCrate;
        // Both eggs leave before either lands, so the limit of one cannot stop the second at
        // hand-out. It is refused on landing and returned: 3 - 2 + 1 = 2 in the crate.
        _yard.Game.Until(() => Crate.OnTheWay == 2, within: 1);
        _yard.Game.Seconds(1f);

        Assert.Equal(1, _yard.Backpack.GetAmount(Items.Egg));
        Assert.Equal(2, Crate.Count);
        Assert.Equal("2/20", Counter);
        Assert.DoesNotContain(
            Scenes.FindAll<PickUpItemTweakable>(),
            pickUp => pickUp.resourceType == (IInventoryElement)Items.Egg
        );
    }

    [Fact]
    public void A_drop_that_lands_while_a_full_crate_hands_out_cannot_push_the_egg_in_the_air_out_of_the_record()
    {
        Fence();
        Crate.AddResources();
        _yard.Hero.Transform.Position = AtTheCrate;
        _yard.Game.Until(() => Crate.OnTheWay == 1, within: 1);
        // The crate holds 19 with one egg in the air, so it looks as if it had room. The drop must
        // still be refused, which keeps the total at 19 + 1 + 0 = 20; accepting it would make 21,
        // more than a restored crate can hold.
        Crate.AddResource2();
        int held = Crate.Count + Crate.OnTheWay + _yard.Backpack.GetAmount(Items.Egg);

        _yard.Restart();
        _yard.Game.Frames(2);
        Assert.Equal(held, Crate.Count + _yard.Backpack.GetAmount(Items.Egg));
        Assert.Equal(20, held);
    }

    [Fact]
    public void A_crate_keeps_its_count_over_a_restart_and_a_count_above_its_capacity_is_cut()
    {
        Fence();
        Crate.AddResource2();
        Crate.AddResource2();
        _yard.Restart();
        _yard.Game.Frames(2);
        Assert.Equal("2/20", Counter);

        // Writes a count of 25 under the crate's own key and saves it before the restart, so the
        // crate wakes to more than its capacity of 20.
        DiNodeExternal
            .Get<SaveService>()!
            .SetSaveData(
                Crate.SaveKey()!,
                new ChestCollector.SaveData { isDone = true, countResources = 25 }
            );
        Crate.SceneObject.SetActive(false);
        User.GetData().SaveData();
        _yard.Restart();
        _yard.Game.Frames(2);
        Assert.Equal("20/20", Counter);
        Assert.Equal(20, Crate.Count);
    }

    /// <summary>A broken record is reported, and the pen or the crate starts afresh.</summary>
    [Theory]
    [InlineData("pen")]
    [InlineData("crate")]
    public void A_damaged_record_is_reported_and_starts_afresh(string which)
    {
        Fence();
        Paddock._maxAnimals = 2;
        Paddock.SpawnAnimals();
        // Two geese and one egg give both records a count above zero, which leaves a digit for the
        // search below to damage.
        Crate.AddResource2();
        User.GetData().SaveData();
        string key = which == "pen" ? Paddock.saveKey : Crate.SaveKey()!;
        string text = Preferences.GetString("default");
        int at = text.IndexOf(key, StringComparison.Ordinal);
        Assert.True(at >= 0);
        // The search starts behind the key, so a digit within the key itself is not hit. Replacing
        // the first non-zero digit with letters leaves the rest of the saved text as it was.
        int number = text.IndexOfAny("123456789".ToCharArray(), at + key.Length);
        Preferences.SetString("default", text[..number] + "oops" + text[(number + 1)..]);

        Scenes.Load(Scenes.Active.Name);
        _yard.Game.Frames(2);
        // Exactly one error may appear, and it must name the damaged key. With the crate's record
        // broken, the pen still has to restore its two geese.
        Assert.Contains(key, Assert.Single(_yard.Game.TakeErrors()).Message);
        if (which == "pen")
            Assert.Equal(0, Paddock.AddedAnimalsCount);
        else
            Assert.Equal(("0/20", 2), (Counter, Paddock.AddedAnimalsCount));
    }

    [Fact]
    [Runs(typeof(PaddockPart))]
    public void Pieces_revealed_one_after_another_raise_completion_once_at_the_last()
    {
        using var yard = new Yard(island =>
        {
            // The pieces sit under their own row object, not under the pen, and
            // _parentConnectables is what links the two.
            var row = Fences.Row(island, "Row", (0, 5), (1, 5), (2, 5));
            var pen = island.Child("Row pen");
            var canvas = Canvases.World("Count", pen.Transform);
            pen.Add(
                new Paddock
                {
                    _animalItem = Geese.Item,
                    _canvas = canvas.SceneObject.Add(new UiGroup()),
                    _countAnimalsText = canvas.Text("0"),
                    _waypoint = pen.Add(new Waypoint()),
                    _parentConnectables = row.Transform,
                    saveKey = "row_pen",
                }
            );
        });
        var paddock = Paddock;
        int completions = 0;
        paddock.OnCompleteAllItems += () => completions++;
        // Only the first piece is revealed by hand. Placing each one has to reveal the next within
        // a frame, or the ActiveSelf check at the start of the following round fails.
        paddock.EnableConnectableItem(paddock.Pieces[0]);
        foreach (var piece in paddock.Pieces)
        {
            // Checked before each placement, the last included, so completion raised after the
            // first or second of the three pieces is caught.
            Assert.Equal(0, completions);
            Assert.True(piece.SceneObject.ActiveSelf);
            piece.PlaceItem();
            yard.Game.Frames();
        }
        Assert.Equal(1, completions);
        Assert.True(paddock.IsComplete());
    }
}
