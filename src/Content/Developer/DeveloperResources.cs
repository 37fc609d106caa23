/*
 * Builds the resource panel: a row of tools with search, batch size and "Add all", a row of tabs,
 * and one scrolling page for each tab. AddTo makes these parts first and hands them to
 * UIDebugResourcesPanel, then wires the buttons that need that panel. A tab's name ties everything
 * together, as it is the button's object name, its caption, the group's name and the argument of
 * EnableGroup. The sheet is returned hidden, for the caller to show.
 */
namespace Cobbleholm.Content;

/// <summary>The developer's resource panel: every element of the game in three tabs, a tap puts a batch into the bag.</summary>
internal static class DeveloperResources
{
    /// <summary>
    /// 4 × 130 + 40 = 560: four cells and the card's inset of 20 on either side. The 4 is written
    /// apart from UIDebugResourcesPanel.Columns, which lays out the grid, so a new column count
    /// must be made in both.
    /// </summary>
    private const float Width = 4 * CellWidth + 40f;
    private const float CellWidth = 130f;
    /// <summary>
    /// Three rows show at a time, and the rest of a page is reached by scrolling.
    /// </summary>
    private const float ListHeight = 3 * UIDebugResourcesPanel.RowHeight;

    private static readonly string[] Batches = ["X1", "X10", "X100", "X1000", "X10000"];
    private static readonly string[] Tabs = ["tools", "base", "other"];

    public static SceneObject AddTo(UiRect layer, GameScene scene)
    {
        var screen = layer.Sheet("Resource panel");
        var card = screen
            .Card("Resources")
            .AsColumn(10f, new Insets(20f))
            .Wide(Width)
            .Inside(UiAnchor.Right, 20f);
        // Floating takes it out of the card's column, so that it can sit over the corner without
        // using up a row.
        var close = card.IconButton("Close", Glyphs.Close, Palette.Danger, 48f)
            .Floating()
            .CenteredOn(UiAnchor.TopRight, -12f, -12f);
        close.Clicked.Wire(() => screen.SceneObject.SetActive(false));

        var top = card.Row("Tools", 10f);
        var find = top.TextField("Search", "search").Sized(200f, 48f);
        var batchFace = top.Plate("Batch", Palette.Level, 14f).Sized(120f, 48f);
        var addAll = top.Button("Add all", "Add all", Palette.Go).Sized(120f, 48f);
        addAll.Caption().FontSize = 20f;

        var tabs = card.Row("Tabs", 8f);
        // Made before the pages, because Page adds its tab button to this same row and the text is
        // to come first.
        var info = tabs.Text("", UiStyle.SmallText, UiStyle.MutedInk).Named("Info");
        var groups = new List<UIDebugResourcesPanel.Group>();
        var pages = card.Node("Pages").Sized(Width - 40f, ListHeight);
        foreach (var name in Tabs)
            groups.Add(Page(pages, tabs, name));
        // The list joins the card here, after the pages. Made earlier, it would be drawn beneath
        // them.
        var batch = BatchDropdown(batchFace, card);

        var panel = screen.SceneObject.Add(
            new UIDebugResourcesPanel
            {
                _crafter = Blocks.Crafter,
                _takeResourceDropdown = batch,
                _findField = find,
                _infoGroup = info,
                _prefabSlot = Slot(),
                groups = groups,
                _activeColor = Palette.Action,
                _disableColor = UiStyle.Track,
            }
        );
        addAll.Clicked.Wire(panel.GetForEachInList);
        // The tabs were made before the panel that they call, so each is found again by its name.
        // A foreach variable is new in every round, so the handler can hold it without a copy.
        foreach (var name in Tabs)
            tabs.Transform.Find(name)!.Get<UiButton>()!.Clicked.Wire(() => panel.EnableGroup(name));
        screen.SceneObject.SetActive(false);
        return screen.SceneObject;
    }

    private static UIDebugResourcesPanel.Group Page(UiRect pages, UiStack tabs, string name)
    {
        // It starts in the same colour that the panel gets as its disabled one, so a tab looks
        // unselected until the panel colours it.
        var tab = tabs.Button(name, name, UiStyle.Track).Sized(110f, 44f);
        tab.Caption().FontSize = 20f;
        var page = pages.Sheet(name);
        var view = page.Node("List").Stretch();
        view.SceneObject.Add<UiClip>();
        // Anchored along the view's top edge, the content is as wide as the view, and with its
        // pivot at the top it grows downwards as slots are added. The view clips what hangs below.
        var content = UiRect.Create("Content", view);
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (
            UiAnchor.TopLeft,
            UiAnchor.TopRight,
            UiAnchor.Top
        );
        content.SceneObject.Add(
            new UiGrid
            {
                Columns = UIDebugResourcesPanel.Columns,
                CellSize = new Vector2(CellWidth, UIDebugResourcesPanel.RowHeight),
                Alignment = UiAnchor.Top,
            }
        );
        view.SceneObject.Add(new UiScrollView { Content = content });
        return new UIDebugResourcesPanel.Group
        {
            name = name,
            parent = page,
            contentParent = content,
            buttonBackImage = tab.Get<UiPanel>(),
        };
    }

    /// <summary>Its list drops from under its face over the pages, drawn after them.</summary>
    private static UiDropdown BatchDropdown(UiPanel face, UiPanel card)
    {
        face.CatchesPointer = true;
        var caption = face.Outlined(Batches[0], 22f).Stretched();
        // The place is worked out from the row above: 20 of inset, 200 of search field and a gap
        // of 10 give 230, the left edge of the face; 20 of inset and 48 of height, with 4 to
        // spare, give 72. If the search field or the row changes size, these must follow.
        var list = card.Column("Batches", 2f).Floating().At(UiAnchor.TopLeft, 230f, -72f);
        // With this pivot the offset is that of the list's top left corner, so the list extends
        // down and to the right from it.
        list.Rect.Pivot = UiAnchor.TopLeft;
        var dropdown = face.SceneObject.Add(
            new UiDropdown
            {
                Options = Batches,
                Caption = caption,
                List = list.SceneObject,
            }
        );
        for (int i = 0; i < Batches.Length; i++)
        {
            // Copied for the handler, as i has reached 5 by the time anyone taps, and the last
            // batch is 4.
            int index = i;
            var choice = list.Button(Batches[i], Batches[i], Palette.Ink).Sized(120f, 40f);
            choice.Caption().FontSize = 20f;
            choice.Clicked.Wire(() => dropdown.Choose(index));
        }
        return dropdown;
    }

    /// <summary>The template of one element's button: a back, its icon, and its name under it.</summary>
    private static SceneObject Slot() =>
        Template.Build(() =>
        {
            var rect = UiRect.Create("Slot");
            rect.Size = new Vector2(CellWidth, UIDebugResourcesPanel.RowHeight);
            var graphic = rect.Node("Graphic").Stretch();
            var back = graphic.Well("Back").Stretched(new Insets(6f));
            var icon = graphic.Icon(null, 64f).At(UiAnchor.Center, 0f, 12f);
            // 130 − 16 = 114 wide, which keeps the name 2 inside the back on each side, as the
            // back itself is inset by 6.
            var name = graphic
                .Text("", 16f)
                .Named("Name")
                .Sized(CellWidth - 16f, 30f)
                .At(UiAnchor.Bottom, 0f, 8f);
            var slot = rect.SceneObject.Add(
                new UIDebugResourceSlot
                {
                    _icon = icon,
                    _back = back,
                    _itemName = name,
                    _graphic = graphic,
                }
            );
            // Added to the root and after the slot, whose AddResource it calls, so that the whole
            // cell takes the tap.
            rect.SceneObject.Add(new UiButton()).Clicked.Wire(slot.AddResource);
            return rect.SceneObject;
        });
}
