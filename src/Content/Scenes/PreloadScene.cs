/*
 * Builds the loading screen as one canvas with a sea backdrop, a postcard, a logo and a progress
 * bar, and then a separate object whose two components drive them. Loading receives the bar, while
 * LoadingBackgroundBehaviour receives the picture, the logo and the table of postcards. The
 * widgets are made first because the components take them as fields.
 */
namespace Cobbleholm.Content;

/// <summary>The loading scene, through which the game starts and travels.</summary>
internal static class PreloadScene
{
    public static void Build(Scene scene)
    {
        var canvas = Canvases.Screen("UI", camera: Canvases.UiCamera());
        canvas.Sheet("Sea").SceneObject.Add(new UiImage { Color = Palette.Water });
        var picture = canvas
            .Icon(Postcards.Meadow, 660f)
            .Named("Picture")
            .CenteredOn(UiAnchor.Center, y: -40f);
        // Built hidden, and nothing in Build shows it; the reference goes to
        // LoadingBackgroundBehaviour.
        var logo = Logo(canvas).CenteredOn(UiAnchor.Center, y: 262f).Hidden();
        var bar = canvas
            .Bar("Bar", Palette.Gold, UiStyle.Pill, inset: 5f)
            .Sized(460f, 36f)
            .CenteredOn(UiAnchor.Center, y: -300f);
        bar.Outlined("Loading", UiStyle.SmallText);

        var root = new SceneObject("Loading");
        var loading = root.Add(new Loading { loadingSlider = bar });
        // Each entry ties a postcard to a list of scene names, taken from the scenes' own
        // constants so that a renamed scene keeps its picture.
        root.Add(
            new LoadingBackgroundBehaviour
            {
                _background = picture,
                _logo = logo,
                _backgroundDatas =
                [
                    new() { sprite = Postcards.Meadow, sceneName = [MeadowScene.Name] },
                    new() { sprite = Postcards.Harbour, sceneName = [HarbourScene.Name] },
                ],
            }
        );

        // With an empty link the button is not built at all, so ShowSupport is wired only when
        // there is a link.
        if (GameSettings.SupportLink.Length > 0)
            canvas
                .Button("Support", "Support", Palette.Level)
                .Inside(UiAnchor.BottomRight)
                .Clicked.Wire(loading.ShowSupport);
    }

    /// <summary>The game's name on a wooden sign.</summary>
    private static UiPanel Logo(UiCanvas canvas)
    {
        var sign = canvas
            .Plate("Logo", Palette.Timber, radius: 30f)
            .AsRow(gap: 14f, new Insets(26f, 8f, 34f, 20f));
        (sign.Lip, sign.ShadowColor, sign.ShadowBlur) = (12f, UiStyle.Shadow, 12f);
        sign.Icon(ItemModels.Stone.Icon, 84f);
        sign.Outlined(GameContent.Name, 76f, Palette.Panel);
        return sign;
    }
}
