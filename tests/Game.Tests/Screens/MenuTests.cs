/*
 * Plays through the menus, windows and prompts of a running game by clicks, keys and elapsed time,
 * and checks the time scale, the saved preferences and which screens are active. Many tests begin
 * with Started; those about the rate prompt mostly use WithQuickPrompt and measure their steps
 * against RateDelay. Pausing sets Time.Scale to 0, so several tests end by checking for 1, to
 * catch a window that closes without giving time back. A scene reload replaces the UIManager, so
 * modules are looked up again after one.
 */
using Client.Ui.BackpackNs;
using Cobbleholm.Content;
using Cobbleholm.Publisher;

namespace Cobbleholm.Game.Tests;

public class MenuTests
{
    private const string PauseButton = "Game/Menu Buttons/Pause";
    private const string RateWindow = "Popups/Rate Us/Window";

    /// <summary>The delay of the rate prompt, in seconds of play.</summary>
    private static float RateDelay => Corvane.gameConfig.rateUsShowDelay;

    /// <summary>The prompt's rules do not hang on its delay, and the shipped one is long to play through.</summary>
    private static TestGame WithQuickPrompt() =>
        TestGame.WithCore(_ => Corvane.gameConfig.rateUsShowDelay = 150);

    /// <summary>
    /// Reads the screen's own switch, whatever its parents' state. A module that is missing throws
    /// here, so it cannot pass for a hidden screen.
    /// </summary>
    private static bool IsShown<T>()
        where T : UIScreen => UIManager.GetModule<T>()!.SceneObject.ActiveSelf;

    /// <summary>
    /// Gives a region without content a card, so that it takes up room in the layout test; a region
    /// that already has content keeps its own size.
    /// </summary>
    private static void FillIfEmpty(UiStack region, float width, float height)
    {
        if (region.Transform.Children.Count == 0)
            region.Card().Sized(width, height);
    }

    /// <summary>
    /// The second of play lets the scene start up before a test clicks on it. The caller owns the
    /// game and must dispose it.
    /// </summary>
    private static TestGame Started()
    {
        var game = TestGame.WithCore();
        game.Seconds(1f);
        return game;
    }

    [Fact]
    public void Pause_stops_time_and_resume_starts_it_again()
    {
        using var game = Started();
        game.Click(PauseButton);
        Assert.Equal(0f, Time.Scale);
        game.Click("Menus/Pause/Window/Resume");
        Assert.Equal((1f, false), (Time.Scale, IsShown<UIHome>()));
    }

    [Fact]
    public void Minimising_pauses_but_never_behind_a_screen_that_is_fading_away()
    {
        using var game = Started();
        game.Host.SetPaused(true);
        game.Host.SetPaused(false);
        Assert.Equal((0f, true), (Time.Scale, IsShown<UIHome>()));

        // The resume starts the pause screen's fade, and the game is minimised during it. Pausing
        // then would leave time at 0 once the screen had gone, with nothing on show to resume
        // from.
        UIManager.GetModule<UIHome>()!.ClickResume();
        game.Host.SetPaused(true);
        game.Host.SetPaused(false);
        game.Seconds(1f);
        Assert.Equal((1f, false), (Time.Scale, IsShown<UIHome>()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Home_reloads_the_scene_running_and_uncovered(bool hasLevels)
    {
        using var game = Started();
        // Without a scenes database the Home button has no levels to consult and must still reload
        // the scene.
        if (!hasLevels)
            DiNodeExternal.Get<LevelLoadSystem>()!.scenesDatabase = null;
        var before = UIManager.instance;
        game.Click(PauseButton);
        game.Click("Menus/Pause/Window/Home");
        game.Seconds(2f);

        // A different manager shows that the scene was really rebuilt, and an alpha of 0 that the
        // black cover has lifted again.
        Assert.NotSame(before, UIManager.instance);
        Assert.Equal((1f, 0f), (Time.Scale, UIManager.GetModule<UITransition>()!.cameraBlackFade.Alpha));
    }

    [Fact]
    public void Home_brings_the_hero_back_where_a_restart_would()
    {
        using var game = TestGame.InScene(MeadowScene.Name);
        MeadowBuildingTests.OpenEveryBiome(game);
        var workshop = Scenes.Active.FindAll<VoxelStructure>().Single(found => found.Name == Workshop.Name);
        var inside = workshop.Transform.Position with { Y = 1f };
        // Puts the hero inside the workshop, leaves in the given way and returns where the hero
        // then stands. The player is looked up a second time because leaving builds the scene
        // anew.
        Vector3 StandInsideAnd(Action leave)
        {
            DiNodeExternal.Get<Player>()!.Transform.Position = inside;
            game.Seconds(1f);
            leave();
            game.Seconds(3f);
            return DiNodeExternal.Get<Player>()!.Transform.Position;
        }

        var home = StandInsideAnd(() =>
        {
            UIManager.GetModule<UIHome>()!.Show();
            game.Seconds(1f);
            UIManager.GetModule<UIHome>()!.ClickHome();
        });
        var restart = StandInsideAnd(() => game.Restart());
        // The two ways out are compared with each other, not with a fixed spot, so the test still
        // holds if the starting place moves.
        Assert.Equal(restart, home);
    }

    [Fact]
    public void Escape_closes_the_topmost_window_in_turn_and_then_pauses()
    {
        using var game = Started();
        game.Click("Game/Backpack/Open Backpack");
        UIManager.GetModule<UIRateUs>()!.Show();
        game.Seconds(1f);

        // The rate window was opened over the backpack. Press one closes the rate window, two the
        // backpack, three finds nothing open and pauses, and four closes the pause screen.
        List<(bool Rate, bool Backpack, bool Pause)> seen = [];
        for (var press = 0; press < 4; press++)
        {
            ScreenInput.Pointer.PressKey(Keys.Escape);
            game.Seconds(1f);
            seen.Add((IsShown<UIRateUs>(), IsShown<BackpackPopup>(), IsShown<UIHome>()));
        }
        Assert.Equal(
            [(false, true, false), (false, false, false), (false, false, true), (false, false, false)],
            seen
        );
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void Escape_taps_a_popup_that_closes_at_a_tap_and_opens_no_pause_over_it()
    {
        using var game = Started();
        UIManager.GetModule<AltarWeaponUpgradePopup>()!.Show();
        game.Seconds(1f);

        // This one press must close the popup and be used up by it; if it were also read as a call
        // for the pause screen, UIHome would be open at the check.
        ScreenInput.Pointer.PressKey(Keys.Escape);
        game.Seconds(1f);

        Assert.Equal((false, false), (IsShown<AltarWeaponUpgradePopup>(), IsShown<UIHome>()));
    }

    [Theory]
    [InlineData("Game/Menu Buttons/Settings")]
    [InlineData("Game/Backpack/Open Backpack")]
    [InlineData(PauseButton)]
    public void A_click_beside_a_window_closes_it(string opener)
    {
        using var game = Started();
        game.Click(opener);
        // The point lies halfway across and 3% along the screen's height, close enough to the edge
        // to miss all three windows.
        ScreenInput.Pointer.Tap(Screen.Size * new Vector2(0.5f, 0.03f));
        game.Seconds(1f);

        Assert.False(IsShown<UISettings>() || IsShown<BackpackPopup>() || IsShown<UIHome>());
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void Settings_pause_the_game_while_open_and_offer_no_vibration_on_a_desktop()
    {
        using var game = Started();
        game.Click("Game/Menu Buttons/Settings");
        Assert.Equal((0f, UserSession.SessionStates.paused), (Time.Scale, User.GetSession().sessionState));
        // Checked while the settings are open, since in a closed window the row would be inactive
        // in any case.
        Assert.False(
            UIManager
                .instance.Transform.Find("Menus/Settings/Window/Vibration")!
                .SceneObject.ActiveInHierarchy
        );

        game.Click("Menus/Settings/Window/Close");
        Assert.Equal((1f, UserSession.SessionStates.running), (Time.Scale, User.GetSession().sessionState));
    }

    [Fact]
    public void Switches_survive_a_restart_and_keep_the_worlds_sounds_muted()
    {
        AudioSource brook = null!;
        using var game = TestGame.WithCore(_ => brook = new SceneObject("Brook").Add(new AudioSource()));
        game.Seconds(1f);
        game.Click("Game/Menu Buttons/Settings");
        game.Click("Menus/Settings/Window/Sounds/Switch");
        // The vibration row is hidden on a desktop, so there is nothing to click and the module is
        // called directly. Music is left alone and must stay on, which shows that the switches are
        // saved separately.
        UIManager.GetModule<UISettings>()!.SetHaptic(false);
        Assert.True(brook.IsMuted);

        game.Restart();
        game.Frames();
        var settings = UIManager.GetModule<UISettings>()!;
        Assert.Equal(
            (true, false, false),
            (settings.musicToggle.IsOn, settings.soundToggle.IsOn, settings.hapticToggle.IsOn)
        );
        Assert.True(brook.IsMuted);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void The_rate_prompt_comes_once_a_run_until_rated_or_declined_three_times(
        bool rates,
        int runsAsked
    )
    {
        using var game = WithQuickPrompt();
        // The last pass is the one that expects silence. Declining, passes 0 to 2 are asked and
        // pass 3 is not; rating, only pass 0 is asked.
        for (var run = 0; run <= runsAsked; run++)
        {
            // With the delay at 150, this stops at 149 seconds, and the next two seconds carry the
            // run past it.
            game.Seconds(RateDelay - 1f);
            Assert.False(IsShown<UIRateUs>());
            game.Seconds(2f);
            Assert.Equal(run < runsAsked, IsShown<UIRateUs>());
            if (run == runsAsked)
                return;

            if (rates)
                game.Click($"{RateWindow}/Stars/Star 4");
            game.Click($"{RateWindow}/{(rates ? "Submit" : "Close")}");

            // The prompt of the next scene must not have its count overwritten by this one's, nor ask again.
            SceneLoadUtility.RestartScene();
            game.Seconds(1f);
            Assert.False(IsShown<UIRateUs>());
            // Restart begins a new run, unlike the scene reload above, so the delay counts from
            // the beginning again.
            game.Restart();
        }
    }

    /// <summary>
    /// Half a day counts as none, and three days away still count as one.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(3.0, 1)]
    public void A_day_away_is_counted_once_and_a_close_starts_the_count_again(double daysAway, int counted)
    {
        var away = "";
        using var game = TestGame.WithCore(_ =>
        {
            away = $"{Utilities.GetTimestamp() - daysAway * 86_400}";
            Preferences.SetString("RateUs_TimeStamp", away);
        });
        game.Frames();
        User.GetData().SaveData();
        Assert.Equal(counted, Preferences.GetInt("RateUs_DaysPassed"));
        // A counted day moves the stored time on. An uncounted half day must leave it as it was,
        // or short absences would never add up to a full day.
        Assert.Equal(counted == 0, Preferences.GetString("RateUs_TimeStamp") == away);

        UIManager.GetModule<UIRateUs>()!.Hide();
        User.GetData().SaveData();
        Assert.Equal(0, Preferences.GetInt("RateUs_DaysPassed"));
    }

    [Fact]
    public void The_rate_countdown_carries_over_into_the_next_scene()
    {
        using var game = WithQuickPrompt();
        // The steps are 50, 50 and 48 seconds, 148 in all, so the prompt is due shortly after the
        // last one. A count begun afresh in each scene would have reached only 48.
        game.Seconds(RateDelay / 3f);
        SceneLoadUtility.RestartScene();
        game.Seconds(RateDelay / 3f);
        SceneLoadUtility.RestartScene();

        // Going home twice neither starts the delay afresh nor cuts it short.
        game.Seconds(RateDelay / 3f - 2f);
        Assert.False(IsShown<UIRateUs>());
        game.Until(IsShown<UIRateUs>, within: 5f);
    }

    [Fact]
    public void The_rate_prompt_waits_for_the_windows_to_close_and_the_player_to_be_idle()
    {
        using var game = WithQuickPrompt();
        game.Seconds(RateDelay - 10f);
        game.Click("Game/Backpack/Open Backpack");
        // 140 and then 15 seconds go past the delay of 150, so at this check it is the open
        // backpack that holds the prompt back.
        game.Seconds(15f);
        Assert.False(IsShown<UIRateUs>());

        game.Click("Screens/Inventory/Backpack/Window/Close");
        ScreenInput.Pointer.Press(Screen.Size / 2f);
        game.Seconds(3f);
        Assert.False(IsShown<UIRateUs>());

        ScreenInput.Pointer.Release();
        // One second without a touch is too short to count as idle; the 1.5 seconds added below
        // make it 2.5, which is enough.
        game.Seconds(1f);
        Assert.False(IsShown<UIRateUs>());
        game.Seconds(1.5f);
        Assert.True(IsShown<UIRateUs>());
    }

    [Fact]
    public void The_rate_prompt_waits_while_the_player_stands_at_a_stations_offer()
    {
        using var yard = new Yard(island =>
            UpgradeBubble.Build(island.Transform, Vector3.Up * 3f, reach: 5f)
        );
        yard.Game.Seconds(RateDelay);
        Assert.True(UpgradePanel.IsAnyExpanded());
        Assert.False(IsShown<UIRateUs>());

        // Twelve units along is beyond the bubble's reach of 5, so the offer closes and the
        // overdue prompt can appear.
        yard.Hero.Transform.Position = new(12f, Yard.Ground, 0f);
        yard.Game.Seconds(3f);
        Assert.True(IsShown<UIRateUs>());
    }

    [Fact]
    public void Queued_popups_open_in_turn_and_waiters_wait_for_them_and_for_the_hold()
    {
        using var game = Started();
        var queue = DiNodeExternal.Get<UIPopupsParent>()!;
        var (opened, released) = (0, 0);
        for (var i = 0; i < 2; i++)
        {
            queue.Show<UIRateUs>(popup =>
            {
                opened++;
                popup.Show();
            });
        }
        // The waiter is added behind two queued popups, so after a second one popup has opened and
        // the waiter is still held.
        queue.WaitForAllPopupsToClose(() => released++);
        game.Seconds(1f);
        Assert.Equal((1, 0), (opened, released));

        game.Click($"{RateWindow}/Close");
        // The second, shorter hold must not cut the first one short. With both popups closed the
        // waiter stays held until the two seconds are over, and then runs once.
        queue.ExpectedToOpenPopup(2f);
        queue.ExpectedToOpenPopup(0.1f);
        game.Click($"{RateWindow}/Close");
        Assert.Equal((2, 0), (opened, released));
        game.Seconds(2f);
        Assert.Equal(1, released);
    }

    [Fact]
    public void Coming_soon_asked_for_while_it_fades_away_can_still_be_opened()
    {
        using var game = Started();
        var screen = UIManager.GetModule<UIComingSoon>()!;
        screen.Show();
        screen.Hide();
        // This Show meets a screen that is still fading out. Its own effect is not checked; what
        // matters is that the Show a second later works and is not refused as if the screen were
        // already open.
        screen.Show();
        game.Seconds(1f);
        screen.Show();
        Assert.True(IsShown<UIComingSoon>());
    }

    [Fact]
    public void Cinema_bars_shown_again_mid_slide_stay()
    {
        using var game = Started();
        var bars = DiNodeExternal.Get<CutsceneFrameTransition>()!;
        bars.ShowFrames();
        bars.HideFrames();
        game.Seconds(0.5f);
        // The bars are halfway out here. If the slide out were not cancelled, its end would switch
        // the canvas off after the bars had been asked back.
        bars.ShowFrames();
        game.Seconds(1f);
        Assert.True(bars._framesCanvas.SceneObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, bars._upFrame.frame.AnchoredPosition);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void The_huds_regions_stay_on_screen_and_apart(int width, int height)
    {
        UiStack[] regions = [];
        using var game = TestGame.WithCore(scene =>
        {
            var hud = scene.Ui.Hud;
            regions =
            [
                hud.Level,
                hud.Hearts,
                hud.Quest,
                hud.Money,
                hud.Resources,
                hud.MenuButtons,
                hud.Offers,
                hud.Actions,
                hud.Backpack,
            ];
            FillIfEmpty(hud.Level, HudFrame.LeftWidth, 56f);
            FillIfEmpty(hud.Quest, HudFrame.LeftWidth, 200f);
            FillIfEmpty(hud.Resources, HudFrame.RightWidth, HudFrame.ResourcesHeight);
            FillIfEmpty(hud.Actions, 340f, 80f);
        });
        // The size changes after the scene is built, so the regions have to adapt to it, in
        // landscape and in portrait.
        Screen.Resize(width, height);
        // Money of both kinds and a full row of hearts give those regions content; a region of
        // zero height is left out of the checks below.
        User.GetData().AddMoneys(1, MoneyType.SoftCurrency, animateTime: 0f);
        User.GetData().AddMoneys(1, MoneyType.HardCurrency, animateTime: 0f);
        UIManager.GetModule<UIHealthBar>()!.CreateHearts(30, 30);
        game.Seconds(1f);

        var areas = regions
            .Select(region => region.Rect.ScreenArea!.Value)
            .Where(area => area.Height > 0f)
            .ToArray();
        var screen = new Rect(0f, 0f, width, height);
        Assert.All(areas, area => Assert.True(screen.Contains(area.Min) && screen.Contains(area.Max)));
        // Each area overlaps itself, so exactly one match means that it touches no other region.
        Assert.All(areas, area => Assert.Single(areas, area.Overlaps));
    }
}
