namespace Cobbleholm.Content;

/// <summary>The prompt for one to five stars.</summary>
internal static class RateScreen
{
    private const int Stars = 5;
    private const float StarSize = 80f;

    /// <param name="windows">The layers of the windows that the player opens, which it never comes up over.</param>
    public static void AddTo(UIPopupsParent queue, params Transform[] windows)
    {
        var screen = queue.Sheet("Rate Us").Hidden();
        screen.Dimmer();
        var (card, title, close) = screen.Window("Having fun?");
        title.Localized("rate_title");
        card.Paragraph($"Tell us how you like {GameContent.Name}.", 460f).Localized("rate_text");
        var row = card.Well("Stars").AsRow(gap: 8f, padding: 16f);
        var submit = card.Button("Submit", "Rate").Wide(260f).Localized("rate_submit");
        submit.Interactable = false;

        var prompt = screen.AsModule(new UIRateUs { rateUsButton = submit, _windowLayers = windows });
        prompt.stars = [.. Enumerable.Range(1, Stars).Select(rating => Star(row, prompt, rating))];
        submit.Clicked.Wire(prompt.RateUs);
        close.Clicked.Wire(prompt.Hide);
    }

    /// <summary>A faint star to click, and the bright one that covers it once chosen.</summary>
    private static UiRect Star(UiPanel row, UIRateUs prompt, int rating)
    {
        var socket = row.Icon(Glyphs.Star, StarSize).Named($"Star {rating}");
        socket.Color = Palette.Ink.WithAlpha(0.25f);
        socket.Clickable().WithClickSound().Clicked.Wire(() => prompt.SetStar(rating));
        return socket.Icon(Glyphs.Star).Stretched().Hidden().Rect;
    }
}
