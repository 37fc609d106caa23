/*
 * Plays the fishing game from the first cast to the refilled place. The hero starts on a place
 * with two fish, so fishing begins by itself and StartFishing only waits for the pull to run. A
 * finger then taps while the circle's arrow is in or out of a zone, which shortens or freezes the
 * pull, and each landed fish moves from the place's stock to the backpack. Later tests restart the
 * game, some from a hand-written record of the stock.
 */
using Cobbleholm.Content;
using static Client.Player;

namespace Cobbleholm.Game.Tests;

public sealed class FishingTests : IDisposable
{
    private readonly Yard _yard;

    /// <summary>
    /// The place lies at the hero's own starting point, so no walking is needed. Two fish keep the
    /// emptying of a place short.
    /// </summary>
    public FishingTests() =>
        _yard = new Yard(island =>
            FishingPlaces
                .Place(island, "Place", new Site(Vector3.Up * Yard.Ground), Items.Perch, FishingLooks.Rail)
                .countFish = 2
        );

    /// <summary>
    /// Found anew on each read, so it still holds after a restart.
    /// </summary>
    private static FishingPlaceTrigger Place => Scenes.FindAll<FishingPlaceTrigger>().Single();
    private FishingBehaviour Fishing => _yard.Hero._fishingBehaviour;
    private static UIFishing Screen => DiNodeExternal.Get<UIFishing>()!;
    private static CatchCircle Circle => Screen.catchCircle;
    private static Vector2 Water => new(Screen.Transform.Position.X + 400f, 300f);

    public void Dispose() => _yard.Dispose();

    /// <summary>Whether the arrow points into a zone, asked as a tap asks, without taking the zone.</summary>
    private static bool ArrowInZone() =>
        Circle.Zones.AllZones.Any(zone =>
        {
            // The sign against the arrow's right tells on which side an edge lies, and the arrow
            // is inside when min is to its left and max to its right. With the arrow up and right
            // at (1, 0), edges towards (-0.2, 1) and (0.2, 1) give a negative and a positive
            // value.
            var (centre, right) = (zone.Transform.Position, Circle.ArrowRight);
            return Vector3.Dot(right, Vector3.Normalize(zone.min.Position - centre)) < 0f
                && Vector3.Dot(right, Vector3.Normalize(zone.max.Position - centre)) > 0f;
        });

    /// <summary>
    /// Also used between two fish, where it waits for the next pull to begin.
    /// </summary>
    private void StartFishing() =>
        _yard.Game.Until(() => Fishing.CurrentState == FishingBehaviour.State.Process, within: 2);

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_tap_is_taken_on_the_frame_it_is_made(int framesPerSecond)
    {
        float frame = 1f / framesPerSecond;
        StartFishing();
        Assert.True(Circle.Zones.AllZones.Count > 0);
        _yard.Game.Until(ArrowInZone, within: 3);
        int zones = Circle.Zones.AllZones.Count;
        float before = Fishing.PullSecondsLeft;

        _yard.Finger.Press(Water);
        _yard.Game.Host.Frame(frame);

        // A hit takes 3 seconds off the pull on top of the frame that passed. A tap handled one
        // frame late would miss this by those 3 seconds.
        Assert.Equal(before - frame - 3f, Fishing.PullSecondsLeft, 3);
        Assert.True(Circle.Zones.AllZones.Count < zones);
        _yard.Finger.Release();
        _yard.Game.Host.Frame(frame);

        // The arrow has to leave every zone first, so that the next tap is a sure miss.
        _yard.Game.Until(() => !ArrowInZone(), within: 3);
        _yard.Finger.Press(Water);
        _yard.Game.Host.Frame(frame);
        Assert.True(Fishing.IsPaused);
    }

    [Fact]
    public void Each_group_takes_its_angle_and_both_neighbours_and_a_hit_on_any_segment_takes_its_whole_group()
    {
        StartFishing();
        var zones = Circle.Zones;
        for (int round = 0; round < 20; round++)
        {
            zones.RemoveAllZones();
            zones.CreatePosiblePositions();
            for (int request = 0; request < 8; request++)
                zones.SpawnZones(2);
            // Eight requests of 2 would make 16 zones, but each group also uses up the angles
            // beside it, so room runs out after four or five groups.
            Assert.InRange(zones.AllZones.Count, 8, 10);
        }

        int left = zones.AllZones.Count;
        var second = zones.AllZones[1];
        var (toMin, toMax) = (
            Vector3.Normalize(second.min.Position - second.Transform.Position),
            Vector3.Normalize(second.max.Position - second.Transform.Position)
        );
        // The check takes the arrow's right, not its direction. The difference of the two edge
        // directions is square to their middle, so this is the right of an arrow pointing at the
        // centre of the second segment.
        Assert.True(zones.CheckArrowInZones(Vector3.Normalize(toMax - toMin)));
        // Only one segment was hit, yet its partner in the group goes as well.
        Assert.Equal(left - 2, zones.AllZones.Count);
        Assert.DoesNotContain(second, zones.AllZones);
    }

    [Fact]
    public void A_miss_freezes_the_bar_for_a_second_and_taps_meanwhile_do_nothing()
    {
        StartFishing();
        // With no zones left, any tap is a miss.
        Circle.RemoveZones();
        _yard.Finger.Tap(Water);
        _yard.Game.Frames(2);
        float frozen = Fishing.PullSecondsLeft;

        _yard.Finger.Tap(Water);
        // Still inside the one second freeze. The 0.2 added below goes past its end.
        _yard.Game.Seconds(0.9f);
        Assert.Equal((true, frozen), (Fishing.IsPaused, Fishing.PullSecondsLeft));
        _yard.Game.Seconds(0.2f);
        Assert.False(Fishing.IsPaused);
        Assert.True(Fishing.PullSecondsLeft < frozen);
    }

    [Fact]
    public void Untouched_each_fish_takes_ten_seconds_and_the_last_empties_the_place_until_it_refills()
    {
        StartFishing();
        _yard.Game.Seconds(9f);
        Assert.Equal(0, _yard.Backpack.GetAmount(Items.Perch));
        // 11.5 seconds in all, enough for one fish of ten seconds but not for two.
        _yard.Game.Seconds(2.5f);
        Assert.Equal((1, 1), (_yard.Backpack.GetAmount(Items.Perch), Place.CurrentCountFish));

        _yard.Until(State.Movement, within: 12);
        _yard.Game.Seconds(1.5f);
        Assert.Equal((2, 0), (_yard.Backpack.GetAmount(Items.Perch), Place.CurrentCountFish));
        // An empty place switches its trigger off, so he cannot start there again, and shows the
        // timer instead.
        Assert.Equal((true, false, true), (Place.IsEmpty, Place._trigger.Enabled, Place._uiTimer.ActiveSelf));
        Assert.True(User.GetInput().inputEnabled);
        Assert.False(Screen.SceneObject.ActiveSelf);

        _yard.Game.Seconds(FishingPlaceTrigger.RestoreSeconds + 1f);
        Assert.Equal((false, 2, true), (Place.IsEmpty, Place.CurrentCountFish, Place._trigger.Enabled));
    }

    [Fact]
    public void A_miss_in_the_frame_a_fish_lands_does_not_land_the_next_one_at_once()
    {
        StartFishing();
        Circle.RemoveZones();
        // Stops when one more frame would bring the pull down to 5 percent, which is 0.5 of its 10
        // seconds. The press then falls in the very frame in which the fish lands.
        _yard.Game.Until(() => (Fishing.PullSecondsLeft - TestGame.FrameSeconds) / 10f <= 0.05f, within: 11);
        _yard.Finger.Press(Water);
        _yard.Game.Frames();
        Assert.Equal(FishingBehaviour.State.SuccessPull, Fishing.CurrentState);
        _yard.Finger.Release();

        StartFishing();
        _yard.Game.Seconds(5f);
        // Five seconds is half a pull, so the second fish must still be on the line and in the
        // stock.
        Assert.Equal((FishingBehaviour.State.Process, 1), (Fishing.CurrentState, Place.CurrentCountFish));
    }

    [Fact]
    public void Leaving_by_the_button_keeps_the_stock_and_shows_the_place_again()
    {
        StartFishing();
        // Goes through the button's own event, as a player's click would.
        Screen._exitButtonObject.Get<UiButton>()!.Clicked.Invoke();
        _yard.Until(State.Movement, within: 0.5f);
        Assert.Equal(
            (2, true, true),
            (Place.CurrentCountFish, Place._uiFishCount.ActiveSelf, Place._fxPlace.SceneObject.ActiveSelf)
        );
    }

    [Fact]
    public void A_place_comes_back_as_it_was_left_after_a_restart()
    {
        StartFishing();
        // Both fish are landed by now, and the 20 seconds that follow run off part of the refill.
        _yard.Until(State.Movement, within: 25);
        _yard.Game.Seconds(20f);

        _yard.Restart();

        Assert.Equal((true, 0), (Place.IsEmpty, Place.CurrentCountFish));
        // Only the rest of the refill is waited for, so the time from before the restart must
        // count.
        _yard.Game.Seconds(FishingPlaceTrigger.RestoreSeconds - 20f);
        Assert.Equal((false, 2), (Place.IsEmpty, Place.CurrentCountFish));
    }

    [Fact]
    public void A_place_saved_as_its_last_fish_landed_refills_after_a_restart()
    {
        // Empty but not refilling is a valid record, and the place must start the refill itself
        // instead of staying empty for good.
        RestartWith(new FishingPlaceTrigger.FishingPlaceSaveData { fishLeft = 0, isRefilling = false });

        Assert.Empty(_yard.Game.TakeErrors());
        Assert.Equal((true, 0, false), (Place.IsEmpty, Place.CurrentCountFish, Place._trigger.Enabled));
        _yard.Game.Seconds(FishingPlaceTrigger.RestoreSeconds + 1f);
        Assert.Equal((false, 2), (Place.IsEmpty, Place.CurrentCountFish));
    }

    [Theory]
    [InlineData(9, false, 0f)]
    [InlineData(-1, false, 0f)]
    [InlineData(1, true, 10f)]
    [InlineData(0, true, 600f)]
    public void An_impossible_stock_is_reported_and_the_place_starts_full(
        int left,
        bool refilling,
        float seconds
    )
    {
        // The place holds 2, so 9 is too many and -1 too few. One fish left does not go with
        // refilling, and the last case asks for a refill of 600 seconds.
        RestartWith(
            new FishingPlaceTrigger.FishingPlaceSaveData
            {
                fishLeft = left,
                isRefilling = refilling,
                refillSeconds = seconds,
            }
        );

        Assert.Single(_yard.Game.TakeErrors());
        Assert.Equal((false, 2, true), (Place.IsEmpty, Place.CurrentCountFish, Place._trigger.Enabled));
        // The place must also be usable, not just look full.
        StartFishing();
    }

    /// <summary>Starts the game again from that record of the place's stock.</summary>
    private void RestartWith(FishingPlaceTrigger.FishingPlaceSaveData record)
    {
        // Read before the place is switched off, because the lookup behind Place does not ask for
        // inactive objects.
        var key = Place.SaveKey()!;
        // Away, the place does not write over the record before the game starts again.
        Place.SceneObject.SetActive(false);
        DiNodeExternal.Get<SaveService>()!.SetSaveData(key, record);
        _yard.Restart();
    }
}
