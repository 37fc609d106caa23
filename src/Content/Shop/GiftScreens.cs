/*
 * Builds three hidden sheets on a level scene's screen layer: the in-level shop, the gift and the
 * skin progress card. AddTo is the way in, and the three follow one path: lay out the widgets,
 * hand them to a module object through AsModule, then wire the clicks to that module's methods.
 * The wiring comes last because the handlers belong to the module that has just been made. No
 * state is kept here; the widgets are reached afterwards through the references the modules hold.
 */
namespace Cobbleholm.Content;

/// <summary>The screens that a level flow shows between stages: the in-level shop's three offers, and the gift.</summary>
internal static class GiftScreens
{
    private const float OfferWidth = 180f;
    private const float StageSize = 290f;

    /// <summary>Characters, offered for coins in the first two places and for an advertisement in the third.</summary>
    private static UIGameShop.SlotsData[] Plans =>
        [
            Plan((Skins.Farmer, 300), (Skins.Chef, 500), (Skins.Pirate, 800)),
            Plan((Skins.Chef, 400), (Skins.Pirate, 600), (Skins.Farmer, 500)),
            Plan((Skins.Pirate, 0), (Skins.Farmer, 0), (Skins.Chef, 0)),
        ];

    public static void AddTo(GameScene scene)
    {
        AddGameShop(scene.Ui.Screens);
        AddGift(scene.Ui.Screens);
        AddProgressBar(scene.Ui.Screens);
    }

    /// <summary>A card low on the screen: the next skins' icon, and the bar that fills towards them.</summary>
    private static void AddProgressBar(UiRect layer)
    {
        var screen = layer.Sheet("Skin progress").Hidden();
        var card = screen
            .Card("Progress")
            .AsRow(14f, Insets.Symmetric(20f, 12f))
            .At(UiAnchor.Bottom, y: 130f);
        // Made without a picture, so whatever it is to show must be set through the module's
        // itemIcon.
        var icon = card.Icon(null, 72f);
        var column = card.Column("Bar", 6f);
        column.Text("Next skins", UiStyle.SmallText, UiStyle.MutedInk);
        var bar = column.Bar("Fill", Palette.Action).Sized(260f, 26f);
        var percent = card.Outlined("0%", 30f).Wide(90f);
        var close = card.IconButton("Close", Glyphs.Close, Palette.Danger, 48f).WithClickSound("click_close");
        var module = screen.AsModule(
            new SkinProgressBar
            {
                itemIcon = icon,
                itemSliderFill = bar,
                itemProgress = percent,
            }
        );
        close.Clicked.Wire(module.Hide);
    }

    /// <summary>
    /// The pairs become ItemData in the order given, so the first pair is the first entry of slots.
    /// Plans is a property and comes through here on every read, which gives new SlotsData objects
    /// each time; a change made to one read's plans is not seen by the next.
    /// </summary>
    private static UIGameShop.SlotsData Plan(params (UIShopItem Skin, int Price)[] offers) =>
        new()
        {
            slots =
            [
                .. offers.Select(offer => new UIGameShop.ItemData
                {
                    shopItem = offer.Skin,
                    price = offer.Price,
                }),
            ],
        };

    private static void AddGameShop(UiRect layer)
    {
        var screen = layer.Sheet("In-level shop").Hidden();
        screen.Dimmer();
        var panel = screen.Card("Offers").AsColumn(16f, new Insets(28f, 22f, 28f, 28f)).At(UiAnchor.Center);
        (panel.Radius, panel.Lip) = (30f, 8f);
        panel.Heading("Something new to wear?");
        var row = panel.Row("Slots", 12f);
        // ToArray runs the lazy Select once, here. Left as a query, it would build three more
        // offers under the row each time it was enumerated, and the module would hold other slots
        // than those on screen. Three offers of 180 with two gaps of 12 make a row 564 wide.
        var slots = Enumerable.Range(0, 3).Select(index => Offer(row, index)).ToArray();
        var decline = panel.Button("No thanks", "No thanks", UiStyle.Track).WithClickSound("click_close");
        // Every entry of Plans lists three offers, to match the three slots made above, so the two
        // counts have to change together.
        var shop = screen.AsModule(
            new UIGameShop
            {
                shopCategory = 2,
                mainPanel = panel.Rect,
                noThanksGroup = decline.FadeGroup(),
                buttonsGroup = row.FadeGroup(),
                shopSlots = slots,
                slotsData = Plans,
            }
        );
        decline.Clicked.Wire(shop.Hide);
    }

    private static UIGameShopSlot Offer(Component row, int index)
    {
        var back = row.Well($"Offer {index + 1}").Sized(OfferWidth, 250f);
        var common = back.Plate("Common", UiStyle.Well, 14f).Stretched();
        var reward = back.Plate("Reward", Palette.Level.Shade(1.3), 14f).Stretched();
        var icon = back.Icon(null, 130f).At(UiAnchor.Top, y: -18f);
        // Buy and Free stand on the same spot, 14 above the bottom edge, so no more than one of
        // them should show at a time. The slot is given both, and both call the same
        // OnButtonClick.
        var buy = back.Button("Buy", "0", Palette.Go, Glyphs.Coin).Wide(150f).At(UiAnchor.Bottom, y: 14f);
        var free = SkinShopScreen.Pulsing(
            back.Button("Free", "Free", Palette.Level, Glyphs.AdPlay).Wide(150f).At(UiAnchor.Bottom, y: 14f)
        );
        // The coin picture is looked up by child name, so the Buy button must keep a glyph and a
        // child called "Icon". Without that child Find gives null, and the build of the screen
        // throws here.
        var slot = back.SceneObject.Add(
            new UIGameShopSlot
            {
                useButton = buy,
                useButtonReward = free,
                icon = icon,
                moneyIcon = buy.Transform.Find("Icon")!.SceneObject.Get<UiImage>()!,
                rewardBackground = reward,
                commonBackground = common,
                priceText = buy.Caption(),
            }
        );
        buy.Clicked.Wire(slot.OnButtonClick);
        free.GetButton.Clicked.Wire(slot.OnButtonClick);
        return slot;
    }

    private static void AddGift(UiRect layer)
    {
        var screen = layer.Sheet("Gift").Hidden();
        screen.Dimmer();
        var card = screen.Card("Gift").AsColumn(14f, new Insets(28f, 22f, 28f, 28f)).At(UiAnchor.Center);
        (card.Radius, card.Lip) = (30f, 8f);
        var header = card.Heading("A gift for you!");
        var stage = card.Plate("Stage", Palette.Level.Shade(1.25), 24f).Sized(StageSize, StageSize);
        var rays = stage.Icon(Glyphs.Rays, StageSize).Named("Rays");
        // A soft glow behind the prize: the picture is opaque, its tint is not.
        rays.Color = Palette.Lamplight.WithAlpha(0.55f);
        var glows = Glows(stage);
        var burst = stage.Icon(Glyphs.Star, 160f).Named("Burst");
        burst.SceneObject.Add(new Animator { Graph = SkinAnimation.Burst });
        // Off until it is wanted: the clip plays once, for 0.7 seconds, and ends at scale zero, so
        // a star left active would spend its burst before the gift opens.
        burst.SceneObject.SetActive(false);
        // The handler gets the same three parts as on the skin shop's stage, a holder for things,
        // a hidden one for characters and the rays, so a change to what it needs has to be made in
        // both places.
        var previews = stage.SceneObject.Add(
            new PreviewsHandler
            {
                previewHolder = stage.Node("Item").Sized(10f, 10f),
                previewWearHolder = stage.Node("Character").Sized(10f, 10f).Hidden(),
                previewRays = rays.Rect,
            }
        );
        var buttons = card.Column("Buttons", 8f);
        var open = SkinShopScreen.Pulsing(buttons.Button("Open", "Open", Palette.Level, Glyphs.AdPlay));
        var decline = buttons.Node("No thanks").Sized(220f, 44f);
        var declineButton = decline.Clickable().WithClickSound("click_close");
        var declineLabel = decline.Text("No thanks", UiStyle.BodyText, Palette.Ink).At(UiAnchor.Center);
        var gift = screen.AsModule(
            new UIGiveSkin
            {
                previewsHandler = previews,
                header = header,
                buttonCanvas = buttons.FadeGroup(),
                adButton = open,
                noThanks = declineLabel,
                openGiftFX = burst.SceneObject,
                itemFX = glows,
            }
        );
        // Hide is wired below all the same, but a press reaches it only while Interactable is
        // true.
        declineButton.Interactable = false;
        open.GetButton.Clicked.Wire(gift.WatchAD);
        declineButton.Clicked.Wire(gift.Hide);
    }

    /// <summary>The soft lights behind a gift, which fade as it opens.</summary>
    private static SceneObject Glows(Component stage)
    {
        // One node carries the glow, the ring and the star, so the gift module can treat them as a
        // single object, its itemFX.
        var glows = stage.Node("Glows").Stretched();
        glows
            .Plate("Glow", Palette.Lamplight.WithAlpha(0.45f), UiPanel.Round)
            .Sized(190f, 190f)
            .At(UiAnchor.Center);
        var ring = glows.Icon(Glyphs.SlotRing, 230f).Named("CircleL").At(UiAnchor.Center);
        ring.Color = Color.White.WithAlpha(0.7f);
        var bokeh = glows.Icon(Glyphs.Star, 40f).Named("Bokeh").At(UiAnchor.TopRight, -30f, -30f);
        return glows.SceneObject;
    }
}
