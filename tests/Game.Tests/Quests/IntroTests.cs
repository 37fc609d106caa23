/*
 * Plays the opening of a new game in a small scene that Start builds: the film, then a cutscene
 * behind bars, then input handed to the player. The first test follows that whole path and
 * restarts to see that nothing plays again. The second leaves the film out or taps it away and
 * expects the cutscene at the same length. The static properties look their objects up at each
 * call, so they go on working after a restart.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class IntroTests
{
    private static readonly Site Shore = new(new(3f, Yard.Ground, -4f), 160f);

    private static FramePlayer Film => Scenes.FindFirst<FramePlayer>()!;

    private static bool InputIsOn => User.GetInput().inputEnabled;

    private static bool BarsAreShown =>
        DiNodeExternal
            .Get<CutsceneFrameTransition>(CutsceneFrameTransition.RegistryKey)!
            ._framesCanvas.SceneObject.ActiveSelf;

    private static Player Hero => DiNodeExternal.Get<Player>()!;

    [Fact]
    public void A_new_game_plays_the_film_then_the_hero_gets_up_on_the_shore_and_only_once()
    {
        using var game = Start();
        game.Until(() => Film.IsPlaying, within: 1);
        Assert.False(InputIsOn);
        // The key already reads 1 while the film still plays, so the intro is on record from its
        // start and not from its end.
        Assert.Equal(1, Preferences.GetInt(Player_Intro_Cutscene.cutsceneSaveKey));
        Assert.True(UIManager.GetModule<VideoScreen>()!.SceneObject.ActiveSelf);
        Assert.False(UIManager.GetModule<UIGame>()!.SceneObject.ActiveSelf);

        game.Until(() => !Film.IsPlaying, within: 5);
        game.Until(() => BarsAreShown, within: 1);
        Assert.InRange(Vector2.Distance(Hero.Transform.Position.XZ, Shore.Position.XZ), 0f, 0.1f);
        // The clock starts once the bars are seen, so the film's own length stays out of the 2.9
        // to 3.2 seconds.
        float cutscene = SecondsUntil(game, () => InputIsOn, within: 5);

        Assert.InRange(cutscene, 2.9f, 3.2f);
        Assert.True(UIManager.GetModule<UIGame>()!.SceneObject.ActiveSelf);
        Assert.True(Hero.PlayerTutorialArrow.LineRenderer.Enabled);
        Assert.True(AudioHandler.soundsOn && AudioHandler.musicOn);

        game.Restart();
        game.Until(() => InputIsOn, within: 2);
        // Gives a film or cutscene that starts late the time to show itself before the checks
        // below.
        game.Seconds(2);
        Assert.False(Film.IsPrepared || BarsAreShown);
        Assert.True(InputIsOn);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_the_film_or_with_it_skipped_the_hero_still_gets_up_in_full(bool skips)
    {
        using var game = Start(showsFilm: skips);
        if (skips)
        {
            game.Until(() => Film.IsPlaying, within: 1);
            game.Seconds(0.3f);
            ScreenInput.Pointer.Tap(new Vector2(Screen.Width, Screen.Height) / 2f);
            game.Seconds(0.3f);
            Assert.False(Film.IsPlaying || UIManager.GetModule<VideoScreen>()!.canvas.Interactable);
        }

        game.Until(() => BarsAreShown, within: 1);
        Assert.False(InputIsOn);
        Assert.InRange(SecondsUntil(game, () => InputIsOn, within: 5), 2.9f, 3.2f);
        // With the config at 0 the film is not even prepared; a skipped film was.
        Assert.Equal(skips, Film.IsPrepared);
    }

    private static float SecondsUntil(TestGame game, Func<bool> condition, float within)
    {
        float since = Time.Now;
        game.Until(condition, within);
        return Time.Now - since;
    }

    private static TestGame Start(bool showsFilm = true) =>
        TestGame.WithCore(scene =>
        {
            // The config is static, so each start sets it anew instead of inheriting the value of
            // the test before.
            Corvane.gameConfig = new() { showIntroVideo = showsFilm ? 1 : 0 };
            var island = new SceneObject("Island");
            Sea.Place(island);
            Yard.Block(island, top: Yard.Ground, fromZ: -Yard.Shore, toZ: Yard.Shore);
            Intro.AddTo(scene, Shore);
        });
}
