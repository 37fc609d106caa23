using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>The showcase's stand of the skin shop: a stall with a sign, and a button over it that opens the shop.</summary>
public static class SkinShopStands
{
    public const string OpenButton = "Open skin shop";

    public const string GameShopButton = "Open in-level shop";
    public const string GiftButton = "Open gift";
    public const string StageButton = "Pass a stage";

    /// <summary>The stands' places on the showcase's ring.</summary>
    public const int SkinShopStand = 5;

    public const int GiftStand = 4;

    private static readonly Color Plum = Color.Hex(0x7a4fc9);

    /// <summary>
    /// Low, on the stall's back, which the camera sees: over the stall, a sign would stand before him at its
    /// counter.
    /// </summary>
    private static readonly Vector3 SignAt = new(0f, 0.9f, -0.8f);

    private static readonly Model Stall = new(
        "Skin stall",
        stall =>
            stall
                .Box(Blossom, (0, 0, 0), (2.2, 0.8, 0.9))
                .Box(Planks, (0, 0.78, 0), (2.4, 0.12, 1.1))
                .BothSides(side => stall.Box(Trunk, (side * 1.1, 0, 0.5), (0.14, 2.4, 0.14)))
                .Group((0, 2.3, 0.2), roof => DecorModels.Awning(roof, Level, width: 2.7, depth: 1.4))
                .Box(Linen, (-0.6, 0.9, 0), (0.34, 0.5, 0.34), taper: 0.7)
                .Box(Danger, (-0.6, 1.4, 0), (0.4, 0.2, 0.4))
                .Box(Gold, (0.1, 0.9, 0), (0.4, 0.14, 0.36))
                .Box(Plum, (0.7, 0.9, 0), (0.3, 0.62, 0.3), taper: 0.2)
    );

    /// <summary>The skin shop's stand, and beside it the stand of the in-level shop and the gift.</summary>
    public static void Place(GameScene scene, SceneObject here)
    {
        var shop = SkinShopScreen.AddTo(scene);
        GiftScreens.AddTo(scene);
        var (stall, sign) = Stand(here, SkinShopStand, "Skin shop");
        var open = sign.IconButton(OpenButton, Glyphs.Star, Palette.Action, 84f).WithClickSound();
        var marker = open.Badge("Marker", Palette.Danger, 34f)
            .Floating()
            .CenteredOn(UiAnchor.TopRight, -4f, -4f);
        marker.Icon(Glyphs.Exclamation, 26f).At(UiAnchor.Center);
        marker.SceneObject.SetActive(false);
        shop.shopButtonMarker = marker.Rect;

        var stand = stall.Add(new SkinShopStand { _shop = shop });
        open.Clicked.Wire(stand.Open);

        var (_, gifts) = Stand(here, GiftStand, "Offers and gifts");
        var buttons = gifts.Row("Buttons", 14f);
        Button(buttons, GameShopButton, Glyphs.Coin).Clicked.Wire(stand.OpenGameShop);
        Button(buttons, GiftButton, Glyphs.Heart).Clicked.Wire(stand.OpenGift);
        Button(buttons, StageButton, Glyphs.Arrow).Clicked.Wire(stand.PassStage);
    }

    private static UiButton Button(Component row, string name, Sprite icon) =>
        row.IconButton(name, icon, Palette.Action, 72f).WithClickSound();

    /// <summary>A stall on its place of the ring, and the column of its sign over it.</summary>
    private static (SceneObject Stall, UiStack Sign) Stand(SceneObject here, int place, string name)
    {
        var stall = Stall.Place(here, ShowcaseSites.Stands[place]);
        stall.Layer = GameLayers.Static;
        stall.Add(new BoxCollider { Center = Stall.Mesh.Bounds.Center, Size = Stall.Mesh.Bounds.Size });
        // The stalls stand south of the middle, and he comes up to them from the side away from the camera: a stall
        // fades while it stands between him and the camera, as a placed thing does.
        Placeable.MakeSeeThrough(stall, Stall.Mesh.Bounds);
        var sign = Canvases.World($"{name} sign", stall.Transform, at: SignAt);
        var column = sign.Column("Sign", 8f).At(UiAnchor.Bottom).KeptInView();
        column.Pill("Name").AsRow(8f, Insets.Symmetric(18f, 6f)).Outlined(name, 30f);
        return (stall, column);
    }
}
