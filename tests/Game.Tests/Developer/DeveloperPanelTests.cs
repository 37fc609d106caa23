/*
 * Runs the authored Meadow scene with and without the developer flag, and works the panel by taps,
 * clicks and direct calls. Opener and Panel are looked up anew at each use, because switching the
 * language loads the scene again and a kept reference would point into the old one. Tests that
 * press on the screen first call AfterTheIntro, since the film covers the buttons; those that call
 * the panel's methods directly only let a second pass.
 */
using Client.DebugNs;
using Client.EditorTests;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>The developer panel behind its opener, and what a player's game lacks of it.</summary>
public sealed class DeveloperPanelTests
{
    private static UiRect Opener => (UiRect)UIManager.instance.Transform.Find("Developer/Developer")!;

    private static UIDebug Panel => UIManager.GetModule<UIDebug>()!;

    [Fact]
    public void APlayersGameHasNoneOfTheToolsAndDrawsNothingOfThem()
    {
        using var game = TestGame.InScene(MeadowScene.Name);
        game.Seconds(1f);

        // Inactive objects are searched as well, so a tool that is present but hidden fails the
        // test too.
        Assert.Empty(Scenes.FindAll<UIDebug>(includeInactive: true));
        Assert.Empty(Scenes.FindAll<UiDebugButton>(includeInactive: true));
        Assert.Empty(Scenes.FindAll<UIConsole>(includeInactive: true));
        Assert.Empty(Scenes.FindAll<UIFpsCounter>(includeInactive: true));
        Assert.Empty(Scenes.FindAll<UIDebugEventLogs>(includeInactive: true));
        Assert.Empty(Scenes.FindAll<GameDebugWindow>(includeInactive: true));
        Assert.Empty(Scenes.FindAll<LightingDebug>(includeInactive: true));
        Assert.Empty(Scenes.FindAll<QuestStepDebug>(includeInactive: true));
        Assert.Empty(Scenes.FindAll<SceneLoadTimeTracker>(includeInactive: true));
        Assert.Empty(Scenes.FindAll<FindLocalizationText>(includeInactive: true));
        Assert.Empty(Scenes.FindAll<DecalShooter>(includeInactive: true));
        Assert.Empty(Scenes.FindAll<TestShot>(includeInactive: true));
        Assert.Empty(Scenes.FindAll<VoxelCharacter>(includeInactive: true));
        Assert.Empty(Scenes.FindAll<ConstructionZoneTests>(includeInactive: true));
        Assert.Empty(ImmediateGui.Quads);
        Assert.Null(UIDebugEventLogs.Instance);
    }

    /// <summary>
    /// The gaps are seconds between taps, and the limit for a quick one lies between 0.1 and 0.25.
    /// With 0.1, 0.1 the second tap opens the panel and the third closes it. With 0.1, 0.5, 0.1 the
    /// second opens it, the third comes too late to count as quick, and the fourth closes it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.1f }, true)]
    [InlineData(new[] { 0.25f }, false)]
    [InlineData(new[] { 0.1f, 0.1f }, false)]
    [InlineData(new[] { 0.1f, 0.5f, 0.1f }, false)]
    public void AQuickDoubleTapOpensThePanelAndEachQuickTapAfterFlipsItAgain(float[] gaps, bool open)
    {
        using var game = TestGame.InScene(MeadowScene.Name, developer: true);
        AfterTheIntro(game);
        Assert.False(Panel.SceneObject.ActiveSelf);

        TapOpener(game);
        foreach (float gap in gaps)
        {
            // TapOpener runs two frames after its tap, so they are taken off here to keep the time
            // from tap to tap equal to the gap. With frames of 1/60 s a gap of 0.1 leaves about
            // 0.067 s to run.
            game.Seconds(gap - 2 * TestGame.FrameSeconds);
            TapOpener(game);
        }
        Assert.Equal(open, Panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheSwitchesActOnTheGameAndTheirCaptionsNameTheNextPress()
    {
        using var game = TestGame.InScene(MeadowScene.Name, developer: true);
        game.Seconds(1f);
        var panel = Panel;
        panel.SceneObject.SetActive(true);
        var ads = GameSettings.Advertising;
        var caption = panel._noAdsText!;

        // The state and the caption are recorded as pairs: while ads are on the caption offers to
        // hide them, and the other way round.
        var seen = new List<(bool, string)> { (ads.enableAds, caption.Text) };
        panel.DisableAD();
        seen.Add((ads.enableAds, caption.Text));
        panel.DisableAD();
        seen.Add((ads.enableAds, caption.Text));
        Assert.Equal([(true, "Hide AD"), (false, "Show AD"), (true, "Hide AD")], seen);

        var hud = UIManager.GetModule<UIGame>()!.canvas;
        float before = hud.Alpha;
        // HideUI must do nothing while the game is paused: the alpha stays as it was and UIHiden
        // stays false. The same call after resuming hides the HUD and stops it taking input.
        User.GetSession().PauseGame();
        panel.HideUI();
        Assert.Equal((before, false), (hud.Alpha, panel.UIHiden));
        User.GetSession().ResumeGame();
        panel.HideUI();
        Assert.Equal((0f, false), (hud.Alpha, hud.Interactable));

        var wallet = User.GetData();
        // The balance is compared with what it was before, so the test does not depend on the
        // amount a new player starts with.
        int tickets = wallet.GetMoneys(false, MoneyType.HardCurrency);
        panel.AddTicketAd();
        Assert.Equal(tickets + 1, wallet.GetMoneys(false, MoneyType.HardCurrency));

        string? crashed = null;
        // The handler keeps the category that ForceCrash reports, so the forced exit can be
        // checked from inside the test.
        ForcedExit.Crashing += category => crashed = category;
        panel.ForceCrash();
        Assert.Equal("FatalError", crashed);
        Assert.Contains("Forced exit", Assert.Single(game.TakeErrors()).Message);
    }

    [Fact]
    public void HidingTheWholeCanvasHidesTheGuideLineAndTheHideButtonStillBringsItBack()
    {
        using var game = TestGame.InScene(MeadowScene.Name, developer: true);
        AfterTheIntro(game);
        var compass = DiNodeExternal.Get<Player>()!.PlayerTutorialArrow;
        // The guide line has to be showing first, or finding it hidden later would prove nothing.
        game.Until(() => compass.IsShown, within: 5f);
        Panel.SceneObject.SetActive(true);

        game.Click("Developer/Hide all");
        Assert.Equal(0f, UIManager.instance.mainCanvas.Get<UiGroup>()!.Alpha);
        // The guide line follows the canvas as frames run and not within the click, so two frames
        // pass before it is checked.
        game.Frames(2);
        Assert.False(compass.IsShown);

        // The same button is clicked while the main canvas has alpha 0, so it must stay pressable
        // then.
        game.Click("Developer/Hide all");
        Assert.Equal(1f, UIManager.instance.mainCanvas.Get<UiGroup>()!.Alpha);
        game.Frames(2);
        Assert.True(compass.IsShown);
    }

    [Fact]
    public void TheLanguageCyclesBackToEnglishAndTheDropdownChoosesOneByItsWord()
    {
        using var game = TestGame.InScene(MeadowScene.Name, developer: true);
        game.Seconds(1f);
        // From an id of 10 the next switch has to wrap round to English.
        UIDebug.LanguageID = 10;
        Panel.SwitchLanugage();
        // The switch loads the scene again, so the panel is fetched only after these two seconds.
        game.Seconds(2f);
        Assert.Equal(CorvaneLanguage.English, Corvane.getCurrentLanguage());

        var panel = Panel;
        panel.SceneObject.SetActive(true);
        var dropdown = panel._dropdownLanguage!;
        // The option is found by its word, so the test does not depend on the order of the list.
        dropdown.Choose(Array.IndexOf(dropdown.Options, "Korean"));
        panel.SwitchLanugage();
        // The language and the caption change within the call itself; the scene is loaded again
        // during the two seconds that follow.
        Assert.Equal(CorvaneLanguage.Korean, Corvane.getCurrentLanguage());
        Assert.Equal("Switch Language\n(Current Korean)", panel._languageText!.Text);
        game.Seconds(2f);
        Assert.Equal(MeadowScene.Name, Scenes.Active.Name);
        Assert.Equal(9, UIDebug.LanguageID);
        // The scene loaded again names the language still in use.
        Assert.Equal("Switch Language\n(Current Korean)", Panel._languageText!.Text);
    }

    /// <summary>The intro's film lies over the tools, as over the HUD, until it ends.</summary>
    private static void AfterTheIntro(TestGame game)
    {
        game.Seconds(1f);
        // TapPoint gives null while the opener cannot be reached, so this waits for the film to
        // end, for at most 30 seconds.
        game.Until(() => UiPointer.TapPoint(Opener) != null, within: 30f);
    }

    private static void TapOpener(TestGame game)
    {
        // The point is worked out again for each tap. Value throws if the opener is covered, so
        // AfterTheIntro has to come first.
        ScreenInput.Pointer.Tap(UiPointer.TapPoint(Opener)!.Value);
        // A click is heard as the button comes up, a frame after it went down.
        game.Frames(2);
    }
}
