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
        Assert.Equal((false, true), (Tutorial.isAnyTutorialRunning, Hints.IsWalkDone));
    }

    [Fact]
    public void A_damaged_record_of_the_hints_shows_them_afresh()
    {
        using var game = TestGame.WithCore();
        Preferences.SetString(FirstMinutesHints.WalkDoneKey, "{broken");
        Preferences.SetString(FirstMinutesHints.TapDoneKey, "{broken");
        Preferences.Flush();
        game.Restart();
        game.Seconds(2f);
        Assert.Equal(
            (false, false, true),
            (Hints.IsWalkDone, Hints.IsTapDone, Tutorial.isAnyTutorialRunning)
        );
        Assert.Empty(game.TakeErrors());
    }
}
