namespace Cobbleholm.Content;

/// <summary>
/// The skins for sale: six things to hold, six pieces of clothing and six characters. In each category the first
/// is worn from the start, three are drawn at random for coins or an advertisement, one takes videos and one a level.
/// </summary>
public static class Skins
{
    public const int VideosForTheWand = 3;
    public const int VideosForTheCape = 2;
    public const int VideosForTheWizard = 3;

    public static UIShopItem WalkingStick =>
        Skin(ISkinType.item, SkinModels.WalkingStick, weight: 0, byDefault: true);
    public static UIShopItem Torch => Skin(ISkinType.item, SkinModels.Torch, weight: 1);
    public static UIShopItem Lollipop => Skin(ISkinType.item, SkinModels.Lollipop, weight: 2);
    public static UIShopItem Umbrella => Skin(ISkinType.item, SkinModels.Umbrella, weight: 3);
    public static UIShopItem MagicWand =>
        Skin(ISkinType.item, SkinModels.MagicWand, videos: VideosForTheWand);
    public static UIShopItem Banner => Skin(ISkinType.item, SkinModels.Banner, level: 3);

    public static UIShopItem Headband =>
        Skin(ISkinType.wear, SkinModels.Headband, weight: 0, byDefault: true);
    public static UIShopItem Cap =>
        Skin(ISkinType.wear, SkinModels.Cap, weight: 1, covers: [PersonRig.HairJoint]);
    public static UIShopItem Scarf => Skin(ISkinType.wear, SkinModels.Scarf, weight: 2);
    public static UIShopItem TopHat =>
        Skin(ISkinType.wear, SkinModels.TopHat, weight: 3, covers: [PersonRig.HairJoint]);
    public static UIShopItem Crown =>
        Skin(ISkinType.wear, SkinModels.Crown, level: 5, covers: [PersonRig.HairJoint]);
    public static UIShopItem Cape => Skin(ISkinType.wear, SkinModels.Cape, videos: VideosForTheCape);

    public static UIShopItem Castaway => Skin(ISkinType.character, People.Hero, weight: 0, byDefault: true);
    public static UIShopItem Farmer => Skin(ISkinType.character, SkinModels.Farmer, weight: 1);
    public static UIShopItem Chef => Skin(ISkinType.character, SkinModels.Chef, weight: 2);
    public static UIShopItem Pirate => Skin(ISkinType.character, SkinModels.Pirate, weight: 3);
    public static UIShopItem Knight => Skin(ISkinType.character, SkinModels.Knight, level: 10);
    public static UIShopItem Wizard =>
        Skin(ISkinType.character, SkinModels.Wizard, videos: VideosForTheWizard);

    /// <summary>Tabs, pages and price ladders, as the shop is given them.</summary>
    public static List<UIShop.ShopCategory> Categories() =>
        [
            Category(
                "Tools",
                Page("Everyday", [WalkingStick, Torch, Lollipop, Umbrella], [100, 200, 400]),
                Page("Special", [MagicWand, Banner])
            ),
            Category(
                "Clothes",
                Page(
                    "Everyday",
                    [Headband, Cap, Scarf, TopHat],
                    [100, 200, 300, 400],
                    UIShop.ShopPage.ButtonsType.FreeMoneysAD
                ),
                Page("Special", [Crown, Cape])
            ),
            Category(
                "Characters",
                Page("Everyday", [Castaway, Farmer, Chef, Pirate], [300, 600, 1200]),
                Page("Special", [Knight, Wizard])
            ),
        ];

    private static UIShop.ShopCategory Category(string name, params UIShop.ShopPage[] pages) =>
        new() { categoryName = name, pages = pages };

    /// <summary>A page without prices is not for sale: its skins take videos or a level.</summary>
    private static UIShop.ShopPage Page(
        string name,
        List<UIShopItem> items,
        int[]? prices = null,
        UIShop.ShopPage.ButtonsType buttons = UIShop.ShopPage.ButtonsType.FreeSkinAD
    ) =>
        new()
        {
            pageName = name,
            items = items,
            price = prices ?? [],
            buttonsType = prices is null ? UIShop.ShopPage.ButtonsType.Hidden : buttons,
        };

    /// <summary>The preview of each kind, and how much of the stage it fills: a thing less than a whole character.</summary>
    private static (SceneObject Preview, float Scale) PreviewOf(Model model, ISkinType type) =>
        type switch
        {
            ISkinType.item => (SkinPreviews.Item(model), 0.62f),
            ISkinType.character => (SkinPreviews.Character(model), 0.85f),
            _ => (SkinPreviews.Wear(model), 1f),
        };

    /// <summary>
    /// A skin of a kind, with its unlock rule: a weight for the random purchase, or videos, or a level; clothes name
    /// the joints of the wearer that they cover.
    /// </summary>
    private static UIShopItem Skin(
        ISkinType type,
        Model model,
        float weight = 0,
        bool byDefault = false,
        int videos = 0,
        int level = 0,
        string[]? covers = null
    ) =>
        Assets.Once(
            $"Skins/{model.Name}",
            () =>
            {
                bool worn = type != ISkinType.item;
                var (preview, previewScale) = PreviewOf(model, type);
                return new UIShopItem
                {
                    Name = model.Name,
                    skinType = type,
                    selectedByDefault = byDefault,
                    unlockedIcon = SkinPreviews.Icon(model, worn),
                    lockedIcon = SkinPreviews.Silhouette(model, worn),
                    skinProgressIcon = SkinPreviews.Icon(model, worn),
                    skinPrefab = type == ISkinType.item ? SkinPreviews.Held(model) : preview,
                    skinPreview = preview,
                    onlyForVideo = videos > 0,
                    requiredWatchedVideos = videos,
                    onlyForPassedLevel = level > 0,
                    requiredLevelToPass = level,
                    weight = weight,
                    previewScale = previewScale,
                    alphaMask = covers,
                };
            }
        );
}
