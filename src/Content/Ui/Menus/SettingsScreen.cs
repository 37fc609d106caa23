/*
 * Builds the hidden settings window and the HUD button that opens it, both driven by one
 * UISettings module. The module is made before the rows, because each switch and link takes one of
 * its methods as a handler; the toggles are then stored back in its fields. Captions double as
 * object names and as the source of the localization keys.
 */
namespace Cobbleholm.Content;

/// <summary>The settings screen and its HUD button.</summary>
internal static class SettingsScreen
{
    private const float RowWidth = 440f;

    public static void AddTo(UiRect layer, HudFrame hud)
    {
        var screen = layer.Sheet("Settings").Hidden();
        screen.Dimmer();
        var (card, title, close) = screen.Window("Settings", width: 500f);
        title.Localized("settings_title");

        var open = hud.MenuButtons.IconButton(
            "Settings",
            Glyphs.Gear,
            Palette.Level,
            HudFrame.MenuButtonSize
        );
        // It takes the HUD button's fade group, so that button has to exist first.
        var settings = screen.AsModule(
            new UISettings { panel = card.Rect, settingsButton = open.FadeGroup() }
        );
        open.Clicked.Wire(settings.Show);
        close.Clicked.Wire(settings.Close);

        settings.musicToggle = SwitchRow(card, "Music", Glyphs.Note, settings.SetMusic);
        settings.soundToggle = SwitchRow(card, "Sounds", Glyphs.Speaker, settings.SetSound);
        settings.hapticToggle = SwitchRow(card, "Vibration", Glyphs.Vibration, settings.SetHaptic);
        // The toggle's parent is the row that SwitchRow made, so this covers the icon and caption
        // as well as the switch.
        settings._hapticRow = settings.hapticToggle.Transform.Parent!.SceneObject;

        // With an empty link the button is not made at all.
        if (GameSettings.SupportLink.Length > 0)
            Link(card, "Support", settings.ShowSupport);
        if (GameSettings.PrivacyPolicyLink.Length > 0)
            Link(card, "Privacy policy", settings.Policy);
        settings.withdrawConsent = Link(card, "Withdraw consent", settings.GdprConsent).SceneObject;
    }

    private static UiToggle SwitchRow(UiPanel card, string name, Sprite icon, Action<bool> onChanged)
    {
        var row = card.Well(name).AsRow(gap: 16f, Insets.Symmetric(18f, 12f)).Wide(RowWidth);
        row.Icon(icon);
        row.Text(name, 28f).Localized(KeyOf(name));
        row.Spacer();
        var toggle = row.Switch("Switch");
        toggle.Changed.Wire(onChanged);
        return toggle;
    }

    private static UiButton Link(UiPanel card, string caption, Action onClick)
    {
        var button = card.Button(caption, caption, Palette.Level).Wide(RowWidth).Localized(KeyOf(caption));
        button.Clicked.Wire(onClick);
        return button;
    }

    /// <summary>
    /// "Privacy policy" becomes settings_privacy_policy, so a changed caption also changes the key.
    /// </summary>
    private static string KeyOf(string caption) => $"settings_{caption.ToLowerInvariant().Replace(' ', '_')}";
}
