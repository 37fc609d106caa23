/*
 * Lays a pile of forty stones on a small island and checks that it pays out once at most, whatever
 * taps, restarts, kills or damaged records come between. The constructor hands the Yard a callback
 * that places the pile and runs again at a restart. Each test bursts the pile by a pointer tap or
 * by OnReward, lets frames pass, and then counts the stone in the backpack and on the ground
 * together.
 */
using Cobbleholm.Content;
using CsCheck;

namespace Cobbleholm.Game.Tests;

public sealed class RewardPileTests : IDisposable
{
    private const string Button = "Core/Runtime UI/Open the pile button(Clone)/Open the pile";
    private const int Amount = 40;

    private readonly Yard _yard;
    /// <summary>
    /// Null while the first island is built. The callback reads the field when it runs, so a key
    /// set later spoils the record at the next restart.
    /// </summary>
    private string? _damagedKey;

    public RewardPileTests() =>
        _yard = new Yard(island =>
        {
            RewardPiles.Place(island, Site.At(0, 1.8, level: 1), Items.Stone, ItemModels.Stone, Amount);
            if (_damagedKey is { } key)
                Damage(key);
        });

    /// <summary>
    /// Looked up at each use, because a restart builds a new pile. A paid pile is inactive, hence
    /// includeInactive.
    /// </summary>
    private static ResourcesReward Pile =>
        Scenes.Active.FindAll<ResourcesReward>(includeInactive: true).Single();
    private static bool ButtonShown => Scenes.Active.Find(Button)?.ActiveInHierarchy == true;
    private int Stone => _yard.Backpack.GetAmount(Items.Stone);

    /// <summary>
    /// Adds up amounts and not objects, since one pickup can carry several stones.
    /// </summary>
    private int Loose =>
        Scenes
            .Active.FindAll<PickUpResource>()
            .Where(pickUp => pickUp.resourceType.name == "Stone")
            .Sum(pickUp => pickUp.resourceAmount);

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void ItsButtonShowsBesideItAndATapBurstsItIntoItsAmountOnceForGood()
    {
        _yard.Game.Seconds(0.3f);
        Assert.True(ButtonShown);

        ScreenInput.Pointer.Tap(UiPointer.TapPoint(Scenes.Active.Find(Button)!.Get<UiRect>()!)!.Value);
        _yard.Game.Frames(4);
        // Paid out, but its button is live until the next look around: a quick second tap pays nothing.
        Assert.False(Pile.SceneObject.ActiveSelf);
        // Calls the click handler directly, with the pile already inactive: this is the second
        // tap, and the totals below show that it adds nothing.
        Scenes.Active.FindAll<Player_Interactable_Behaviour_Button>().Single().OnClick();
        _yard.Game.Seconds(0.3f);
        // Forty stones in 10 to 20 pickups make two to four in each on average.
        Assert.InRange(Scenes.Active.FindAll<PickUpResource>().Count, 10, 20);
        _yard.Game.Seconds(0.5f);
        Assert.Equal(Amount, Stone + Loose);
        Assert.False(Pile.SceneObject.ActiveSelf);
        Assert.False(ButtonShown);

        CollectAll();
        Assert.Equal(Amount, Stone);
        _yard.Restart();
        Assert.False(Pile.SceneObject.ActiveSelf);
        Assert.Equal(Amount, Stone);
    }

    /// <summary>He walks after a stone and ends under it as it flies to his chest: it lands in his backpack all the same.</summary>
    [Fact]
    public void AStoneFlyingToHimArrivesWhileHeStandsUnderIt()
    {
        Pile.OnReward(_yard.Hero);
        PickUpResource? Flying() =>
            Scenes.Active.FindAll<PickUpResource>().FirstOrDefault(pickUp => pickUp.IsInFlight);
        _yard.Game.Until(() => Flying() != null, within: 3);
        var flying = Flying()!;
        int before = Stone;

        // The flight takes a quarter of a second; a few frames more are the most it may take.
        for (int frame = 0; frame < 20 && flying != null; frame++)
        {
            // Keeps him right under the stone at his own height, frame by frame. The variable is
            // not assigned again: the loop ends early when the landed pickup is destroyed and so
            // compares equal to null.
            _yard.Hero.MovementModule.SetPosition(flying.Transform.Position.WithY(_yard.Position.Y));
            _yard.Game.Frames();
        }

        Assert.True(flying == null, "The stone still flies at his chest.");
        Assert.True(Stone > before);
    }

    [Fact]
    public void WalkingAwayHidesItsButtonAndAFailedAdvertisementKeepsThePile()
    {
        _yard.Stick = -Vector2.UnitY;
        _yard.Game.Seconds(0.6f);
        _yard.Stick = Vector2.Zero;
        _yard.Game.Seconds(0.15f);
        Assert.False(ButtonShown);

        CorvaneStandIn.Current.Ads.RewardIsEarned = false;
        Pile.OnReward(_yard.Hero);
        _yard.Game.Seconds(0.5f);
        Assert.True(Pile.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ADamagedRecordIsReportedAndThePileStandsAgain()
    {
        Pile.OnReward(_yard.Hero);
        _yard.Game.Seconds(0.5f);
        // The key must be set before the restart, whose callback does the damage. The pile was
        // paid before that, so its standing again shows that the record was not believed.
        _damagedKey = Pile.SaveKey();
        _yard.Restart();

        Assert.Contains(_yard.Game.TakeErrors(), error => error.Message.Contains(_damagedKey!));
        Assert.True(Pile.SceneObject.ActiveSelf);
    }

    /// <summary>Tap (0, 1), tap twice at once (2), restart (3), be killed (4); then play some frames.</summary>
    [Fact]
    public void NoOrderOfTapsRestartsAndKillsPaysThePileTwice() =>
        Gen.Select(Gen.Int[0, 4], Gen.Int[1, 40], (kind, frames) => (kind, frames))
            .List[4, 16]
            .Sample(PlayAndCount, iter: 6, threads: 1);

    /// <summary>
    /// Kinds 0 and 1 both tap once, so a single tap is drawn twice as often as any other move. A
    /// tap on a paid pile is skipped and just its frames are played.
    /// </summary>
    private static void PlayAndCount(List<(int Kind, int Frames)> moves)
    {
        using var test = new RewardPileTests();
        foreach (var (kind, frames) in moves)
        {
            if (kind < 2 && Pile.SceneObject.ActiveSelf)
                Pile.OnReward(test._yard.Hero);
            else if (kind == 2 && Pile.SceneObject.ActiveSelf)
            {
                Pile.OnReward(test._yard.Hero);
                Pile.OnReward(test._yard.Hero);
            }
            else if (kind == 3)
                test._yard.Restart();
            else if (kind == 4)
                test._yard.Game.Kill();
            test._yard.Game.Frames(frames);
            // An upper bound and no exact sum, because a kill may lose stones but must not add
            // any.
            Assert.InRange(test.Stone + test.Loose, 0, Amount);
        }
        test.CollectAll();
        Assert.InRange(test.Stone, 0, Amount);
    }

    /// <summary>Stands where every throw lands in reach, until the stone has flown to him.</summary>
    private void CollectAll()
    {
        // Gives up after 12 rounds of 1.5 seconds without failing, so the caller has to check the
        // total. Loose above zero ensures that First finds a stone.
        for (int round = 0; round < 12 && Loose > 0; round++)
        {
            var next = Scenes
                .Active.FindAll<PickUpResource>()
                .First(pickUp => pickUp.resourceType.name == "Stone");
            _yard.Hero.Transform.Position = next.Transform.Position.WithY(_yard.Position.Y);
            _yard.Game.Seconds(1.5f);
        }
    }

    private static void Damage(string key)
    {
        // Removes the backup too, so that the spoiled save is the copy left to read. The save as a
        // whole stays valid JSON; one record's data does not.
        File.Delete(Path.Combine(Host.Current.Options.StorageFolder!, PreferenceFile.Name + ".backup"));
        var save = RecordJson.Read<GameSave>(Preferences.GetString("default"));
        save.saveDatas.Find(record => record.key == key)!.data = "{ broken";
        Preferences.SetString("default", RecordJson.Write(save));
    }
}
