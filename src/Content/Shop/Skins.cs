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

    public static UIShopItem WalkingStick => Item(SkinModels.WalkingStick, weight: 0, byDefault: true);
    public static UIShopItem Torch => Item(SkinModels.Torch, weight: 1);
    public static UIShopItem Lollipop => Item(SkinModels.Lollipop, weight: 2);
    public static UIShopItem Umbrella => Item(SkinModels.Umbrella, weight: 3);
    public static UIShopItem MagicWand => Item(SkinModels.MagicWand, videos: VideosForTheWand);
    public static UIShopItem Banner => Item(SkinModels.Banner, level: 3);

    public static UIShopItem Headband => Wear(SkinModels.Headband, weight: 0, byDefault: true);
    public static UIShopItem Cap => Wear(SkinModels.Cap, weight: 1);
    public static UIShopItem Scarf => Wear(SkinModels.Scarf, weight: 2);
    public static UIShopItem TopHat => Wear(SkinModels.TopHat, weight: 3);
    public static UIShopItem Crown => Wear(SkinModels.Crown, level: 5);
    public static UIShopItem Cape => Wear(SkinModels.Cape, videos: VideosForTheCape);

    public static UIShopItem Castaway => Character(People.Hero, weight: 0, byDefault: true);
    public static UIShopItem Farmer => Character(SkinModels.Farmer, weight: 1);
    public static UIShopItem Chef => Character(SkinModels.Chef, weight: 2);
    public static UIShopItem Pirate => Character(SkinModels.Pirate, weight: 3);
    public static UIShopItem Knight => Character(SkinModels.Knight, level: 10);
    public static UIShopItem Wizard => Character(SkinModels.Wizard, videos: VideosForTheWizard);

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

    private static UIShopItem Item(
        Model model,
        float weight = 0,
        bool byDefault = false,
        int videos = 0,
        int level = 0
    ) =>
        Skin(
            model,
            ISkinType.item,
            SkinPreviews.Item(model),
            weight,
            byDefault,
            videos,
            level,
            previewScale: 0.62f
        );

    private static UIShopItem Wear(
        Model model,
        float weight = 0,
        bool byDefault = false,
        int videos = 0,
        int level = 0
    ) => Skin(model, ISkinType.wear, SkinPreviews.Wear(model), weight, byDefault, videos, level);

    private static UIShopItem Character(
        Model model,
        float weight = 0,
        bool byDefault = false,
        int videos = 0,
        int level = 0
    ) =>
        Skin(
            model,
            ISkinType.character,
            SkinPreviews.Character(model),
            weight,
            byDefault,
            videos,
            level,
            previewScale: 0.85f
        );

    private static UIShopItem Skin(
        Model model,
        ISkinType type,
        SceneObject preview,
        float weight,
        bool byDefault,
        int videos,
        int level,
        float previewScale = 1f
    ) =>
        Assets.Once(
            $"Skins/{model.Name}",
            () =>
            {
                bool worn = type != ISkinType.item;
                return new UIShopItem
                {
                    Name = model.Name,
                    skinType = type,
                    selectedByDefault = byDefault,
                    unlockedIcon = SkinPreviews.Icon(model, worn),
                    lockedIcon = SkinPreviews.Silhouette(model, worn),
                    skinProgressIcon = SkinPreviews.Icon(model, worn),
                    skinPrefab = preview,
                    skinPreview = preview,
                    onlyForVideo = videos > 0,
                    requiredWatchedVideos = videos,
                    onlyForPassedLevel = level > 0,
                    requiredLevelToPass = level,
                    weight = weight,
                    previewScale = previewScale,
                };
            }
        );
}
