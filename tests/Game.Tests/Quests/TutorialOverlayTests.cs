/*
 * Tests the first-minutes hints in a running game and the hint overlays on their own. The first
 * group drives the stick, screens and world buttons, then reads the shared UITutorial and the
 * FirstMinutesHints flags, often across a restart. The second builds overlays on a test canvas and
 * samples cursor positions at set times. Waits are in game seconds and fit the lengths of the
 * animations, so a change to those timings can move the expected values.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public class TutorialOverlayTests
{
    private static UITutorial Tutorial => UIManager.GetModule<UITutorial>()!;

    private static FirstMinutesHints Hints => Scenes.FindFirst<FirstMinutesHints>()!;

    [Fact]
    public void The_walking_hand_shows_once_he_can_play_goes_once_he_walks_and_never_comes_back()
    {
        using var game = TestGame.WithCore();
        game.Seconds(2f);
        Assert.True(Tutorial.isAnyTutorialRunning);
        Assert.Equal(TutorialOverlays.WalkText, Tutorial.tutorialText.Text);

        ScreenInput.Pointer.Stick = Vector2.UnitY;
        game.Seconds(0.5f);
        ScreenInput.Pointer.Stick = Vector2.Zero;
        game.Seconds(0.5f);
        // Half a second of walking is too little to count as having learnt it, so the hand stays
        // up. The full second that follows is enough.
        Assert.True(Tutorial.isAnyTutorialRunning);

        ScreenInput.Pointer.Stick = Vector2.UnitY;
        game.Seconds(1f);
        ScreenInput.Pointer.Stick = Vector2.Zero;
        game.Seconds(0.5f);
        Assert.Equal(
            (false, false, true),
            (Tutorial.isAnyTutorialRunning, Tutorial.SceneObject.ActiveSelf, Hints.IsWalkDone)
        );

        game.Restart();
        game.Seconds(2f);
        // The hint was finished before the restart, so the same two seconds that first brought the
        // hand up now bring nothing.
        Assert.Equal((false, true), (Tutorial.isAnyTutorialRunning, Hints.IsWalkDone));
    }

    [Fact]
    public void Waiting_for_him_to_walk_and_to_tap_costs_no_allocation_a_frame()
    {
        using var yard = new Yard();
        var game = yard.Game;
        // Lets start-up and the first showing of the hand do their allocating before the count
        // begins.
        game.Seconds(2f);
        Assert.True(Tutorial.isAnyTutorialRunning);

        // The counter covers this thread alone and only grows, so a single allocated object during
        // the second makes the difference non-zero.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Seconds(1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData("Popups")]
    [InlineData("Menus")]
    public void The_walking_hand_leaves_an_open_popup_or_screen_alone_and_comes_back_once_it_has_closed(
        string layer
    )
    {
        using var game = TestGame.WithCore();
        game.Seconds(2f);
        Assert.True(Tutorial.isAnyTutorialRunning);

        // Takes the first child of the layer that has a UIScreen. Get may give null for the
        // others, and OfType drops those.
        var screen = UIManager
            .instance.Transform.Find(layer)!
            .Children.Select(child => child.Get<UIScreen>())
            .OfType<UIScreen>()
            .First();
        screen.Show();
        game.Seconds(2f);
        Assert.False(Tutorial.isAnyTutorialRunning);

        screen.Hide();
        game.Seconds(2f);
        // The hand is back and the walk is still not done: covering it with a screen must not
        // count as finishing the hint.
        Assert.Equal((true, false), (Tutorial.isAnyTutorialRunning, Hints.IsWalkDone));
    }

    [Fact]
    public void One_who_walks_before_the_walking_hand_comes_up_never_sees_it()
    {
        using var game = TestGame.WithCore();
        // The stick is held from the first frame through the two seconds in which the hand would
        // otherwise appear.
        ScreenInput.Pointer.Stick = Vector2.UnitY;
        game.Seconds(2f);
        ScreenInput.Pointer.Stick = Vector2.Zero;
        game.Seconds(1f);
        Assert.Equal((true, false), (Hints.IsWalkDone, Tutorial.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_damaged_record_of_the_hints_shows_them_afresh()
    {
        using var game = TestGame.WithCore();
        // Text that cannot be parsed as JSON. Both records are flushed before the restart so that
        // the new run reads them.
        Preferences.SetString(FirstMinutesHints.WalkDoneKey, "{broken");
        Preferences.SetString(FirstMinutesHints.TapDoneKey, "{broken");
        Preferences.Flush();
        game.Restart();
        game.Seconds(2f);
        Assert.Equal(
            (false, false, true),
            (Hints.IsWalkDone, Hints.IsTapDone, Tutorial.isAnyTutorialRunning)
        );
        // A damaged record counts as not done and must not be logged as an error.
        Assert.Empty(game.TakeErrors());
    }

    [Fact]
    public void The_tapping_hand_points_beside_the_first_button_in_reach_and_once_it_is_tapped_never_again()
    {
        using var yard = new Yard();
        var game = yard.Game;
        game.Seconds(1f);
        var button = ButtonBeside(yard.Hero);
        game.Seconds(0.5f);
        Assert.Same(button, Hints.PointedAt);
        var tap = Scenes.FindFirst<ClickHandTutor>()!;
        Assert.True(tap.SceneObject.ActiveInHierarchy);
        // The button's area is read once, before the loop, while the hand's is read again each
        // frame because it changes size.
        var face = button.GetInChildren<UiButton>()!.Rect.ScreenArea!.Value;
        // Through a whole loop of its taps, as it grows and shrinks.
        for (var frame = 0; frame < 150; frame++)
        {
            game.Frames();
            var hand = tap.cursorClick.ScreenArea!.Value;
            Assert.False(hand.Overlaps(face), $"the hand at {hand} covers the button at {face}");
        }

        button.OnClick();
        game.Seconds(0.5f);
        // The tap is recorded and the hand goes away together.
        Assert.Equal((true, false), (Hints.IsTapDone, tap.SceneObject.ActiveInHierarchy));

        yard.Restart();
        game.Seconds(1f);
        // A fresh button in the same place as before the restart, so the null below comes from the
        // remembered tap and not from a lack of buttons.
        ButtonBeside(yard.Hero);
        game.Seconds(0.5f);
        Assert.Null(Hints.PointedAt);
        // The hand is switched off by now, so the search has to include inactive objects to find
        // it.
        Assert.False(Scenes.FindFirst<ClickHandTutor>(includeInactive: true)!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_tapping_hand_passes_over_a_button_that_offers_an_advertisement()
    {
        using var yard = new Yard();
        var game = yard.Game;
        game.Seconds(1f);
        ButtonBeside(yard.Hero, RewardPiles.ButtonName, Glyphs.AdPlay);
        game.Seconds(0.5f);
        Assert.Null(Hints.PointedAt);

        // Stands at the same spot while the advertisement button is still shown. That it is picked
        // proves the first was passed over for what it offers, not for where it was.
        var use = ButtonBeside(yard.Hero);
        game.Seconds(0.5f);
        Assert.Same(use, Hints.PointedAt);
    }

    /// <summary>A world button shown beside him, as one over something he can use.</summary>
    private static Player_Interactable_Behaviour_Button ButtonBeside(
        Player hero,
        string name = "Use",
        Sprite? icon = null
    )
    {
        // A clone, so that showing and moving it here acts on this test's own button.
        var button = WorldButtons.For(name, icon ?? Glyphs.Tick).Clone(RuntimeUI.GetParent());
        button.SetShow(true);
        button.SetPosition(hero.Transform.Position + new Vector3(1.5f, 2f, 0f));
        return button;
    }

    [Fact]
    public void Hiding_all_without_a_hint_changes_nothing_and_hiding_a_hint_rests_its_cursors()
    {
        using var game = TestGame.WithCore();
        var hints = TutorialOverlays.AllHints(Canvases.Screen("Test").Rect, "Hints");
        // Nothing has been shown yet, so this must return without waking the overlay or throwing.
        hints.HideAll();
        Assert.False(hints.SceneObject.ActiveSelf);

        hints.InfinityCursor();
        hints.ShowTutorialText("Walk");
        game.Seconds(0.5f);
        // Proves that the cursor has left its rest position, without which the check after hiding
        // would mean nothing.
        Assert.NotEqual(TutorHints.InfinityRest, hints.infinityCursor.AnchoredPosition);
        hints.HideAll();
        game.Seconds(0.5f);
        Assert.Equal((false, false), (hints.isAnyTutorialRunning, hints.SceneObject.ActiveSelf));
        Assert.Equal(TutorHints.InfinityRest, hints.infinityCursor.AnchoredPosition);
        Assert.False(hints.infinityGroup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_second_one_way_swipe_replaces_the_first()
    {
        using var game = TestGame.WithCore();
        var hints = TutorialOverlays.AllHints(Canvases.Screen("Test").Rect, "Hints");
        hints.SwipeOneDirection(right: true, "Swipe right");
        game.Seconds(0.4f);
        // Starts 0.4 seconds into the swipe to the right, while that one is still moving the
        // cursor.
        hints.SwipeOneDirection(right: false, "");
        game.Seconds(0.9f);

        // After 0.9 seconds the cursor is near the left end, around -150. A first swipe still
        // running would pull it away from there.
        Assert.InRange(hints.cursorSwipe.AnchoredPosition.X, -151f, -140f);
        // An empty text leaves the earlier one standing.
        Assert.Equal("Swipe right", hints.tutorTextSwipe!.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_swipe_stands_in_for_the_one_before_and_hiding_stops_it(bool wholeTutorial)
    {
        using var game = TestGame.WithCore();
        var layer = Canvases.Screen("Test").Rect;
        UiRect cursor;
        // The whole tutorial and the lone swipe overlay have matching methods but are used as
        // separate types, so delegates let one body test both.
        Action<bool> swipe;
        Action<bool, string?> oneWay;
        Action hide;
        if (wholeTutorial)
        {
            var all = TutorialOverlays.AllHints(layer, "Hints");
            (cursor, swipe, oneWay, hide) = (
                all.cursorSwipe,
                all.SwipeAnimation,
                all.SwipeOneDirection,
                all.HideAll
            );
        }
        else
        {
            var alone = TutorialOverlays.Swipe(layer, "Swipe");
            (cursor, swipe, oneWay, hide) = (
                alone.cursorSwipe,
                alone.SwipeAnimation,
                alone.SwipeOneDirection,
                alone.Hide
            );
        }

        swipe(false);
        game.Seconds(0.4f);
        oneWay(false, "");
        game.Seconds(0.9f);
        Assert.InRange(cursor.AnchoredPosition.X, -151f, -140f);

        hide();
        game.Seconds(1f);
        // Sampled a second after hiding and again a second later. An animation left running would
        // move the cursor between the two.
        var stopped = cursor.AnchoredPosition;
        game.Seconds(1f);
        Assert.Equal(stopped, cursor.AnchoredPosition);
    }

    [Fact]
    public void A_finger_path_of_one_point_stands_on_it_and_an_empty_one_shows_nothing()
    {
        using var game = TestGame.WithCore();
        var hints = TutorialOverlays.AllHints(Canvases.Screen("Test").Rect, "Hints");
        // With no points there is nowhere to put the cursor, so no hint is counted as running.
        hints.ShowFingerPath([], null, null);
        Assert.False(hints.isAnyTutorialRunning);

        var laps = 0;
        // One point has no way to travel, so the cursor stays put and the lap callback is not
        // called even once in the second that follows.
        hints.ShowFingerPath([Vector3.Zero], null, () => laps++);
        var standing = hints.pathCursor.AnchoredPosition;
        game.Seconds(1f);
        Assert.Equal((standing, 0), (hints.pathCursor.AnchoredPosition, laps));
    }
}
