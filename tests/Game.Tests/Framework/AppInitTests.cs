/*
 * Checks what a restart, a win and a revive leave behind in player input, time scale, black cover
 * and saved progress. Each test owns a game with the core services, run for one second before the
 * test acts and disposed after it. The tests drive the session or the scene loader, let game time
 * pass, and then read the global services.
 */
namespace Cobbleholm.Game.Tests;

public sealed class AppInitTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithCore();

    public AppInitTests() => _game.Seconds(1);

    private static UserSession Session => User.GetSession();
    private static float CoverAlpha => UIManager.GetModule<UITransition>()!.cameraBlackFade.Color.A;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNextSceneRunsWhetherTheLastWasLeftRunningOrPaused(bool paused)
    {
        User.GetInput().inputEnabled = false;
        if (paused)
            Session.PauseGame();
        Assert.Equal(paused ? 0f : 1f, Time.Scale);

        SceneLoadUtility.RestartScene();
        _game.Seconds(1);

        Assert.True(User.GetInput().inputEnabled);
        Assert.True(UIManager.GetModule<UIGame>()!.SceneObject.ActiveSelf);
        Assert.Equal((1f, 0f), (Time.Scale, CoverAlpha));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void AWinAdvancesTheLevelAndSavesOnceWithAnAdFromTheSecondLevelOn(int level, int ads)
    {
        // The level is stored before the restart so that the session being won belongs to it:
        // stored 2 must give next level 3.
        Preferences.SetInt("SceneID", level);
        SceneLoadUtility.RestartScene();
        _game.Seconds(1);
        var (saves, reports) = (0, new List<string>());
        // Handlers are attached after the restart, so the counts cover the win alone.
        User.GetData().onDataSaved += () => saves++;
        CorvaneStandIn.Current.Analytics.Reported += reports.Add;
        CorvaneStandIn.Current.Ads.InterstitialAvailable = true;

        Session.Win();

        Assert.False(User.GetInput().inputEnabled);
        Assert.Equal((1, level + 1), (saves, DiNodeExternal.Get<LevelLoadSystem>()!.nextSceneID));
        Assert.Equal(ads, reports.Count(report => report == "interstitial [\"finish\"]"));
    }

    [Fact]
    public void AReviveEndsPausedAndUncovered()
    {
        Session.Fail();
        Session.Revive();
        // Two readings are needed: after 0.5 s the cover is fully black, and by 2.5 s it is gone
        // while the session stays paused.
        _game.Seconds(0.5f);
        Assert.Equal(1f, CoverAlpha);

        _game.Seconds(2);
        Assert.Equal((UserSession.SessionStates.paused, 0f), (Session.sessionState, CoverAlpha));
    }
}
