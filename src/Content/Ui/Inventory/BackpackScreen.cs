/*
 * Builds the inventory sheet: a dimmed background, the backpack, the workbench and the item
 * description card. AddTo makes the InventoryLayerService first, because the backpack and
 * workbench builders take it as an argument, and then stores the popups they return in it. The HUD
 * button opens the backpack through that service, and a tap on the background closes the layers
 * through it. Backpack puts its window together with AddTab and AddFooter, and BuildSlot makes the
 * template for its cells.
 */
using Client.Ui;
using Client.Ui.BackpackNs;

namespace Cobbleholm.Content;

/// <summary>The inventory layers with the backpack, its description card and its HUD button.</summary>
internal static class BackpackScreen
{
    public const float ButtonSize = 76f;

    private const float Cell = 84f;
    private const float Gap = 10f;
    private const int Columns = 5;
    /// <summary>
    /// Five cells with four gaps between them: 5 * 94 - 10 = 460.
    /// </summary>
    private const float GridWidth = Columns * (Cell + Gap) - Gap;

    private static BackpackPopup_Slot Slot =>
        Assets.Once("Ui/Backpack Slot", () => Template.Build(BuildSlot));

    public static void AddTo(GameScene scene)
    {
        var player = scene.Get<Player>();
        var root = scene.Ui.Screens.Sheet("Inventory");
        // Starts hidden and fully transparent; the service receives its fade group and not the
        // plain rect.
        var background = root.Dimmer().Hidden().FadeGroup();
        background.Alpha = 0f;
        var layers = scene.Register(
            root.SceneObject.Add(new InventoryLayerService { _background = background })
        );
        layers._backpack = Backpack(root, layers, player);
        layers._craft = WorkbenchWindow.Build(root, layers);
        // The dimmer itself becomes the button, so tapping beside a window closes the layers.
        background
            .SceneObject.Add(new UiButton())
            .WithClickSound("click_close")
            .Clicked.Wire(layers.CloseAll);
        // Puts the player and the description card in the node on the root that the backpack and
        // workbench also hang under.
        root.SceneObject.Add(new DiNode { _references = [new(player), new(InfoCard(root))] });

        scene
            .Ui.Hud.Backpack.IconButton("Open Backpack", Glyphs.Backpack, size: ButtonSize)
            .WithClickSound()
            .Clicked.Wire(layers.OpenBackpack);
    }

    private static BackpackPopup Backpack(UiRect parent, InventoryLayerService layers, Player player)
    {
        var screen = parent.Sheet("Backpack").Hidden();
        var (card, title, close) = screen.Window("Backpack", GridWidth + 56f);
        title.Localized("backpack_title");
        // The pages node is 460 by 4 * 94 - 10 = 366, room for four rows of five cells.
        var popup = screen.AsModule(
            new BackpackPopup
            {
                _slotPrefab = Slot,
                _inventoryService = layers,
                _tabsButtonParent = card.Row("Tabs", Gap).Transform,
                _tabsParent = card.Node("Pages").Sized(GridWidth, 4 * (Cell + Gap) - Gap),
            }
        );
        // One group for the three toggles, so it has to exist before the tabs are added.
        var group = card.SceneObject.Add(new UiToggleGroup());
        AddTab(popup, group, BackpackType.Loot, "Loot");
        AddTab(popup, group, BackpackType.Equip, "Gear");
        AddTab(popup, group, BackpackType.Food, "Food");
        AddFooter(card, popup, player);
        close.WithClickSound("click_close").Clicked.Wire(popup.HideAll);
        return popup;
    }

    /// <summary>
    /// Adds one toggle and one page. The caption serves as label, as page name and, in lower case,
    /// as localization key: the Equip tab uses "Gear" and so reads "backpack_gear". Renaming a
    /// caption therefore needs a matching key.
    /// </summary>
    private static void AddTab(BackpackPopup popup, UiToggleGroup group, BackpackType type, string caption)
    {
        // Three tabs and two gaps fill the grid's width: (460 - 20) / 3 is about 146.7. Loot is
        // the one that starts on.
        var toggle = popup
            ._tabsButtonParent.Tab(caption, group, isOn: type == BackpackType.Loot)
            .Sized((GridWidth - 2f * Gap) / 3f, 54f);
        toggle.Get<UiPanel>()!.Color = Palette.Slate;
        toggle.Text(caption, 26f).Stretched(6f).Localized($"backpack_{caption.ToLowerInvariant()}");
        // A change is also reported with isOn false, so the sound is kept to the tab being turned
        // on.
        toggle.Changed.Wire(isOn =>
        {
            if (isOn)
                AudioHandler.PlayClip("click");
            popup.SetTabSelected((int)type);
        });

        var page = popup
            ._tabsParent.Grid($"{caption} Page", Columns, new Vector2(Cell), Gap)
            .At(UiAnchor.Top);
        // The page is its own content, so slots placed in _content fall straight into the grid.
        page.SceneObject.Add(new BackpackPopup_Tab { _content = page.Transform });
    }

    private static void AddFooter(UiPanel card, BackpackPopup popup, Player player)
    {
        var footer = card.Row("Footer").Wide(GridWidth);
        footer.Icon(Glyphs.Backpack, 40f);
        var load = footer.Text("0", color: UiStyle.MutedInk);
        // The "0" is a placeholder; the counter component holds both the label and the player.
        load.SceneObject.Add(new BackpackCounter { _counterText = load, _player = player });
        footer.Spacer();

        var basket = footer.IconButton("Basket", Glyphs.Bin, Palette.Danger, 64f).WithClickSound();
        basket.Clicked.Wire(popup.Basket_OnClick);
        // Looks up the button's icon by the child name "Icon", to give the component the image
        // along with its bin and tick sprites.
        popup._basetButton = basket.SceneObject.Add(
            new BackpackPopup_BasketButton
            {
                _image = basket.Transform.Find("Icon")!.Get<UiImage>()!,
                _defaultState = Glyphs.Bin,
                _activeState = Glyphs.Tick,
            }
        );
    }

    private static BackpackPopup_Slot BuildSlot()
    {
        // The cell is itself the panel, so the slot's empty, fill and delete colours apply to its
        // whole face through _slotImage.
        var cell = UiRect.Create("Slot").SceneObject.Add(new UiPanel { Radius = 14f });
        var icon = cell.Icon(null).Stretched(9f);
        var info = cell.Plate("Info", UiStyle.MutedInk, UiPanel.Round)
            .Sized(20f, 20f)
            .Inside(UiAnchor.TopRight, 4f);
        info.Text("i", 15f, Color.White);
        // Shares the top right corner with the info mark. The slot gets each as a separate object
        // and can show one without the other.
        var marker = cell.Badge("Marker", Color.White, 30f).Inside(UiAnchor.TopRight, 2f);
        // As large as the white marker under it, so it covers the marker when shown: plain white
        // means not picked, red with a tick means picked.
        var check = marker.Badge("Picked", Palette.Danger, 30f);
        check.Icon(Glyphs.Tick, 22f);
        return cell.SceneObject.Add(
            new BackpackPopup_Slot
            {
                _emptyColor = UiStyle.Well.WithAlpha(0.6f),
                _fillColor = Palette.Sand,
                _deleteColor = Color.Hex(0xffc4b8),
                _slotImage = cell,
                _iconImage = icon,
                _label = cell.Outlined("", UiStyle.BodyText)
                    .Sized(Cell - 14f, 32f)
                    .Aligned(UiAnchor.Right)
                    .At(UiAnchor.Bottom),
                _durabilitySlider = cell.Bar("Durability", track: UiStyle.Pill, inset: 2f)
                    .Sized(Cell - 16f, 12f)
                    .Inside(UiAnchor.Bottom, 6f),
                _descriptionMarker = info.SceneObject,
                _selectMarker = marker.SceneObject,
                _selectMarkerCheck = check.SceneObject,
            }
        );
    }

    /// <summary>
    /// Builds the card with blank title, icon and text, and hands these to the popup. It has a
    /// dimmer of its own, apart from the background that the layer service holds.
    /// </summary>
    private static UiResourceInfoPopup InfoCard(UiRect parent)
    {
        var screen = parent.Sheet("Description").Hidden();
        screen.Dimmer();
        var (card, title, close) = screen.Window("", width: 440f);
        var popup = screen.AsModule(
            new UiResourceInfoPopup
            {
                _nameLabel = title,
                _iconImage = card.Icon(null, 140f),
                _descriptionLabel = card.Paragraph("", 380f),
            }
        );
        close.WithClickSound("click_close").Clicked.Wire(popup.OnCloseButtonClick);
        return popup;
    }
}
