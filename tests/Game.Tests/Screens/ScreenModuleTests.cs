/*
 * Checks how screen modules are found and how their fades keep time. The lookup test lays out a
 * bare canvas and its UIManager by hand, while the fade tests take the ready core scene. Those
 * tests move the clock on in chosen steps and read the alpha in between, so that a step ends
 * before, inside or after a fade. Lookups go through the static UIManager, so a game must be
 * running before Cover is read.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public class ScreenModuleTests
{
    private static UITransition Cover => UIManager.GetModule<UITransition>()!;

    [Fact]
    public void Modules_are_found_by_type_in_hierarchy_order_even_while_hidden()
    {
        using var game = new TestGame();
        var root = Canvases.Screen("UI");
        var first = root.Node("Group").Node("First").Hidden().AsModule(new UIGame());
        var second = root.Node("Second").AsModule(new UIGame());
        root.SceneObject.Add(new UIManager { mainCanvas = root, mainCanvasRect = root.Rect });

        // First lies deeper and is hidden, yet it comes before Second because its group does. The
        // base type finds it too.
        Assert.Same(first, UIManager.GetModule<UIGame>());
        Assert.Same(first, UIManager.GetModule<UIScreen>());
        Assert.Same(second, UIManager.GetModule<UIGame>("Second"));
        Assert.Null(UIManager.GetModule<UIGame>("second"));
        Assert.Null(UIManager.GetModule<UITransition>());
    }

    [Fact]
    public void A_screen_fades_in_real_time_and_a_show_during_its_hide_is_ignored()
    {
        using var game = TestGame.WithCore();
        var screen = UIManager.GetModule<UIComingSoon>()!;
        var closes = 0;
        screen.onScreenClose = () => closes++;
        // With game time stopped, the screen can reach full alpha only on real time.
        Time.Scale = 0f;

        screen.Show();
        game.Seconds(0.35f);
        Assert.Equal(1f, screen.canvas.Alpha);

        UIScreen plain = screen;
        screen.Hide();
        game.Seconds(0.1f);
        // The hide is 0.1 s old here; the screen must still end inactive, having closed once.
        plain.Show();
        game.Seconds(0.3f);
        screen.Hide();
        Assert.Equal((false, 1), (screen.SceneObject.ActiveSelf, closes));
    }

    [Fact]
    public void The_cover_waits_out_its_delay_and_a_killed_fade_stays_where_it_was()
    {
        using var game = TestGame.WithCore();
        game.Seconds(1f);
        var covered = false;
        Cover.FadeIn(1f, 0.5f, onComplete: () => covered = true);
        game.Seconds(0.4f);
        Assert.Equal(0f, Cover.cameraBlackFade.Alpha);
        game.Seconds(0.6f);
        // After 1 s in all, 0.5 s of it delay, the 1 s fade is about half done.
        Cover.KillFadeTween();
        var alpha = Cover.cameraBlackFade.Alpha;
        game.Seconds(1.5f);
        Assert.InRange(alpha, 0.1f, 0.9f);
        Assert.Equal((alpha, false), (Cover.cameraBlackFade.Alpha, covered));

        Cover.FadeOut(0.2f, 0.5f);
        // The cover is full at once, although the killed fade had left it part way.
        Assert.Equal(1f, Cover.cameraBlackFade.Alpha);
        game.Seconds(1f);
        Assert.Equal(0f, Cover.cameraBlackFade.Alpha);
    }

    [Fact]
    public void A_fade_in_game_time_waits_while_the_game_is_paused()
    {
        using var game = TestGame.WithCore();
        game.Seconds(1f);
        Time.Scale = 0f;
        Cover.FadeInAndOut(0.2f, 0.5f);
        game.Seconds(1f);
        Assert.Equal(0f, Cover.cameraBlackFade.Alpha);

        Time.Scale = 1f;
        game.Seconds(0.3f);
        Assert.Equal(1f, Cover.cameraBlackFade.Alpha);
        game.Seconds(0.6f);
        Assert.Equal(0f, Cover.cameraBlackFade.Alpha);
    }
}
