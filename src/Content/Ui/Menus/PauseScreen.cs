/*
 * Builds the hidden pause window first, then the UIHome module that runs it, and last wires the
 * buttons to that module. The HUD button calls its Show; the resume and close buttons share
 * ClickResume, and the home button has ClickHome. The level label starts empty and goes to the
 * module.
 */
namespace Cobbleholm.Content;

/// <summary>The pause screen, its HUD button, and a reminder of the controls.</summary>
internal static class PauseScreen
{
    private const float ButtonWidth = 340f;

    public static void AddTo(UiRect layer, HudFrame hud)
    {
        var screen = layer.Sheet("Pause").Hidden();
        screen.Dimmer();
        var (card, title, close) = screen.Window("Paused", width: 480f);
        title.Localized("home_title");
        var level = card.Text("", UiStyle.BodyText, UiStyle.MutedInk).Named("Level");
        var resume = card.Button("Resume", "Resume", icon: Glyphs.Play)
            .Wide(ButtonWidth)
            .Localized("home_resume");
        var goHome = card.Button("Home", "Home", Palette.Level, Glyphs.Home)
            .Wide(ButtonWidth)
            .Localized("home_home");
        card.Paragraph(
                "Walk with WASD, the arrow keys, or by dragging the mouse.",
                ButtonWidth,
                UiStyle.SmallText
            )
            .Localized("home_controls")
            .Color = UiStyle.MutedInk;

        var home = screen.AsModule(new UIHome { levelLabel = level, buttons = [resume.Rect, goHome.Rect] });
        resume.WithClickSound().Clicked.Wire(home.ClickResume);
        close.WithClickSound("click_close").Clicked.Wire(home.ClickResume);
        goHome.WithClickSound().Clicked.Wire(home.ClickHome);
        hud.MenuButtons.IconButton("Pause", Glyphs.Pause, Palette.Level, HudFrame.MenuButtonSize)
            .WithClickSound()
            .Clicked.Wire(home.Show);
        // The relay sits on the layer and not on the sheet, so hiding the sheet doesn't switch the
        // relay's own object off.
        layer.SceneObject.Add(new ApplicationPauseRelay())._onPause.Wire(home.OnPaused);
    }
}
