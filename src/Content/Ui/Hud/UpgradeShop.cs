/*
 * Builds the upgrade sheet and the HUD button that opens it, both tied to one UIUpgrades module.
 * AddTo first puts the upgrades in the scene as a service, then makes a Row for each in array
 * order and pairs it with its upgrade. The badge and the opener come after the module, because
 * they are linked to it. Row only lays out the parts and hands them to a UIUpgradeSlot.
 */
namespace Cobbleholm.Content;

/// <summary>
/// The upgrade shop: a button beside the pause button opens a row for each upgrade, with its level, what the next
/// level gives and its price, paid in coins or watched for; a badge on the button pulses while he can buy one.
/// </summary>
public static class UpgradeShop
{
    public const string ScreenName = "Upgrades";

    private const float Width = 640f;
    private const float RowHeight = 176f;
    private const float IconSize = 72f;
    private const float ButtonsWidth = 190f;

    public static void AddTo(GameScene scene, Upgrade[] upgrades, Func<Upgrade, Sprite?> iconOf)
    {
        scene.Service(new UpgradeCollection { upgrades = upgrades });

        var ui = scene.Ui;
        var screen = ui.Screens.Sheet(ScreenName).Hidden();
        screen.Dimmer();
        var (card, _, close) = screen.Window("Upgrades", Width);
        var rows = card.Column("Rows", 12f);
        var shop = screen.AsModule(
            new UIUpgrades
            {
                mainPanel = card.Transform,
                upgrades =
                [
                    .. upgrades.Select(upgrade => new UIUpgrades.UpgradeData
                    {
                        upgrade = upgrade,
                        slot = Row(rows, upgrade, iconOf(upgrade)),
                    }),
                ],
            }
        );
        close.Clicked.Wire(shop.OnCloseClick);

        var button = ui.Hud.MenuButtons.IconButton(
            ScreenName,
            Glyphs.Arrow,
            Palette.Go,
            HudFrame.MenuButtonSize
        );
        var badge = button
            .Badge("Badge", Palette.Danger, 26f)
            .Floating()
            .CenteredOn(UiAnchor.TopRight, -4f, -4f);
        badge.Icon(Glyphs.Exclamation, 18f).CenteredOn(UiAnchor.Center);
        // Starts switched off; the module holds it as upgradeNotification.
        badge.SceneObject.SetActive(false);
        shop.upgradeNotification = badge.SceneObject;
        // The opener's OnCreate already calls the shop to pass it the wallet, so the reference is
        // set in the initializer and not afterwards.
        var opener = button.SceneObject.Add(new UpgradeShopButton { _shop = shop });
        button.WithClickSound().Clicked.Wire(opener.Open);
        scene.Register(shop);
    }

    /// <summary>
    /// Lays an open face and a locked face over each other in one well, and gives the slot both, as
    /// unlockedPanel and lockedPanel. The icon may be null.
    /// </summary>
    private static UIUpgradeSlot Row(UiStack rows, Upgrade upgrade, Sprite? icon)
    {
        var row = rows.Well(upgrade.Name).Sized(Width - 56f, RowHeight);
        var open = row.Node("Open").Stretched(new Insets(14f, 10f, 14f, 10f));
        // Centred half its size from the left, so the icon's left side lies on the edge of the
        // open area.
        open.Icon(icon, IconSize).CenteredOn(UiAnchor.Left, x: IconSize / 2f);

        // At x = 68 and 30 below the middle, the badge overlaps the lower right corner of the
        // 72-unit icon.
        var level = open.Badge("Level", Palette.Level, 44f)
            .CenteredOn(UiAnchor.Left, x: IconSize - 4f, y: -30f);
        var levelText = level.Outlined("0/0", 20f).Stretched();

        var middle = open.Node("Middle").Stretched(new Insets(IconSize + 20f, 0f, ButtonsWidth + 12f, 0f));
        // Comes to 640 - 56 - 28 - 72 - 190 - 40 = 254, where 28 is the two side insets of the
        // open area. The middle node is 262 wide, so the text keeps 8 units spare; change its
        // insets and this sum together.
        float textWidth = Width - 56f - 28f - IconSize - ButtonsWidth - 40f;
        var title = middle
            .Paragraph(upgrade.description, textWidth, UiStyle.BodyText)
            .Named("Title")
            .Inside(UiAnchor.TopLeft, 4f);
        title.Alignment = UiAnchor.TopLeft;
        var description = middle
            .Paragraph("", textWidth, UiStyle.SmallText)
            .Named("Description")
            .Inside(UiAnchor.BottomLeft, 6f);
        description.Alignment = UiAnchor.BottomLeft;
        description.Color = UiStyle.MutedInk;

        var buttons = open.Column("Buttons", 6f)
            .Wide(ButtonsWidth)
            .CenteredOn(UiAnchor.Right, x: -ButtonsWidth / 2f);
        // Each button sits in a node of its own, so the slot can switch the buy and watch groups
        // separately.
        var buyGroup = buttons.Node("Buy").Sized(ButtonsWidth, UiStyle.ButtonHeight);
        var buy = buyGroup.Button("Price", "0", Palette.Go, Glyphs.Coin).CenteredOn(UiAnchor.Center);
        var adGroup = buttons.Node("Watch").Sized(ButtonsWidth, UiStyle.ButtonHeight);
        var watch = adGroup.Button("Free", "Free", Palette.Level, Glyphs.AdPlay).CenteredOn(UiAnchor.Center);
        // Shares its centre with the button column, so it takes the place of the buttons; it
        // starts hidden.
        var max = open.Text("Top level", UiStyle.BodyText, Palette.Go)
            .Named("Max")
            .CenteredOn(UiAnchor.Right, x: -ButtonsWidth / 2f)
            .Hidden();

        var locked = row.Node("Locked").Stretched().Hidden();
        locked.Icon(Glyphs.Lock, 44f).CenteredOn(UiAnchor.Left, x: 40f);
        var lockedText = locked.Text("", UiStyle.BodyText, UiStyle.MutedInk).CenteredOn(UiAnchor.Center);

        // The money icon is found by the child name "Icon", so the buy button must keep the glyph
        // it is built with and that name.
        return row.SceneObject.Add(
            new UIUpgradeSlot
            {
                _canvasGroup = row.FadeGroup(),
                normalButton = buy,
                adButton = watch.WithClickSound(),
                normalGroup = buyGroup.SceneObject,
                adGroup = adGroup.SceneObject,
                upgradePrice = buy.Caption(),
                description = description,
                levelText = levelText,
                _buttonAccessController = buy.SceneObject.Add(new ButtonAccessController { button = buy }),
                moneyIcon = buy.Transform.Find("Icon")!.Get<UiImage>()!,
                maxIcon = max.SceneObject,
                _levelPanel = level.Transform,
                lockedText = lockedText,
                lockedPanel = locked.SceneObject,
                unlockedPanel = open.SceneObject,
                _currencyIcons = [Glyphs.Coin, Glyphs.Ticket],
            }
        );
    }
}
