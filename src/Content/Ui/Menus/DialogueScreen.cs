namespace Cobbleholm.Content;

/// <summary>Where a villager speaks: his portrait and name beside the line being typed, and buttons to go on or skip.</summary>
internal static class DialogueScreen
{
    private const float Width = UiStyle.MaxWindowWidth;
    private const float PortraitSize = 132f;
    private const float Padding = 20f;
    private const float TextWidth = Width - PortraitSize - Padding * 2f - 24f;

    /// <summary>Quick enough that nobody waits for a line, slow enough to read as speech.</summary>
    private const float SecondsPerCharacter = 0.025f;

    public static void AddTo(GameScene scene, UiRect layer, HudFrame hud)
    {
        var screen = layer.Sheet("Dialogue").Hidden();
        var card = screen
            .Card("Speech")
            .AsRow(24f, new Insets(Padding, 22f, Padding, 28f))
            .Aligned(UiAnchor.Top)
            .Wide(Width)
            .Inside(UiAnchor.Bottom);
        (card.Radius, card.Lip, card.ShadowBlur) = (30f, 8f, 14f);

        var portrait = card.Well("Portrait").Sized(PortraitSize, PortraitSize);
        portrait.Radius = PortraitSize / 2f;
        (portrait.BorderWidth, portrait.BorderColor) = (4f, Palette.Ink);
        var face = portrait.Icon(null).Stretched(6f);

        var words = card.Column("Words", 8f).Aligned(UiAnchor.TopLeft);
        var name = words.Pill("Name").AsRow(0f, Insets.Symmetric(18f, 4f)).High(42f);
        var nameText = name.Outlined("", UiStyle.BodyText);
        var line = words.Paragraph("", TextWidth, UiStyle.BodyText + 2f);
        line.Alignment = UiAnchor.TopLeft;
        line.High(104f);
        var buttons = words.Row("Buttons", 12f).Wide(TextWidth).Aligned(UiAnchor.Right);
        var skip = buttons.Button("Skip", "Skip", UiStyle.Track).High(56f).Localized("dialogue_skip");
        skip.Caption().FontSize = UiStyle.BodyText;
        var next = buttons
            .Button("Next", "Next", Palette.Go, Glyphs.Play)
            .High(56f)
            .Localized("dialogue_next");
        next.Caption().FontSize = UiStyle.BodyText;

        var dialogue = scene.Register(
            screen.AsModule(
                new UIDialogue
                {
                    _mainText = line,
                    _villagerName = nameText,
                    _villagerIcon = face,
                    _textSpeed = SecondsPerCharacter,
                    _card = card.Rect,
                }
            )
        );
        next.Clicked.Wire(dialogue.NextClick);
        skip.Clicked.Wire(dialogue.SkipClick);

        // While he speaks, the bubbles in the world that his card would cover fade.
        hud.KeepClearOf(card.Rect);
    }
}
