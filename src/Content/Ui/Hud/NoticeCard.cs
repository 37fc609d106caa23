namespace Cobbleholm.Content;

/// <summary>A small cream card over the bottom middle that tells the player what the run itself raises: progress not kept, a damaged save set aside.</summary>
internal static class NoticeCard
{
    /// <summary>Within the width that the bottom middle holds, with the badge beside it.</summary>
    private const float TextWidth = 256f;

    public static void AddTo(HudFrame hud)
    {
        var card = hud.Actions.Plate("Notice", Palette.Panel, 18f).AsRow(10f, Insets.Symmetric(14f, 10f));
        card.ShadowColor = UiStyle.Shadow;
        card.Aligned(UiAnchor.Left);
        var badge = card.Badge("Sign", Palette.Action, 40f);
        badge.Icon(Glyphs.Exclamation, 26f);
        var text = card.Paragraph("", TextWidth, UiStyle.SmallText);
        text.Aligned(UiAnchor.Left);
        card.Hidden();

        hud.Root.Node("Notices")
            .Sized(0f, 0f)
            .SceneObject.Add(new UiNotice { _pill = card.FadeGroup(), _text = text });
    }
}
