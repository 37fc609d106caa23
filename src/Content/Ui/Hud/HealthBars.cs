/*
 * Builds two displays of health: a world canvas over a character, and a grid of hearts in the HUD.
 * Both take the Heart template and the same three glyphs, and no heart is placed here; the
 * components receive the template as their prefab. Over also builds a strip of two nested bars,
 * and its type argument decides whether the hearts or the strip is switched on.
 */
using static Client.UIHealthBar.HeartData;
using static Client.UiWorldHealthBar;

namespace Cobbleholm.Content;

/// <summary>The hearts of the HUD, and the bars that hang over characters.</summary>
public static class HealthBars
{
    /// <summary>
    /// The cell size of the HUD's grid; the template itself is built at WorldHeart.
    /// </summary>
    private const float HudHeart = 36f;
    private const float WorldHeart = 30f;

    /// <summary>A bar over a character's head. It starts shown.</summary>
    public static UiWorldHealthBar Over(
        Transform character,
        float height,
        HealthBarType type,
        Color? color = null
    )
    {
        var canvas = Canvases.World("Health Bar", character, at: Vector3.Up * height);
        var hearts = canvas.Row("Hearts", gap: 0f).At(UiAnchor.Bottom).KeptInView();
        // Both forms are built whatever the type, and the component gets both. A type other than
        // Heart or Strip would leave the two switched off.
        hearts.SceneObject.SetActive(type == HealthBarType.Heart);

        var trail = canvas
            .Bar("Strip", Palette.Panel, UiStyle.Pill, inset: 3f)
            .Sized(110f, 20f)
            .At(UiAnchor.Bottom)
            .KeptInView();
        // The health bar lies inside the trail on a clear background, so the trail's fill can be
        // seen wherever its value is the higher one.
        var health = trail.Bar("Health", color ?? Palette.Danger, Color.Clear, inset: 3f).Stretched();
        trail.Value = health.Value = 1f;
        trail.SceneObject.SetActive(type == HealthBarType.Strip);

        return canvas.SceneObject.Add(
            new UiWorldHealthBar
            {
                _healthBarType = type,
                _canvasGroup = canvas.FadeGroup(),
                _slider = health,
                _smoothSlider = trail,
                _textCountHealth = trail.Outlined("", UiStyle.SmallText).CenteredOn(UiAnchor.Top, y: 12f),
                _heartPrefab = Heart.SceneObject,
                _parentHearts = hearts.Transform,
                _fullHeart = Glyphs.Heart,
                _halfHeart = Glyphs.HalfHeart,
                _emptyHeart = Glyphs.EmptyHeart,
            }
        );
    }

    internal static void AddHeartsTo(HudFrame hud)
    {
        // The cast drops the fraction: 300 / 36 gives 8 columns, which take 288 of the 300 that
        // the left column allows.
        var grid = hud
            .Hearts.Grid(
                "Health",
                columns: (int)(HudFrame.LeftWidth / HudHeart),
                new Vector2(HudHeart),
                gap: 0f
            )
            .Aligned(UiAnchor.TopLeft);
        grid.AsModule(
            new UIHealthBar
            {
                grid = grid.Rect,
                heartPrefab = Heart,
                heartDatas =
                [
                    new() { state = HeartState.Full, icon = Glyphs.Heart },
                    new() { state = HeartState.Half, icon = Glyphs.HalfHeart },
                    new() { state = HeartState.Empty, icon = Glyphs.EmptyHeart },
                ],
            }
        );
    }

    private static UiImage Heart =>
        Assets.Once(
            "Ui/Heart",
            () =>
                Template.Build(() =>
                    UiRect
                        .Create("Heart")
                        .Sized(WorldHeart, WorldHeart)
                        .SceneObject.Add(new UiImage { Sprite = Glyphs.Heart })
                )
        );
}
