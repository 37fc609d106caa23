/*
 * Builds a hidden window with a portal's picture over a short text and gives it to a UIComingSoon
 * module, whose Hide both the close button and the back button call.
 */
namespace Cobbleholm.Content;

/// <summary>What a portal shows that leads nowhere yet.</summary>
internal static class ComingSoonScreen
{
    public static void AddTo(UiRect layer)
    {
        var screen = layer.Sheet("Coming Soon").Hidden();
        screen.Dimmer();
        var (card, title, close) = screen.Window("Coming soon", width: 500f);
        title.Localized("coming_soon_title");
        card.Icon(FixtureModels.Portal.Icon, 150f);
        card.Paragraph("The land beyond this portal is still being built.", 400f)
            .Localized("coming_soon_text");
        var back = card.Button("Back", "Back to work", icon: Glyphs.Hammer).Localized("coming_soon_back");

        // Made before the buttons are wired, since both take its Hide.
        var comingSoon = screen.AsModule(new UIComingSoon { _panel = card.Rect });
        close.WithClickSound("click_close").Clicked.Wire(comingSoon.Hide);
        back.WithClickSound().Clicked.Wire(comingSoon.Hide);
    }
}
