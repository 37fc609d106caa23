/*
 * Builds three sheets on the canvas, for the cinema bars, the film and the black cover, and gives
 * each a component that gets the pieces it drives. AddTo returns only the film's image, passed up
 * from AddSkipButton. The death notice is built last, on the cover's sheet, and shares the cover's
 * UITransition.
 */
namespace Cobbleholm.Content;

/// <summary>What lies over everything: the cinema bars, the intro's film with its skip button, the black cover, and the word that he died.</summary>
internal static class Transitions
{
    private const float BarHeight = 84f;

    /// <summary>Within a 9:16 screen, with room to spare.</summary>
    private const float DeathTextWidth = 520f;

    /// <summary>Gives the image that the intro's film plays in.</summary>
    public static UiImage AddTo(Component canvas)
    {
        AddCinemaBars(canvas.Sheet("Cinema"));
        var film = AddSkipButton(canvas.Sheet("Skip").Hidden());
        AddCover(canvas.Sheet("Transition"));
        return film;
    }

    private static void AddCinemaBars(UiRect screen)
    {
        // The component goes on the sheet and not on the bars, which start hidden and are handed
        // to it as a fade group.
        var bars = screen.Sheet("Bars").Hidden();
        screen.SceneObject.Add(
            new CutsceneFrameTransition
            {
                _framesCanvas = bars.FadeGroup(),
                _upFrame = new() { frame = Bar(bars, "Top", UiAnchor.Top) },
                _downFrame = new() { frame = Bar(bars, "Bottom", UiAnchor.Bottom) },
            }
        );
    }

    private static UiRect Bar(UiRect bars, string name, Vector2 edge)
    {
        // The width is 0 because the anchors set below run from x 0 to x 1 and give the bar its
        // parent's full width. They have to be set after At, which pins it to a single point.
        var bar = bars.Plate(name, Color.Black, radius: 0f).Sized(0f, BarHeight).At(edge).Rect;
        (bar.AnchorMin, bar.AnchorMax) = (edge with { X = 0f }, edge with { X = 1f });
        return bar;
    }

    private static UiImage AddSkipButton(UiRect screen)
    {
        var film = screen.Sheet("Film").SceneObject.Add(new UiImage { Color = Color.White });
        screen
            .Outlined("Click to skip", UiStyle.BodyText)
            .Inside(UiAnchor.BottomRight, 26f)
            .Localized("intro_skip");
        // The button is on the whole sheet and not on the caption, so a click need not hit the
        // words.
        screen.AsModule(new VideoScreen { _skipButton = screen.SceneObject.Add(new UiButton()) });
        return film;
    }

    private static void AddCover(UiRect screen)
    {
        var cover = screen.Sheet("Cover").SceneObject.Add(new UiImage { Color = Color.Black });
        var brand = screen.Node("Brand").Hidden();
        var transition = screen.AsModule(
            new UITransition
            {
                cameraBlackFade = cover,
                brandGroup = brand,
                brandBackground = brand
                    .Plate("Background", Palette.Water, UiPanel.Round)
                    .Sized(200f, 200f)
                    .Rect,
                brandIcon = brand.Icon(ItemModels.Stone.Icon, 130f),
            }
        );
        AddDeathNotice(screen, transition);
    }

    /// <summary>Over a dimmed screen, and then over the cover: an empty heart, what happened, and what comes next.</summary>
    private static void AddDeathNotice(UiRect screen, UITransition cover)
    {
        var message = screen.Sheet("Death");
        message.Dimmer();
        var column = message.Column("Message", gap: 16f).CenteredOn(UiAnchor.Center);
        column.Icon(Glyphs.EmptyHeart, 96f);
        column.Outlined("Out of hearts!", UiStyle.HeadingText).Localized("death_title");
        var text = column
            .Outlined("You come back at a spawn point nearby, with all that you carried.", UiStyle.LargeText)
            .Wide(DeathTextWidth);
        // Wide fixed only the width, so with wrapping on, the height still follows the lines.
        text.Wraps = true;
        text.Localized("death_text");
        message.Hidden();
        // The component gets an empty node of its own beside the message; on the message itself it
        // would be switched off whenever that is hidden.
        screen
            .Node("Death notice")
            .Sized(0f, 0f)
            .SceneObject.Add(new UiDeathNotice { _message = message.FadeGroup(), _cover = cover });
    }
}
