/*
 * Builds the mission list and the HUD button that opens it. AddTo makes a hidden screen with one
 * row per slot, then adds the menu component, the button and its marker. Row lays out two faces
 * for a slot, the mission and a notice that none is there, and hands their parts to a QuestSlot.
 * Clicks go to methods of the components, so each component is created before its button is wired.
 */
using Client.UI;
using Client.Ui;

namespace Cobbleholm.Content;

/// <summary>The mission button at the bottom left of the HUD, and the list of the three missions on offer that it opens.</summary>
internal static class MissionMenu
{
    private const float Width = 620f;
    private const float RowHeight = 132f;
    private const float IconSize = 64f;
    private const float ClaimWidth = 150f;

    public static void AddTo(GameScene scene)
    {
        var ui = scene.Ui;
        var screen = ui.Screens.Sheet("Missions").Hidden();
        screen.Dimmer();
        var (card, _, close) = screen.Window("Missions", Width);
        var rows = card.Column("Rows", 12f);
        // The rows are in place before the menu is added, so the content it receives is already
        // filled.
        for (var slot = 0; slot < MissionActiveList.SlotCount; slot++)
            Row(rows, slot);
        card.Paragraph(
            "Missions count what you did before they were offered, too.",
            Width - 60f,
            UiStyle.SmallText
        ).Color = UiStyle.MutedInk;

        var menu = screen.AsModule(new UIQuestMenu { _content = rows.Transform });
        close.Clicked.Wire(menu.OnCloseButtonClick);

        var button = ui.Hud.Offers.IconButton("Missions", Glyphs.Clipboard, Palette.Gold, 84f);
        button.Clicked.Wire(menu.Show);
        var marker = button
            .Badge("Marker", Palette.Danger, 30f)
            .Floating()
            .CenteredOn(UiAnchor.TopRight, -6f, -6f);
        marker.Icon(Glyphs.Exclamation, 22f).CenteredOn(UiAnchor.Center);
        button.SceneObject.Add(new UIMissionButton { _notifMarker = marker.SceneObject });
    }

    private static void Row(UiStack rows, int index)
    {
        // The row is 620 - 56 = 564 wide, and the insets of 14 leave 536 for the mission.
        var row = rows.Well($"Slot {index}").Sized(Width - 56f, RowHeight);
        var shown = row.Node("Mission").Stretched(new Insets(14f, 12f, 14f, 12f));
        var icon = shown.Icon(null, IconSize).CenteredOn(UiAnchor.Left, x: IconSize / 2f);
        // Placed at 58 across and 24 down, it overlaps the lower right corner of the 64 unit
        // mission icon.
        var state = shown
            .Icon(Glyphs.Clock, 30f)
            .Named("State")
            .CenteredOn(UiAnchor.Left, x: IconSize - 6f, y: -24f);

        // Takes what the icon and the claim button leave: 536 - 80 - 166 = 290. The title may use
        // 282 of it. Below, the bar and the reward need 6 + 170 + 110 + 2 = 288, so widening
        // either makes them overlap.
        var middle = shown.Node("Middle").Stretched(new Insets(IconSize + 16f, 0f, ClaimWidth + 16f, 0f));
        var title = middle
            .Paragraph("", Width - 56f - 28f - IconSize - ClaimWidth - 40f, UiStyle.BodyText)
            .Named("Title")
            .Inside(UiAnchor.TopLeft, 2f);
        title.Alignment = UiAnchor.TopLeft;
        var bar = middle.Bar("Progress", Palette.Go).Sized(170f, 26f).Inside(UiAnchor.BottomLeft, 6f);
        var count = bar.Outlined("0/0", UiStyle.SmallText).Stretched();
        var reward = middle.Node("Reward").Sized(110f, 40f).Inside(UiAnchor.BottomRight, 2f);
        var experience = reward.Icon(Glyphs.Star, 34f).Named("Experience").CenteredOn(UiAnchor.Left, x: 17f);
        // Shares its spot with the experience icon, so the two should not be shown together;
        // QuestSlot gets both.
        var resource = reward.Icon(null, 34f).Named("Resource").CenteredOn(UiAnchor.Left, x: 17f);
        var amount = reward.Text("0", UiStyle.BodyText).Named("Amount").CenteredOn(UiAnchor.Left, x: 70f);

        var claim = shown
            .Button("Claim", "Claim", Palette.Go)
            .Wide(ClaimWidth)
            .CenteredOn(UiAnchor.Right, x: -ClaimWidth / 2f);
        // Hangs on the row and not on the mission node, so that it can be shown while that node is
        // switched off.
        var empty = row.Text("A new mission comes soon.", UiStyle.BodyText, UiStyle.MutedInk)
            .Named("Empty")
            .CenteredOn(UiAnchor.Center)
            .Hidden();

        var quest = row.SceneObject.Add(
            new QuestSlot
            {
                _doneIconSprite = Glyphs.Tick,
                _undoneIconSprite = Glyphs.Clock,
                _canvasGroup = row.FadeGroup(),
                _questTitle = title,
                _rewardCount = amount,
                _questIcon = icon,
                _questIconBG = state,
                _rewardExperienceIcon = experience,
                _rewardResourceIcon = resource,
                _questSlider = bar,
                _sliderCount = count,
                _buttonController = claim.SceneObject.Add(new ButtonAccessController { button = claim }),
                _defaultState = shown.SceneObject,
                _emptyState = empty.SceneObject,
            }
        );
        claim.WithClickSound("click_reward").Clicked.Wire(quest.OnClaimClick);
    }
}
