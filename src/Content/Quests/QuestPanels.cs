/*
 * Builds the HUD's quest box in two forms that share one frame, and a pill of building costs after
 * them in the same stack. One call does all the wiring: it makes the plain box, hands it to the
 * shrinking one as its default panel, registers both under one root, then adds the remotes, the
 * pill and a see-through effect over the whole region. The helpers lay out widgets and hand them
 * to UI modules, which fill in the pictures and counts while the game runs.
 */
using Client.Ui;
using Client.Ui.QuestPanel;
using Tarsel.Animations;

namespace Cobbleholm.Content;

/// <summary>Both presentations of the HUD's quest box, and the row of what the building in hand still needs.</summary>
/// <remarks>A tap on either box shows where the task is done.</remarks>
internal static class QuestPanels
{
    /// <summary>
    /// Both boxes are built under this name, so the name alone does not tell them apart.
    /// </summary>
    public const string Name = "Task";

    private const float Padding = 14f;
    /// <summary>
    /// The card's width less 14 on each side, which the bars take whole. The text gets 79 less: 52
    /// for the picture, 8 for the gap and 19 for the badge (38 / 2 + 8 - 14 + 6).
    /// </summary>
    private const float InnerWidth = HudFrame.LeftWidth - 2f * Padding;
    private const float IconSize = 52f;

    /// <summary>The magnifier's badge, centred this far inside the box's top right corner.</summary>
    private const float BadgeSize = 38f;
    /// <summary>
    /// Smaller than the badge's radius of 19, so the badge sticks out 11 past the card's edges.
    /// </summary>
    private const float BadgeInset = 8f;

    /// <summary>The task's text keeps clear of the badge, which overhangs the padding.</summary>
    private const float TextWidth = InnerWidth - IconSize - 8f - (BadgeSize / 2f + BadgeInset - Padding + 6f);

    private static SceneObject StageMark =>
        Assets.Once(
            "Quests/Stage mark",
            () =>
                Template
                    .Build(
                        "Stage mark",
                        root =>
                        {
                            // Starting from no width and growing, the marks share the row evenly:
                            // with four stages each takes a quarter, and its badge sits 8 short of
                            // that quarter's end.
                            var mark = root.Transform.Node("Mark").Sized(0f, 22f).Growing();
                            var done = mark.Badge("Done", Palette.Go, 22f).CenteredOn(UiAnchor.Right, x: -8f);
                            done.Icon(Glyphs.Tick).Stretched(3f);
                            mark.Badge("To do", Palette.Panel, 14f)
                                .CenteredOn(UiAnchor.Right, x: -8f)
                                .BorderWidth = 2f;
                            // The chain above ends in an assignment and yields no badge to keep,
                            // so this one is fetched by position: 0 is "Done", 1 is "To do". A
                            // child added before it would shift the index.
                            mark.Children[1].Get<UiPanel>()!.Color = Color.Clear;
                        }
                    )
                    .Transform.Children[0]
                    .SceneObject
        );

    public static void AddTo(GameScene scene)
    {
        var plain = Plain(scene.Ui.Hud.Quest);
        // The shrinking box is built inside this initializer, so its own service is registered
        // before the root. The plain box must exist first, as the other holds a reference to it.
        scene.Service(new UiQuestPanelRoot { _variants = [plain, Shrinking(scene, plain)] });
        scene.Service(
            new QuestPanelRemote
            {
                _localConfigs = ShippedTables.Local(nameof(CorvaneGameConfig.uiQuestPanelJson)),
            }
        );
        scene.Service(
            new QuestRequiredResourcesPanelRemote
            {
                _localConfigs = ShippedTables.Local(
                    nameof(CorvaneGameConfig.questRequiredResourcesPanelJson)
                ),
            }
        );
        // Added after both boxes, so the pill follows them in the region's stack.
        scene.Register(BuildingNeeds(scene.Ui.Hud.Quest));
        var region = scene.Ui.Hud.Quest;
        region.SceneObject.Add(
            new UiQuestPanelSeeThrough { _area = region.Rect, _group = region.FadeGroup() }
        );
    }

    /// <summary>A dark pill of four counters, each turning green once he carries enough and a tick once none is needed.</summary>
    private static UiQuestReqiuredResourcesPanel BuildingNeeds(UiStack region)
    {
        var pill = region
            .Plate("Building needs", UiStyle.Pill, UiPanel.Round)
            .AsRow(10f, Insets.Symmetric(14f, 6f))
            .Aligned(UiAnchor.Left)
            .High(52f);
        pill.Icon(Glyphs.Hammer, 34f);
        var slots = pill.Row("Slots", 10f);
        // Each slot is 80 wide (34 + 2 + 44), so four with their gaps take 350, and the hammer,
        // its gap and the padding bring the pill to 422.
        for (int i = 0; i < 4; i++)
        {
            var slot = slots.Node($"Slot {i + 1}").AsRow(2f);
            var icon = slot.Icon(null, 34f);
            var count = slot.Outlined("", 24f).Sized(44f, 34f);
            count.Alignment = UiAnchor.Left;
            slot.SceneObject.Add(
                new UiQuestRequiredResourcesPanel_Slot
                {
                    _resourceIcon = icon,
                    _counterLabel = count,
                    _counterLabel_StartColor = Color.White,
                    _counterCompleteMarker = Tick(count, 30f).CenteredOn(UiAnchor.Left, x: 15f).SceneObject,
                }
            );
        }
        return pill.AsModule(new UiQuestReqiuredResourcesPanel { _slotsParent = slots.Transform });
    }

    private static UIQuestInfo Plain(UiStack region)
    {
        // The words column is not needed here: the bar and the counters go below the head,
        // straight into the card.
        var (panel, _) = Box(region);
        panel._slider = panel.Bar("Progress").Sized(InnerWidth, 16f);
        panel._questPanel_CounterPanel = Counters(panel);
        return panel;
    }

    private static UiQuestPanel_Var2 Shrinking(GameScene scene, UIQuestInfo plain)
    {
        // Here the small line and the counters go into the words column, beside the picture, and
        // just the stage bar goes below the head.
        var (house, words) = Box(scene.Ui.Hud.Quest);
        var line = words.Text("", UiStyle.SmallText).Sized(TextWidth, 24f).Hidden();
        line.Alignment = UiAnchor.Left;
        var counters = Counters(words);
        house._stageProgressBar = Stages(house);
        return scene.Service(
            new UiQuestPanel_Var2
            {
                _defaultPanel = plain,
                _housePanel = house,
                _infoLabel = house._infoText,
                _infoMiniLabel = line,
                _infoMiniLabelCanvasGroup = line.FadeGroup(),
                _questPanel_CounterPanel = counters,
            }
        );
    }

    private static (UIQuestInfo Panel, UiStack Words) Box(UiStack region)
    {
        // The width is fixed but no height is set, as callers still add rows below the head after
        // this returns.
        var card = region
            .Card(Name)
            .AsColumn(8f, Insets.Symmetric(Padding, 12f))
            .Aligned(UiAnchor.TopLeft)
            .Wide(HudFrame.LeftWidth)
            .Hidden();
        // It pops in from its corner, so that it never grows past the screen's edge beside it.
        card.Rect.Pivot = UiAnchor.TopLeft;
        var head = card.Row("Head", 8f);
        var picture = head.Node("Picture").Sized(IconSize, IconSize);
        var words = head.Column("Words", 4f).Aligned(UiAnchor.Left);
        var text = words.Paragraph("", TextWidth);
        text.Alignment = UiAnchor.Left;
        card.Badge("Show me", Palette.Action, BadgeSize)
            .Floating()
            .CenteredOn(UiAnchor.TopRight, -BadgeInset, -BadgeInset)
            .Icon(Glyphs.Magnifier)
            .Stretched(6f);

        // Initializers run from top to bottom, so the picture's children are added as background,
        // image, tick. Keep that order, or the layers change places.
        var panel = card.AsModule(
            new UIQuestInfo
            {
                _infoText = text,
                _background = picture.Icon(null).Stretched().Hidden(),
                _image = picture.Icon(null).Stretched(),
                _completeImage = Tick(picture, IconSize).Stretched(),
                _tutorialCanvas = Hand(card),
            }
        );
        card.SceneObject.Add(new ContentSizeFitterHierarchy());
        // The whole card takes the tap, the badge being just a sign for it, and each box calls its
        // own module.
        card.Clickable().WithClickSound().Clicked.Wire(panel.ShowQuestTutorial);
        return (panel, words);
    }

    private static UiGroup Hand(UiPanel card)
    {
        // Floating keeps the hand out of the card's column, so showing it moves no rows. The
        // bounce is on the icon inside, apart from the fade on this node.
        var hint = card.Node("Hint").Floating().CenteredOn(UiAnchor.TopRight, 8f, -50f).Hidden();
        hint.Icon(Glyphs.Hand, 72f)
            .CenteredOn(UiAnchor.Center)
            .SceneObject.Add(new BounceAnimation { _maxScale = new(1.2f), _speed = 6f });
        return hint.FadeGroup();
    }

    private static UiQuestPanel_CounterPanel Counters(Component parent)
    {
        // A slot is 70 wide (4 + 28 + 2 + 32 + 4), so three with two gaps of 6 take 222. In the
        // shrinking box they share a column with text of TextWidth.
        var row = parent.Row("Counters", 6f).Hidden();
        for (int i = 0; i < 3; i++)
        {
            var slot = row.Well($"Slot {i + 1}").AsRow(2f, Insets.Symmetric(4f, 2f));
            var icon = slot.Icon(null, 28f);
            var count = slot.Text("", UiStyle.SmallText).Sized(32f, 28f);
            slot.SceneObject.Add(
                new UiQuestPanel_CounterPanel_Slot
                {
                    _resourceIcon = icon,
                    _label = count,
                    _counterCompleteMarker = Tick(count, 28f).CenteredOn(UiAnchor.Center),
                }
            );
        }
        return row.SceneObject.Add(
            new UiQuestPanel_CounterPanel { _slotsParent = row.Transform, _canvasGroup = row.FadeGroup() }
        );
    }

    private static UiQuestPanel_StageProgressBar Stages(Component parent)
    {
        var track = parent.Plate("Stages", UiStyle.Track, UiPanel.Round).Sized(InnerWidth, 16f).Hidden();
        // Made before the marks' row, so that the marks come after the fill in the track.
        var fill = track.Plate("Fill", Palette.Go, UiPanel.Round).Stretched();
        fill.Fill = UiFill.Rightward;
        return track.SceneObject.Add(
            new UiQuestPanel_StageProgressBar
            {
                _fillAmountImage = fill,
                _slotsParent = track.Row("Marks", 0f).Wide(InnerWidth).CenteredOn(UiAnchor.Center).Transform,
                _slotPrefab = StageMark,
            }
        );
    }

    private static UiPanel Tick(Component parent, float size)
    {
        var tick = parent.Badge("Complete", Palette.Go, size).Hidden();
        // The margin follows the size passed in: 30 gives 4.5 on each side and a tick 21 wide.
        tick.Icon(Glyphs.Tick).Stretched(size * 0.15f);
        return tick;
    }
}
