/*
 * Builds the workbench window and the template for its tier slots. Build makes the hidden sheet,
 * the scaled scroll list and the WorkbenchPopup, which it returns for the caller to keep.
 * BuildSlot makes a panel with an open face and a locked one and adds the slot component, then
 * passes it to AddTool, AddPrice and AddButton. Each of those builds under the open face and fills
 * in more of the slot's fields, so the component has to exist before they run.
 */
using Client.Ui;

namespace Cobbleholm.Content;

/// <summary>The workbench's window and the template of its slots.</summary>
internal static class WorkbenchWindow
{
    private const float Margin = 20f;
    private const float Tile = 120f;
    /// <summary>
    /// Margin, tile, margin: 20 + 120 + 20 = 160.
    /// </summary>
    private const float OneIconNameX = Margin * 2f + Tile;
    /// <summary>
    /// The first tile ends at 140 and the second starts at 192, which leaves 52 units for the
    /// arrow.
    /// </summary>
    private const float SecondIconX = Margin + Tile + 52f;
    private const float ButtonWidth = 190f;
    private const int PriceEntries = 3;

    /// <summary>Two open slots fit the list, and at this scale the list fits a landscape screen.</summary>
    private const float ListScale = 0.84f;
    /// <summary>
    /// The size before scaling, which the slots are laid out in; on the sheet it takes up 588 by
    /// about 480.
    /// </summary>
    private static readonly Vector2 ListSize = new(700f, 572f);

    private static WorkbenchPopup_Slot Slot =>
        Assets.Once("Ui/Workbench Slot", () => Template.Build(BuildSlot));

    public static WorkbenchPopup Build(UiRect parent, InventoryLayerService layers)
    {
        var screen = parent.Sheet("Workbench").Hidden();
        var room = ListSize * ListScale;
        var (card, title, close) = screen.Window("", room.X + 56f);
        // The outer node reserves the scaled size, while the list inside keeps its full size and
        // is shrunk by LocalScale below. Giving both the same size would scale the list twice or
        // leave a gap around it.
        var list = card.Node("List").Sized(room.X, room.Y).ScrollList("Tiers").Sized(ListSize.X, ListSize.Y);
        list.Rect.LocalScale = new(ListScale);
        var popup = screen.AsModule(
            new WorkbenchPopup
            {
                _inventoryService = layers,
                _slotTemplate = Slot,
                _slotsParent = list.Content,
                _textBench = title,
                _iconBench = card.Icon(null, 76f).Floating().At(UiAnchor.TopLeft, 28f, -10f),
            }
        );
        close.WithClickSound("click_close").Clicked.Wire(popup.CloseAll);
        return popup;
    }

    private static WorkbenchPopup_Slot BuildSlot()
    {
        var back = UiRect
            .Create("Tier")
            .SceneObject.Add(new UiPanel { Color = UiStyle.Well, Radius = UiStyle.Radius });
        var open = back.Sheet("Open");
        // The locked look hangs on the back panel and not on the open face, so hiding one leaves
        // the other alone.
        var slot = back.SceneObject.Add(
            new WorkbenchPopup_Slot
            {
                _craftState = open.SceneObject,
                getLevelUnlockState = LockedLook(back),
                _localizationKeyButtonCraft = "workbench_craft",
                _localizationKeyButtonMax = "workbench_max",
            }
        );
        AddTool(open, slot);
        AddPrice(open, slot);
        AddButton(open, slot);
        return slot;
    }

    private static void AddTool(UiRect open, WorkbenchPopup_Slot slot)
    {
        slot._craftElementImage = IconTile(open, Margin);
        slot._craftElementImage2 = IconTile(open, SecondIconX);
        // IconTile returns the icon inside the plate, so its parent is the whole tile, and
        // switching that hides the plate too.
        slot._secondIcon = slot._craftElementImage2.Transform.Parent!.SceneObject;
        // Centred at x = 166, midway between the tiles at 140 and 192, and level with their
        // middle.
        var arrow = open.Icon(Glyphs.Arrow, 40f)
            .CenteredOn(UiAnchor.TopLeft, SecondIconX - 26f, -Margin - Tile / 2f);
        arrow.Rect.LocalEulerAngles = new(0f, 0f, -90f);
        slot._arrow = arrow.SceneObject;

        (slot._soloLocalDescriptionX, slot._duoLocalDescriptionX) = (
            OneIconNameX,
            SecondIconX + Tile + Margin
        );
        // Only y is set here. The slot holds the two x values, 160 beside one icon and 332 beside
        // two; at 332 the 340-wide label ends at 672, inside the 700 of the list.
        slot._nameLabel = open.Text("", UiStyle.HeadingText)
            .Sized(340f, 48f)
            .Aligned(UiAnchor.Left)
            .At(UiAnchor.TopLeft, y: -34f);
        // A child of the name label, so it moves along when that label's x changes.
        slot._descriptionLabel = slot
            ._nameLabel.Text("", UiStyle.LargeText, UiStyle.MutedInk)
            .Sized(340f, 40f)
            .Aligned(UiAnchor.Left)
            .At(UiAnchor.TopLeft, y: -48f);
    }

    /// <summary>
    /// Takes the tile's left edge and turns it into a centre: x = 20 gives 80, and 80 down from the
    /// top. Returns the icon, not the plate.
    /// </summary>
    private static UiImage IconTile(UiRect open, float x) =>
        open.Plate("Tile", Palette.Panel)
            .Sized(Tile, Tile)
            .CenteredOn(UiAnchor.TopLeft, x + Tile / 2f, -Margin - Tile / 2f)
            .Icon(null, Tile - 14f);

    private static void AddPrice(UiRect open, WorkbenchPopup_Slot slot)
    {
        var price = open.Row("Price", gap: 20f).At(UiAnchor.BottomLeft, Margin + 14f, 72f);
        // The entries are made in advance and blank; the slot gets only their parent and reaches
        // them as its children.
        for (int i = 0; i < PriceEntries; i++)
            price.Counter("Entry", icon: null, width: 132f).Pill.High(46f);
        slot._requiredItemsParent = price.Transform;

        // The bar starts at x = 72 to leave room for the orders badge, which is centred at 44 and,
        // at 42 wide, ends at 65.
        slot._sliderCraft = open.Bar("Progress").Sized(384f, 26f).At(UiAnchor.BottomLeft, Margin + 52f, 24f);
        slot._textOrderCraft = slot
            ._sliderCraft.Badge("Orders", Palette.Level, 42f)
            .CenteredOn(UiAnchor.Left, -28f)
            .Outlined("0", UiStyle.BodyText);
    }

    private static void AddButton(UiRect open, WorkbenchPopup_Slot slot)
    {
        var button = open.Button("Craft", "Craft")
            .Sized(ButtonWidth, 92f)
            .Inside(UiAnchor.BottomRight, Margin)
            .WithClickSound();
        button.Caption().FontSize = 34f;
        button.Clicked.Wire(slot.OnCraftClick);
        (slot._craftButton, slot._craftButtonText) = (button, button.Caption());
        // Its width is 700 - 40 - 120 - 20 = 520, and it stands at 118, 6 units above the top of
        // the craft button.
        slot._textHasCraftItems = open.Text("", UiStyle.BodyText, UiStyle.MutedInk)
            .Named("Why")
            .Sized(ListSize.X - 2f * Margin - Tile - Margin, 34f)
            .Aligned(UiAnchor.Right)
            .At(UiAnchor.BottomRight, -Margin, 92f + Margin + 6f);
        slot._buttonAccessController = button.SceneObject.Add(new ButtonAccessController { button = button });

        // Same size and corner as the craft button, so it can take that button's place; it starts
        // hidden.
        var max = open.Plate("Max", Palette.Gold, 18f)
            .Sized(ButtonWidth, 92f)
            .Inside(UiAnchor.BottomRight, Margin)
            .Hidden();
        max.Outlined("Max", 34f).Localized("workbench_max");
        slot._maxText = max.SceneObject;

        var hand = open.Icon(Glyphs.Hand, 84f)
            .Named("Hand")
            .CenteredOn(UiAnchor.BottomRight, -44f, 40f)
            .Hidden();
        // The pulse lives on the hand's own object, which is also what the slot holds as
        // _tutorial, so both switch together.
        hand.SceneObject.Add(
            new Tarsel.Animations.BounceAnimation
            {
                _minScale = new(0.85f),
                _maxScale = new(1.1f),
                _speed = 7f,
            }
        );
        slot._tutorial = hand.SceneObject;
    }

    /// <summary>
    /// Makes the row for a locked tier, with a tile, a lock and a blank label, and returns it as
    /// the state object that the slot keeps.
    /// </summary>
    private static WorkbenchPopup_Slot.LevelUnlockState LockedLook(UiPanel back)
    {
        var view = back.Row("Locked", gap: Margin).At(UiAnchor.Left, Margin);
        var icon = view.Plate("Tile", UiStyle.Track).Sized(100f, 100f).Icon(null, 88f);
        view.Icon(Glyphs.Lock, 56f);
        return new()
        {
            _view = view.SceneObject,
            _itemIconImage = icon,
            _label = view.Text("", 34f, UiStyle.MutedInk),
            _slotLockKey = "workbench_locked",
        };
    }
}
