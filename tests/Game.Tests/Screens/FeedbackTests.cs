/*
 * Drives popups, money counters, translated texts, the stages bar and a button's animation through
 * a test game, and checks what they show after set stretches of play. Each test makes its own
 * TestGame and disposes it at the end. Those that need the UI modules start it with WithCore, and
 * the static properties look the modules up afresh at each use; the others build a bare game and a
 * canvas of their own. Expected values hang on the order and length of the Seconds and Frames
 * steps.
 */
using Cobbleholm.Content;
using Cobbleholm.Publisher;

namespace Cobbleholm.Game.Tests;

public class FeedbackTests
{
    private static UIPopups Popups => UIManager.GetModule<UIPopups>()!;

    private static UIMoneys Moneys => UIManager.GetModule<UIMoneys>()!;

    private static UIMoneyType Coins => Moneys.GetMoneyType(MoneyType.SoftCurrency)!;

    [Fact]
    public void A_burst_of_pick_ups_counts_up_in_one_popup_that_closes_and_is_reused()
    {
        using var game = TestGame.WithCore();
        CountIconPopup PickUp() =>
            Popups.ProceedPopup<CountIconPopup>(1.5f, Vector2.One)!.SetCountValue(1f, resetValue: false);

        // The popup is asked for 1.5 seconds. The second pick-up comes at 1.2 and the check at
        // 2.4, so the popup can still be fully opaque only if the second pick-up started its time
        // again.
        var popup = PickUp();
        game.Seconds(1.2f);
        Assert.Same(popup, PickUp());
        game.Seconds(1.2f);
        Assert.Equal(("+2", 1f), (popup.text.Text, popup.group.Alpha));

        // This brings the time since the second pick-up to 2.2 seconds, past the 1.5. The next
        // pick-up gets the same object but reads "+1" although resetValue is false, so the old
        // count must end with the close.
        game.Seconds(1f);
        Assert.False(Popups.isPopupRunning<CountIconPopup>());
        Assert.Same(popup, PickUp());
        Assert.Equal("+1", popup.text.Text);
        // A handler added at each reuse without the old one being removed would show up here as a
        // second entry.
        Assert.Single(popup.onClose!.GetInvocationList());
    }

    [Fact]
    public void A_popup_comes_back_from_the_world_to_the_canvas_unless_it_was_destroyed_there()
    {
        using var game = TestGame.WithCore();
        var rock = new SceneObject("Rock");
        TextPopup Show(PopupSpace space, float scale) =>
            Popups
                .ProceedPopup<TextPopup>(0.5f, new Vector2(scale))!
                .SetPositionData(space, new Vector3(15f, 95f, 3f), rock);

        var popup = Show(PopupSpace.WorldSpace, 0.014f);
        Assert.Equal(UiSpace.World, popup.rectTransform.Canvas!.Space);
        game.Seconds(1f);
        // Shown in the world, the popup had a canvas of its own, a scale of 0.014 and a depth of
        // 3. All three must be undone on the way back, or it would be drawn tiny or off the canvas
        // plane.
        Assert.Same(popup, Show(PopupSpace.CanvasSpace, 1f));
        Assert.Null(popup.Get<UiCanvas>());
        Assert.Equal(
            (new Vector3(15f, 95f, 0f), Vector3.One),
            (popup.Transform.LocalPosition, popup.Transform.LocalScale)
        );

        game.Seconds(1f);
        Show(PopupSpace.WorldSpace, 0.014f);
        // The popup goes down with the rock it was shown at, so the module has to forget it and
        // make a new one instead of handing out a destroyed object.
        rock.DestroyNow();
        Assert.False(Popups.isPopupRunning<TextPopup>());
        Assert.NotSame(popup, Show(PopupSpace.CanvasSpace, 1f));
    }

    [Theory]
    [InlineData(5, 10_000, "10000")]
    [InlineData(5, 12_345, "12.3K")]
    [InlineData(12_000, 12, "12")]
    public void A_refresh_replaces_a_count_up_still_running(int before, int amount, string shown)
    {
        using var game = TestGame.WithCore();
        game.Frames();
        Moneys.UpdateMoneyText(counter: true, MoneyType.SoftCurrency, 1f, before);
        game.Seconds(0.5f);
        // This comes while the count-up is under way. If it did not end the count, the second that
        // follows would let the old target be written over the new amount.
        Moneys.UpdateMoneyText(counter: false, MoneyType.SoftCurrency, value: amount);
        game.Seconds(1f);
        Assert.Equal(shown, Coins.text.Text);
    }

    [Fact]
    public void Flown_coins_land_on_the_counter_which_then_counts_in_the_new_unit()
    {
        using var game = TestGame.WithCore();
        game.Frames();
        Assert.False(Coins.isShowed);
        // With no animation time the 9,000 is in place before the flight, so the count that
        // follows has a known start.
        User.GetData().AddMoneys(9_000, MoneyType.SoftCurrency, animateTime: 0f);
        game.Seconds(1f);

        User.GetData().AddMoneys(3_000, MoneyType.SoftCurrency);
        Moneys.FlyMoneys(UIManager.instance.mainCanvasRect, 3, MoneyType.SoftCurrency);
        var icons = UIManager.GetModule<UIEffects>()!.GetAllInChildren<UiImage>();
        game.Seconds(1.05f);
        // Partway through the count the text is already in thousands, though the refresh test
        // shows even 10,000 written out in full. The unit therefore comes from the target, 12,000,
        // and not from the number being passed.
        Assert.StartsWith("9.", Coins.text.Text);
        game.Seconds(3f);

        Assert.Equal(("12.0K", 3), (Coins.text.Text, icons.Length));
        // The icons are switched off by now but keep their last place, so a distance of at most
        // one pixel shows where each flight ended.
        Assert.All(
            icons,
            icon =>
                Assert.InRange(
                    Vector2.Distance(icon.Rect.ScreenCenter!.Value, Coins.icon.Rect.ScreenCenter!.Value),
                    0f,
                    1f
                )
        );
        Assert.DoesNotContain(icons, icon => icon.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A translation that merely repeats the key, such as "wood", or is empty counts as none, and
    /// the text given in code stays. With localization off even a real translation is ignored.
    /// </summary>
    [Theory]
    [InlineData(true, "Holz", "Holz")]
    [InlineData(true, "wood", "Wood")]
    [InlineData(true, "", "Wood")]
    [InlineData(false, "Holz", "Wood")]
    public void Only_a_real_translation_replaces_the_text(bool switchedOn, string translation, string shown)
    {
        using var game = TestGame.WithCore();
        Settings.GetSettings().isLocalization = switchedOn;
        CorvaneStandIn.Current.Translations["wood"] = translation;
        Assert.Equal(shown, UIManager.instance.Text("Wood").Localized("wood").Text);
    }

    /// <summary>
    /// Stages count from 0 and the last league size repeats, so leagues of 3, 5, 5 and 5 cover
    /// levels 1-3, 4-8, 9-13 and 14-18. Stage 9 is level 10, second in the third league, whose skin
    /// wraps from index 2 to 0. Stage 13 is level 14, first in the fourth league, with skin 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 1, 3)]
    [InlineData(9, 2, 0, 9, 5)]
    [InlineData(13, 1, 1, 14, 5)]
    [Runs(typeof(StagesProgressBar))]
    public void The_stages_bar_finds_the_league_and_wraps_its_skins(
        int stage,
        int place,
        int skin,
        int first,
        int points
    )
    {
        using var game = new TestGame();
        var row = Canvases.Screen("UI").Row();
        var bar = row.AsModule(
            new StagesProgressBar
            {
                levelsPointsFill = [.. Enumerable.Range(0, 5).Select(_ => row.Node("Point").Icon(null))],
                levelText = row.Text(""),
                stagesInLeague = [3, 5],
                stageSkins = [Glyphs.Star, Glyphs.Heart],
                currentSkin = row.Icon(null),
                nextSkin = row.Icon(null),
                hightlightCurrent = true,
            }
        );
        bar.InitializeUI(stage, "");

        Assert.Equal((place, skin), (bar.level, bar.league));
        Assert.Equal(Enumerable.Range(first, points), bar.LevelNumbersInCurrentLeague);
        // Five points were built, so in a league of three the bar has to hide the two left over.
        Assert.Equal(points, bar.levelsPointsFill.Count(fill => fill.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void A_disabled_button_stops_calling_for_attention_even_before_it_began()
    {
        using var game = new TestGame();
        var button = Canvases.Screen("UI").Button("Buy", "Buy");
        var call = button.SceneObject.Add(
            new PerfectButtonAnimation
            {
                button = button,
                flare = button.Icon(null).Floating(),
                flash = button.Icon(null).Floating(),
                startDelay = 0.5f,
            }
        );
        var access = button.SceneObject.Add(
            new ButtonAccessController { button = button, buttonAnimation = call }
        );

        // The button is disabled before the 0.5-second start delay runs out. A second later the
        // animation would have begun, so an unchanged scale shows that the pending start was
        // stopped too.
        access.SetButtonState(false);
        game.Seconds(1f);
        Assert.Equal((false, Vector3.One), (button.Interactable, button.Transform.LocalScale));
        // Enabling the button has to bring the animation back, which shows as growth beyond 1.05
        // within two seconds.
        access.SetButtonState(true);
        game.Until(() => button.Transform.LocalScale.X > 1.05f, within: 2f);
    }
}
