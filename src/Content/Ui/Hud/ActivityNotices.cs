/*
 * Adds the endurance bar, the durability disc and the fishing screen to a scene. AddTo needs
 * scene.Ui to be set already, because it builds under the HUD found there. The bar joins the stack
 * of the Actions region, while the disc hangs on the HUD's root and places itself.
 */
using Client.Ui;

namespace Cobbleholm.Content;

/// <summary>What shows along the bottom while the player exerts himself or wears a tool.</summary>
internal static class ActivityNotices
{
    private const float NoticeSize = 76f;

    public static void AddTo(GameScene scene)
    {
        scene.Register(EnduranceBar(scene.Ui.Hud));
        AddDurabilityNotice(scene.Ui.Hud);
        FishingScreen.AddTo(scene);
    }

    private static UiEndurancePopup EnduranceBar(HudFrame hud)
    {
        var root = hud.Actions.Node("Endurance").Sized(260f, 52f).Hidden();
        var bar = root.Bar("Bar", Palette.Gold, UiStyle.Pill, inset: 4f)
            .Stretched(new Insets(24f, 12f, 0f, 12f));
        // Centred at 22 and 52 wide, the icon reaches from -4 to 48 and covers the bar's left end,
        // which starts at 24.
        var lightning = root.Icon(Glyphs.Lightning, 52f).CenteredOn(UiAnchor.Left, x: 22f);
        return root.SceneObject.Add(new UiEndurancePopup { _slider = bar, _lightingImage = lightning });
    }

    private static void AddDurabilityNotice(HudFrame hud)
    {
        var (disc, ring) = hud.Root.Ring("Durability", NoticeSize);
        // Keeps the backpack button's width and a gap free in the corner, so the disc stands to
        // the left of that button.
        disc.At(
            UiAnchor.BottomRight,
            -(UiStyle.Margin + BackpackScreen.ButtonSize + UiStyle.Gap),
            UiStyle.Margin
        );
        ring.BorderWidth = 7f;
        disc.SceneObject.Add(
            new UiDurabilityItemNotificator
            {
                _progressImage = ring,
                _iconImage = disc.Icon(null, 50f),
                _countLabel = disc.Outlined("", UiStyle.SmallText).CenteredOn(UiAnchor.BottomRight, -8f, 10f),
                _canvasGroup = disc.FadeGroup(),
            }
        );
    }
}
