/*
 * Builds the skin shop's window, hidden, and returns the UIShop module that runs it. AddTo lays
 * out the tabs, preview, pages and purchase buttons, gives them all to the module, and then wires
 * the clicks to its methods. Tabs and pages are not placed here: the module receives them as
 * templates, built once under an asset key, with the holders they belong in. Pulsing also serves
 * the gift and in-level shop screens, and it returns the animation, so callers reach the button
 * through GetButton.
 */
namespace Cobbleholm.Content;

/// <summary>
/// The skin shop's window: tabs along the top, the live preview on the left beside the pages of skins, and the
/// page's purchases along the bottom.
/// </summary>
internal static class SkinShopScreen
{
    private const float Width = 660f;
    private const float Slot = 96f;
    private const float Gap = 12f;
    private const int Columns = 3;
    /// <summary>
    /// Two rows of three. PageHeight has the two rows written into it, so a new count here or in
    /// Columns means changing that sum as well.
    /// </summary>
    private const int SlotsPerPage = 6;
    /// <summary>
    /// The number of page dots made, so the dots cover 3 pages of 6, or 18 skins, in a category.
    /// </summary>
    private const int MostPages = 3;
    /// <summary>
    /// Three slots of 96 and two gaps of 12 come to 312, exactly the width of the grid in
    /// PageTemplate. The viewport is as wide, so one page fills it and its neighbours are cut off.
    /// </summary>
    private const float PageWidth = Columns * Slot + (Columns - 1) * Gap;
    private const float PageHeight = 2 * Slot + Gap;
    private const float StageWidth = 176f;
    private const float ArrowSize = 44f;

    public static UIShop AddTo(GameScene scene)
    {
        var screen = scene.Ui.Screens.Sheet("Skin shop").Hidden();
        screen.Dimmer();
        var (card, _, close) = screen.Window("Skins", Width);
        var tabs = card.Row("Tabs", 10f);
        var body = card.Row("Body", 14f);
        var preview = Stage(body);
        var shelf = body.Column("Shelf", 8f);
        var strip = shelf.Row("Strip", 6f);
        var previous = Arrow(strip, "Previous", 90f);
        var viewport = strip.Node("Pages").Sized(PageWidth, PageHeight);
        viewport.SceneObject.Add<UiClip>();
        // Invisible, but it catches the pointer, so that a swipe can also begin in the gaps
        // between slots, where there is nothing else to take it.
        viewport.SceneObject.Add(new UiImage { Color = Color.White.WithAlpha(0f), CatchesPointer = true });
        // The strip that holds the pages. It lies inside the clipped viewport, so moving it brings
        // another page into view while the viewport stays put.
        var pages = viewport.Node("Strip").Sized(PageWidth, PageHeight).At(UiAnchor.Left);
        var next = Arrow(strip, "Next", -90f);
        var dots = shelf.Row("Dots", 10f);
        var shown = dots.SceneObject.Add(new UiToggleGroup());
        // The purchase buttons, the video button and the locked message share this one area, 604
        // wide and 96 high. Its fixed size keeps the window from changing height when one gives
        // way to another. The purchase group starts in view; the video button starts inactive and
        // the message transparent.
        var actions = card.Node("Actions").Sized(Width - 56f, 96f);

        var purchase = actions.Column("Purchase", 4f).At(UiAnchor.Bottom);
        purchase.Text("A random skin of this page", UiStyle.SmallText, UiStyle.MutedInk);
        var buttons = purchase.Row("Buttons", 16f);
        var buy = Pulsing(buttons.Button("Buy", "100", Palette.Go, Glyphs.Coin));
        var freeCoins = Pulsing(
            buttons.Button("Free coins", $"+{UIShop.FreeCoins}", Palette.Level, Glyphs.AdPlay)
        );
        var forAd = Pulsing(buttons.Button("Random for ad", "Free", Palette.Level, Glyphs.AdPlay));
        var video = Pulsing(
            actions.Button("Watch video", "Watch", Palette.Level, Glyphs.AdPlay).At(UiAnchor.Bottom)
        );
        video.SceneObject.SetActive(false);
        var locked = actions
            .Paragraph("Watch the videos or reach the level shown to get these.", Width - 120f)
            .At(UiAnchor.Center);
        // Only the alpha changes, so the text keeps its ink for when it is faded in.
        locked.Color = locked.Color.WithAlpha(0f);

        var shop = screen.AsModule(
            new UIShop
            {
                categories = Skins.Categories(),
                previewsHandler = preview,
                lockedText = locked,
                priceText = buy.GetButton.Caption(),
                shopTabPrefab = TabTemplate,
                shopTabHolder = tabs.Rect,
                pagePrefab = PageTemplate,
                pagesRect = pages,
                toggles = [.. Enumerable.Range(0, MostPages).Select(page => Dot(dots, shown, page))],
                buttonGroup = purchase.FadeGroup(),
                buyButton = buy,
                watchADButton = freeCoins,
                videoSkinButton = forAd,
                customEventButton = video,
                exitButton = close,
                leftPageArrow = previous,
                rightPageArrow = next,
            }
        );
        // The swipe needs the shop and the shop needs the swipe, so one of the two links can only
        // be set once both objects exist.
        shop.scroll = viewport.SceneObject.Add(new UIShopSwipe { _shop = shop });
        // Made after the card's other content and floating, so the star takes no place in the
        // card's column.
        shop.selectEffect = SelectEffect(card);
        close.WithClickSound("click_close").Clicked.Wire(shop.ExitShop);
        previous.WithClickSound().Clicked.Wire(shop.PreviousPage);
        next.WithClickSound().Clicked.Wire(shop.NextPage);
        buy.GetButton.Clicked.Wire(shop.Buy);
        freeCoins.GetButton.Clicked.Wire(shop.GetMoneysForADVideo);
        forAd.GetButton.Clicked.Wire(shop.GetSkinForADVideo);
        video.GetButton.Clicked.Wire(shop.OnCustomButtonClick);
        return shop;
    }

    private static PreviewsHandler Stage(Component parent)
    {
        // The stage is 204 + 34 = 238 high and 176 wide. The width is the smaller side, so it sets
        // the size of the rays.
        var stage = parent.Plate("Stage", Palette.Level.Shade(1.25), 24f).Sized(StageWidth, PageHeight + 34f);
        stage.SceneObject.Add<UiClip>();
        // The rays turn, and a turned picture is not cut to the stage: they keep within a circle that fits it.
        var rays = stage.Icon(Glyphs.Rays, StageWidth).Named("Rays");
        // A soft glow behind the prize: the picture is opaque, its tint is not.
        rays.Color = Palette.Lamplight.WithAlpha(0.55f);
        return stage.SceneObject.Add(
            new PreviewsHandler
            {
                previewHolder = stage.Node("Item").Sized(10f, 10f),
                previewWearHolder = stage.Node("Character").Sized(10f, 10f).Hidden(),
                previewRays = rays.Rect,
            }
        );
    }

    /// <summary>A star that bursts over a skin as it is bought, above the pages.</summary>
    private static SceneObject SelectEffect(Component card)
    {
        var burst = card.Icon(Glyphs.Star, 150f).Named("Bought").Floating().At(UiAnchor.Center);
        burst.SceneObject.Add(new Animator { Graph = SkinAnimation.Burst });
        // Inactive until a purchase, as the clip plays once and would otherwise be over before
        // there was anything to celebrate.
        burst.SceneObject.SetActive(false);
        return burst.SceneObject;
    }

    /// <summary>
    /// Both arrows use one glyph, turned by 90 for previous and by -90 for next, half a turn apart
    /// so that they point opposite ways. Just the child named "Icon" is turned, which leaves the
    /// button's own plate upright.
    /// </summary>
    private static UiButton Arrow(Component parent, string name, float turn)
    {
        var arrow = parent.IconButton(name, Glyphs.Arrow, Palette.Action, ArrowSize);
        arrow.Transform.Find("Icon")!.LocalEulerAngles = new Vector3(0f, 0f, turn);
        arrow.SceneObject.Add<UiGroup>();
        return arrow;
    }

    /// <summary>
    /// A page's dot, lit while its page shows; the group puts out the others. It tells and takes no taps, so it is
    /// switched off as a component rather than drawn as a control that cannot be used.
    /// </summary>
    private static UiToggle Dot(Component parent, UiToggleGroup shown, int page)
    {
        var dot = parent.Plate($"Page {page + 1}", UiStyle.Track, UiPanel.Round).Sized(18f, 18f);
        var lit = dot.Plate("On", Palette.Action, UiPanel.Round).Stretched();
        return dot.SceneObject.Add(
            new UiToggle
            {
                OnMark = lit.SceneObject,
                Group = shown,
                Enabled = false,
            }
        );
    }

    /// <summary>A flare sweeps over the button and it swells, while it asks to be pressed.</summary>
    internal static PerfectButtonAnimation Pulsing(UiButton button)
    {
        // The flare is 1.4 times the button's height and starts beyond its left edge, so the clip
        // is what keeps it from showing outside the button as it sweeps across.
        button.SceneObject.Add<UiClip>();
        var flash = button.Plate("Flash", Color.White, 18f).Floating().Stretched();
        // Clear at first, because the flash covers the whole button and would hide its caption.
        flash.Color = Color.White.WithAlpha(0f);
        var flare = button.Plate("Flare", Color.White.WithAlpha(0.45f), 8f).Floating();
        flare.Rect.Pin(UiAnchor.Left, -PerfectButtonAnimation.FlareMargin);
        flare.Rect.Size = new Vector2(22f, UiStyle.ButtonHeight * 1.4f);
        flare.SceneObject.SetActive(false);
        // With playOnAwake off, the button stays still until some code starts the animation.
        return button.SceneObject.Add(
            new PerfectButtonAnimation
            {
                button = button,
                flare = flare,
                flash = flash,
                playOnAwake = false,
            }
        );
    }

    /// <summary>
    /// The open and closed plates fill the same space, and each has a title of its own, so a tab's
    /// name has to be set on both entries of tabTitles.
    /// </summary>
    private static UIShopTab TabTemplate =>
        Assets.Once(
            "Skins/tab",
            () =>
                Template.Build(() =>
                {
                    var root = UiRect.Create("Tab").Sized(190f, 56f);
                    var open = root.Plate("Open", Palette.Action, 16f).Stretched();
                    var openTitle = open.Outlined("", 26f).At(UiAnchor.Center);
                    var closed = root.Plate("Closed", UiStyle.Well, 16f).Stretched();
                    var closedTitle = closed.Text("", 26f).At(UiAnchor.Center);
                    // The press area belongs to the closed plate, so while that plate is switched
                    // off the tab takes no clicks.
                    var button = closed.Clickable().WithClickSound();
                    var tab = root.SceneObject.Add(
                        new UIShopTab
                        {
                            activeTab = open.SceneObject,
                            button = button,
                            tabTitles = [openTitle, closedTitle],
                        }
                    );
                    button.Clicked.Wire(tab.OnClick);
                    return tab;
                })
        );

    private static UIShopPage PageTemplate =>
        Assets.Once(
            "Skins/page",
            () =>
                Template.Build(() =>
                {
                    // A page is the size of the viewport and anchored left like the strip, so page
                    // n belongs n times 312 along it: 0, 312, 624.
                    var root = UiRect.Create("Page").Sized(PageWidth, PageHeight).At(UiAnchor.Left);
                    var grid = root.Grid("Slots", Columns, new Vector2(Slot), Gap).At(UiAnchor.Top);
                    // A page has six slots however many skins there are to fill them, so a last
                    // page may have slots left over.
                    return root.SceneObject.Add(
                        new UIShopPage
                        {
                            slots =
                            [
                                .. Enumerable.Range(0, SlotsPerPage).Select(index => SkinSlot(grid, index)),
                            ],
                        }
                    );
                })
        );

    /// <summary>
    /// The slot is a plain well and not a button, so its background has to catch the pointer
    /// itself. The marks laid over it start out of sight where they depend on the player: the
    /// selected plate is hidden and the highlight ring transparent.
    /// </summary>
    private static UIShopSlot SkinSlot(Component grid, int index)
    {
        var back = grid.Well($"Slot {index + 1}").Sized(Slot, Slot);
        back.CatchesPointer = true;
        var selected = back.Plate("Selected", Palette.Go.Shade(1.2), 14f).Stretched().Hidden();
        var icon = back.Icon(null, Slot - 14f).At(UiAnchor.Center);
        var padlock = back.Icon(Glyphs.Lock, 34f).Named("Lock").Inside(UiAnchor.TopRight, 4f);
        var highlight = back.Icon(Glyphs.SlotRing, Slot).Named("Highlight").Stretched();
        highlight.Color = Color.White.WithAlpha(0f);
        // The video count and the level needed sit on the same spot, 4 above the bottom edge. Each
        // has its own fade group, so that one can show without the other; both at once would
        // overlap.
        var videos = back.Pill("Videos").Sized(74f, 30f).At(UiAnchor.Bottom, y: 4f);
        videos.AsRow(4f, Insets.Symmetric(8f, 0f));
        videos.Icon(Glyphs.AdPlay, 24f);
        var videosText = videos.Outlined("0/1", 20f);
        var level = back.Pill("Level").Sized(84f, 30f).At(UiAnchor.Bottom, y: 4f);
        var levelText = level.Outlined("Level ", 20f).At(UiAnchor.Center);
        return back.SceneObject.Add(
            new UIShopSlot
            {
                clickSound = "click",
                icon = icon,
                background = back,
                lockedImage = padlock,
                highlight = highlight,
                selectedBack = selected,
                videoFlagGroup = videos.FadeGroup(),
                videosText = videosText,
                levelRequiredGroup = level.FadeGroup(),
                levelRequiredText = levelText,
            }
        );
    }
}
