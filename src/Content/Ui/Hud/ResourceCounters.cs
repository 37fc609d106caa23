/*
 * Builds the scrolling column of resource counters and joins the modules that drive it. AddTo
 * nests a clipped view, a dragged sheet, an origin and the column, and that one column is both the
 * grid of UIResources and the content of UIScrollPanel. The queue and UIResources refer to each
 * other, so the queue is made first and linked once the other exists.
 */
namespace Cobbleholm.Content;

/// <summary>The column of counters under the money.</summary>
internal static class ResourceCounters
{
    /// <summary>
    /// Taken from the scroll panel's own offset, so that row height, view height and sheet length
    /// stay in step with it.
    /// </summary>
    private const float Step = UIScrollPanel._offsetY;

    /// <summary>As many whole counters as the frame leaves room for: a counter cut at the edge reads as a fault.</summary>
    private static readonly float Height = MathF.Floor(HudFrame.ResourcesHeight / Step) * Step;

    /// <summary>Room beside the column, so that a bouncing counter is not clipped.</summary>
    private const float Bleed = 20f;

    private static ResourcePanel Counter =>
        Assets.Once("Ui/Resource Counter", () => Template.Build(BuildCounter));

    public static void AddTo(GameScene scene)
    {
        var view = scene
            .Ui.Hud.Resources.Node("Counters")
            .Sized(HudFrame.RightWidth, Height)
            .Node("View")
            .Stretched(new Insets(-Bleed, -8f, -Bleed, 0f));
        // Equipment gets no space here: with 12 other elements the dragged sheet is 12 steps long.
        int kinds = Items.Root._elements.Count(element => element is not EquipmentItem);
        var dragged = view.Node("Dragged").Sized(HudFrame.RightWidth, kinds * Step).At(UiAnchor.Top);
        view.SceneObject.Add<UiClip>();
        view.SceneObject.Add(new UiScrollView { Content = dragged });

        // The scroll panel holds its content one step below this origin.
        var origin = dragged.Node("Origin").Sized(0f, 0f).At(UiAnchor.Top, y: Step - 8f);
        // The two offsets leave (Step - 8) - Step = -8, so the column starts 8 units from the top
        // of the sheet.
        var column = origin.Column("Column", gap: 0f).At(UiAnchor.Top, y: -Step).Rect;
        scene.Ui.Hud.KeepClearOf(column);

        var queue = view.AsModule(new UIQueueResources());
        queue._uiResources = view.AsModule(
            new UIResources
            {
                resourcePanel = Counter,
                grid = column,
                _queue = queue,
            }
        );
        view.AsModule(
            new UIScrollPanel
            {
                content = column,
                borderUp = view.Node("Upper Border").Sized(0f, 0f).At(UiAnchor.Top),
                borderDown = view.Node("Lower Border").Sized(0f, 0f).At(UiAnchor.Bottom),
                _defaultPanelColor = UiStyle.Pill,
                _selectedPanelColor = Palette.Level,
            }
        );
        scene.Service(
            new PlayerResourceCounter { player = scene.Get<Player>(), _inventoryRoot = Items.Root }
        );
    }

    private static ResourcePanel BuildCounter()
    {
        // A full Step high, so that rows stacked with no gap keep the pitch the scroll panel works
        // in.
        var row = UiRect.Create("Counter").Sized(HudFrame.RightWidth, Step).Hidden();
        var (pill, icon, count) = row.Counter("Pill", icon: null, width: 136f);
        pill.At(UiAnchor.Right);
        return row.SceneObject.Add(
            new ResourcePanel
            {
                panelCanvas = row.FadeGroup(),
                panelIcon = icon,
                countText = count,
                panelImage = pill,
            }
        );
    }
}
