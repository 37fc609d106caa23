/*
 * Registers the services for levels and for building zone experience, then builds the level bar in
 * the HUD. AddTo needs scene.Ui to be set first, since the bar goes under its Level region.
 * Crystal stands apart: each call builds a new object under no parent, and the bar only holds the
 * point named as its target.
 */
namespace Cobbleholm.Content;

/// <summary>The player's levels: what each takes, the bar that shows them, and the crystal that flies into it.</summary>
internal static class LevelBar
{
    private const float BadgeSize = 58f;

    private static readonly Color Glint = Color.Hex(0xbfe6ff);

    public static void AddTo(GameScene scene)
    {
        scene.Service(
            new PlayerLevelService { _expForLevelUp = [30, 60, 100, 150, 210, 280, 360, 450, 550, 700] }
        );
        scene.Service(
            new BuildingZoneExperienceRemote
            {
                _localConfigs = ShippedTables.Local(nameof(CorvaneGameConfig.buildingZoneExperienceJson)),
            }
        );

        var root = scene.Ui.Hud.Level.Node("Level Bar").Sized(250f, BadgeSize);
        // The bar starts at 58 - 12 = 46, under the badge that reaches from 0 to 58, so no gap
        // shows between them.
        var lead = root.Bar("Bar", Glint, UiStyle.Pill, inset: 4f)
            .Stretched(new Insets(BadgeSize - 12f, 12f, 0f, 12f));
        // Nested on a clear background, so the lead's pale fill shows wherever it is ahead. Here
        // the outer bar is _slider and the inner one _smoothSlider, the reverse of the bars over
        // characters.
        var follower = lead.Bar("Gathered", Palette.Level, Color.Clear, inset: 4f).Stretched();
        var badge = root.Badge("Badge", Palette.Level, BadgeSize)
            .CenteredOn(UiAnchor.Left, x: BadgeSize / 2f);
        root.AsModule(
            new UIPlayerLevelBar
            {
                _slider = lead,
                _smoothSlider = follower,
                _levelXP = lead.Outlined("", UiStyle.SmallText).Stretched(new Insets(Left: 10f)),
                _levelText = badge.Outlined("1").Stretched(6f),
                _levelRect = badge.Rect,
                _targetExpPos = root.Node("Crystal Target").CenteredOn(UiAnchor.Center, x: 20f),
            }
        );
    }

    /// <summary>About one unit across; it is scaled up to canvas units when it sets out.</summary>
    public static SceneObject Crystal()
    {
        var root = UiRect.Create("Experience Crystal");
        var graphic = root.Node("Graphic");
        // At this scale the 40 unit gem has sides of 0.8, and about 1.1 from corner to corner once
        // turned.
        graphic.LocalScale = new(0.02f);
        // The plate itself is clear; the glow is its shadow, unshifted and blurred so that it
        // spreads evenly.
        var glow = graphic.Plate("Glow", Color.Clear, UiPanel.Round).Sized(44f, 44f);
        (glow.ShadowColor, glow.ShadowOffset, glow.ShadowBlur) = (Glint, Vector2.Zero, 16f);

        var gem = graphic.Plate("Gem", Palette.Level, radius: 7f).Sized(40f, 40f);
        (gem.BorderWidth, gem.BorderColor) = (3f, Palette.Ink);
        gem.Plate("Facet", Glint, radius: 3f).Sized(14f, 14f).Inside(UiAnchor.TopRight, 7f);
        gem.Rect.LocalEulerAngles = new(0f, 0f, 45f);
        root.SceneObject.Add(new ExperienceCrystal { _graphic = graphic, _fx = glow.Rect });
        return root.SceneObject;
    }
}
