/*
 * Builds the interface for chest keys and hands its pieces to two modules, UIKeys for the counter
 * and UIChestRoom for the room. AddTo is the way in: it puts the counter in the HUD and the room
 * among the screens, and returns both modules to the caller. The methods here only lay out nodes,
 * set how each looks at the start and wire the buttons; the modules receive the nodes as
 * references. The world key, the chest and the spin of the rays are kept under asset names, so
 * each is built once and then shared.
 */
namespace Cobbleholm.Content;

/// <summary>
/// The key counter, a pill of three keys under the HUD's money, and the chest room: the keys left and the best
/// prize beside a grid of nine chests, with the offer of more keys below.
/// </summary>
internal static class ChestRoomScreens
{
    private const float KeySize = 40f;
    private const float ChestCell = 118f;
    private const float ChestGap = 10f;
    private const float SideWidth = 190f;
    /// <summary>
    /// Three cells and the two gaps between them: 3 * 118 + 2 * 10 = 374. The side column takes
    /// this height too, so both halves of the card stand equally tall.
    /// </summary>
    private const float GridSide = 3 * ChestCell + 2 * ChestGap;

    /// <summary>World units to canvas units of the chest in its cell.</summary>
    private const float ChestScale = 86f;

    /// <summary>Coins that a chest may hold, drawn at random.</summary>
    private static List<UIChestRoom.ChestTreasure> Treasures =>
        [
            new("Few coins", Glyphs.Coin, 25),
            new("Coins", Glyphs.Coin, 50),
            new("Many coins", Glyphs.Coin, 100),
            new("Pile of coins", Glyphs.Coin, 150),
        ];

    public static (UIKeys Keys, UIChestRoom Room) AddTo(GameScene scene) =>
        (AddKeys(scene.Ui.Hud), AddRoom(scene.Ui.Screens));

    private static UIKeys AddKeys(HudFrame hud)
    {
        var row = hud.Money.Node("Keys").Sized(HudFrame.RightWidth, 54f);
        var pill = row.Plate("Counter", UiStyle.Pill, UiPanel.Round)
            .AsRow(4f, Insets.Symmetric(10f, 4f))
            .CenteredOn(UiAnchor.Right, x: -76f);
        // The icons go into the list in the order they stand in the pill, so an index in the list
        // is also a place in the counter.
        var icons = Enumerable.Range(0, UIKeys.MostKeys).Select(index => KeyIcon(pill, index)).ToList();
        return row.AsModule(
            new UIKeys
            {
                unlockedKeysIcons = icons,
                keySprite = Glyphs.Key,
                keyPrefab = WorldKey,
                addKeySfx = Burst(row, "Key burst", 90f),
            }
        );
    }

    /// <summary>A key's place in the counter, and over it the key that lights up there.</summary>
    private static UiImage KeyIcon(Component pill, int index)
    {
        var place = pill.Node($"Key {index + 1}").Sized(KeySize, KeySize);
        place.Icon(Glyphs.KeySlot, KeySize).Named("Place").At(UiAnchor.Center);
        var key = place.Icon(Glyphs.Key, KeySize).Named("Key").At(UiAnchor.Center);
        // At scale zero only the empty place beneath shows. The key is scaled rather than switched
        // off, so its object stays active.
        key.Transform.LocalScale = Vector3.Zero;
        return key;
    }

    /// <summary>The key lying in the world, turning slowly.</summary>
    private static SceneObject WorldKey =>
        Assets.Once(
            "Chests/world key",
            () =>
                Template.Build(
                    "World key",
                    root =>
                    {
                        // The spin is given to the turntable and the offset to the child beneath
                        // it, so the animation cannot overwrite where the key hangs. The foot of
                        // the key ends up 1.2 - 0.3 = 0.9 above the root.
                        var turntable = root.Child("Turntable", at: new Vector3(0f, 1.2f, 0f));
                        ChestModels.Key.Place(turntable.Child("Model"), at: new Vector3(0f, -0.3f, 0f));
                        turntable.Add(new Animator { Graph = SkinAnimation.Turntable });
                    }
                )
        );

    /// <summary>A star that bursts out once, shown by its owner where something appears.</summary>
    private static SceneObject Burst(Component parent, string name, float size)
    {
        // Left inactive, so nothing is seen until the holder of the returned object switches it
        // on.
        var burst = parent.Icon(Glyphs.Star, size).Named(name).At(UiAnchor.Center);
        burst.SceneObject.Add(new Animator { Graph = SkinAnimation.Burst });
        burst.SceneObject.SetActive(false);
        return burst.SceneObject;
    }

    /// <summary>
    /// Room and prize popup are separate sheets under one screen, each with a fade group of its
    /// own, so the room can fade without taking the popup with it. The module is made last, since
    /// it needs references to nearly all that is built before it.
    /// </summary>
    private static UIChestRoom AddRoom(UiRect layer)
    {
        var screen = layer.Sheet("Chest room").Hidden();
        var room = screen.Sheet("Room");
        room.Dimmer();
        var card = room.Card("Chests").AsColumn(12f, new Insets(26f, 20f, 26f, 26f)).At(UiAnchor.Center);
        (card.Radius, card.Lip) = (30f, 8f);
        card.Heading("Pick a chest");
        var body = card.Row("Body", 18f);

        // The keys and the prize while he chooses; in their place, once the keys are spent, the offer of more.
        var place = body.Node("Side").Sized(SideWidth, GridSide);
        // This column and the options below share the centre of one place, so they overlap and
        // must not both be visible. The fade group put on this column does not reach the options,
        // which are its sibling.
        var side = place.Column("Choose", 12f).Wide(SideWidth).At(UiAnchor.Center);
        side.Text("Keys left", UiStyle.SmallText, UiStyle.MutedInk);
        var keys = side.Row("Keys", 6f);
        var keyIcons = Enumerable
            .Range(0, UIChestRoom.KeysPerTurn)
            .Select(index => RoomKey(keys, index))
            .ToList();
        side.Text("Best prize", UiStyle.SmallText, UiStyle.MutedInk);
        var prize = side.Plate("Best prize", Palette.Level.Shade(1.25), 24f).Sized(150f, 150f);
        var rays = prize.Icon(Glyphs.Rays, 150f).Named("Rays").At(UiAnchor.Center);
        rays.Color = Palette.Lamplight.WithAlpha(0.55f);
        // No picture yet, because the best prize is not known while the screen is being built. The
        // coins lie on the same spot and start switched off, so the two do not cover each other.
        var bestIcon = prize.Icon(null, 120f).Named("Skin").At(UiAnchor.Center);
        var rubies = prize.Icon(Glyphs.Coin, 90f).Named("Coins").At(UiAnchor.Center);
        rubies.SceneObject.SetActive(false);

        // Left empty here: the module gets both this grid and the chest template to fill it with.
        var grid = body.Grid("Grid", 3, new Vector2(ChestCell), ChestGap);

        var options = place.Column("Options", 14f).At(UiAnchor.Center);
        var moreKeysButton = options.Button(
            "More keys",
            $"+{UIChestRoom.KeysPerTurn}",
            Palette.Level,
            Glyphs.AdPlay
        );
        // A video for three keys.
        moreKeysButton.Icon(Glyphs.Key, 40f).Named("Key");
        var moreKeys = SkinShopScreen.Pulsing(moreKeysButton);
        // The offer starts shrunk to nothing, so it does not lie over the keys and the prize that
        // share its place.
        moreKeys.Transform.LocalScale = Vector3.Zero;
        var decline = options.Node("No thanks").Sized(SideWidth, 40f);
        var declineButton = decline.Clickable().WithClickSound("click_close");
        var declineLabel = decline.Text("No thanks", UiStyle.BodyText, Palette.Ink).At(UiAnchor.Center);
        // Refuses clicks from the start, so the room cannot be closed by this button before it is
        // made interactable.
        declineButton.Interactable = false;

        // Taken apart by position, so the order here must match the order in which Popup returns
        // them.
        var (popupGroup, popup, popupIcon, popupRays, popupClose) = Popup(screen);
        var module = screen.AsModule(
            new UIChestRoom
            {
                chestRoomGroup = room.FadeGroup(),
                choseChestGroup = side.FadeGroup(),
                noThanksText = declineLabel,
                chestsGrid = grid.Rect,
                keysIcons = keyIcons,
                bestTreasureIcon = bestIcon,
                bestRubies = rubies,
                GetKeyAD = moreKeys,
                treasurePopupGroup = popupGroup,
                treasurePopup = popup,
                treasurePopupIcon = popupIcon,
                popupRays = popupRays,
                chestTreasures = Treasures,
                chestPrefab = ChestTemplate,
            }
        );
        // Wired only now because the handlers are methods of the module, which did not exist when
        // the buttons were made.
        moreKeys.GetButton.Clicked.Wire(module.AddKeys_Watch);
        declineButton.Clicked.Wire(module.CloseChestRoom);
        popupClose.Clicked.Wire(module.ClosePopup);
        return module;
    }

    /// <summary>A key of the room: child 0 is its picture, which shrinks away as the key is spent.</summary>
    private static UiRect RoomKey(Component row, int index)
    {
        // The node keeps its size of 52 when the picture inside shrinks, so the keys left do not
        // slide together. Three of them with gaps of 6 take 168, within the 190 of the side
        // column. Anything added before the picture would take its place as child 0.
        var key = row.Node($"Key {index + 1}").Sized(KeySize + 12f, KeySize + 12f);
        key.Icon(Glyphs.Key, KeySize + 12f).Named("Picture").At(UiAnchor.Center);
        return key;
    }

    /// <summary>Over the chests: the skin won, on rays, with a button to go on.</summary>
    private static (UiGroup, UiRect, UiImage, SceneObject, UiButton) Popup(UiRect screen)
    {
        var group = screen.Sheet("Prize");
        group.Dimmer();
        var card = group.Card("Prize").AsColumn(12f, new Insets(28f, 20f, 28f, 26f)).At(UiAnchor.Center);
        (card.Radius, card.Lip) = (30f, 8f);
        card.Heading("The best prize!");
        var stage = card.Plate("Stage", Palette.Level.Shade(1.25), 24f).Sized(220f, 220f);
        var rays = stage.Icon(Glyphs.Rays, 220f).Named("Rays").At(UiAnchor.Center);
        rays.Color = Palette.Lamplight.WithAlpha(0.55f);
        // Only the popup's rays turn; those behind the best prize in the side column get no
        // animator.
        rays.SceneObject.Add(new Animator { Graph = Spin });
        var icon = stage.Icon(null, 170f).Named("Skin").At(UiAnchor.Center);
        card.Text("It is yours, and on you now.", UiStyle.BodyText, Palette.Ink);
        var close = card.Button("Great", "Great", Palette.Go).WithClickSound();
        var fade = group.FadeGroup();
        // Switched off as a whole once built, so its dimmer does not cover the room before a prize
        // is shown.
        group.SceneObject.SetActive(false);
        return (fade, card.Rect, icon, rays.SceneObject, close);
    }

    /// <summary>Rays that turn slowly behind a prize.</summary>
    private static AnimationGraph Spin =>
        Assets.Once(
            "Chests/animation/rays",
            () =>
                new AnimationGraph().State(
                    "turn",
                    AnimationClip.Looping("turn", 10f).Roll("", (0f, 0f), (1f, -360f, Ease.Linear))
                )
        );

    /// <summary>
    /// The chest that fills a cell of the grid. Its parts are layered on one root: a surface for
    /// the pointer, the highlight ring, the model on its pivot, the burst and the prize.
    /// </summary>
    private static UIChest ChestTemplate =>
        Assets.Once(
            "Chests/chest",
            () =>
                Template.Build(() =>
                {
                    var root = UiRect.Create("Chest").Sized(ChestCell, ChestCell);
                    // Invisible, yet it catches the pointer over the whole cell, so a tap beside
                    // the model still counts as a tap on the chest.
                    root.SceneObject.Add(
                        new UiImage { Color = Color.White.WithAlpha(0f), CatchesPointer = true }
                    );
                    var glow = root.Icon(Glyphs.SlotRing, ChestCell - 6f)
                        .Named("Highlight")
                        .At(UiAnchor.Center);
                    glow.Color = Palette.Lamplight.WithAlpha(0.6f);
                    // Handed to the module apart from the model, so turning the pivot leaves the
                    // model's own tilt and offset as they are.
                    var pivot = root.Node("Pivot").Sized(10f, 10f).At(UiAnchor.Center, y: -8f);
                    // The closed chest is 0.5 + 0.26 = 0.76 high, about 65 canvas units at this
                    // scale. Starting 30 below the pivot, it reaches some 35 above it and so sits
                    // nearly centred. Its width of 1.04 becomes about 89, inside the cell of 118.
                    var model = ChestModels.Chest.Place(
                        pivot.SceneObject,
                        at: new Vector3(0f, -30f, 0f),
                        scale: ChestScale
                    );
                    // Its front, with the lock, to the screen, and seen a little from above.
                    model.Transform.LocalRotation = Quaternion.Euler(18f, 180f, 0f);
                    // On the model itself, because the opening clip turns the part named Lid that
                    // belongs to it.
                    var animator = model.Add(new Animator { Graph = ChestModels.Motion });
                    // Needs the finished model, as it reaches only the children present at the
                    // time of the call.
                    ToUiLayer(model);
                    var effect = Burst(root, "Open effect", 120f);

                    var prize = root.Node("Prize").Stretched();
                    var gold = prize.Icon(Glyphs.Coin, 75f).Named("Gold").At(UiAnchor.Center);
                    var amount = prize.Pill("Amount").Sized(86f, 34f).At(UiAnchor.Bottom, y: 2f);
                    var count = amount.Outlined("0", 24f).At(UiAnchor.Center);
                    var itemUI = prize.FadeGroup();
                    // Coin and amount are hidden by alpha alone and stay active, so raising this
                    // one value shows both together.
                    itemUI.Alpha = 0f;
                    // The curve covers 0.9 of the way in the first 0.7 of the time and the last
                    // tenth in the remaining 0.3, so the spin slows towards its end.
                    return root.SceneObject.Add(
                        new UIChest
                        {
                            openEffect = effect,
                            chestPivot = pivot,
                            chestAnimation = animator,
                            hightlight = glow,
                            itemUI = itemUI,
                            goldIcon = gold,
                            goldText = count,
                            spinCurve = Curve.Eased((0f, 0f), (0.7f, 0.9f), (1f, 1f)),
                        }
                    );
                })
        );

    /// <summary>
    /// Sets the layer on the object and, by calling itself, on everything beneath it, since setting
    /// it on the root alone would leave the lid and the other parts on their old layer.
    /// </summary>
    private static void ToUiLayer(SceneObject root)
    {
        root.Layer = Layers.UI;
        foreach (var child in root.Transform.Children)
            ToUiLayer(child.SceneObject);
    }
}
