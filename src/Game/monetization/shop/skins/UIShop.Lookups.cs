namespace Core;

public sealed partial class UIShop
{
    /// <summary>Slots of every loaded category, in category, page and slot order.</summary>
    public List<UIShopSlot> GetAllSlots(bool inactiveSlots)
    {
        var slots = new List<UIShopSlot>();
        foreach (var category in categories)
        {
            if (category.categoryLoaded)
                AddSlots(category, inactiveSlots, slots);
        }
        return slots;
    }

    public List<UIShopSlot> GetCategorySlots(ShopCategory category, bool inactiveSlots)
    {
        var slots = new List<UIShopSlot>();
        AddSlots(category, inactiveSlots, slots);
        return slots;
    }

    public List<UIShopSlot> GetPageSlots(ShopCategory category, int page) =>
        category.pages[page].pageUI is { } pageUI ? pageUI.slots.FindAll(IsActive) : [];

    public UIShopSlot? GetItemSlot(string itemName) =>
        GetAllSlots(inactiveSlots: false).Find(slot => slot.item.GetName() == itemName);

    /// <summary>A random owned slot of the category whose skin is not banned, or null.</summary>
    public UIShopSlot? GetRandomSlot(ShopCategory category, string[] bans)
    {
        var owned = GetCategorySlots(category, inactiveSlots: false)
            .FindAll(slot => slot.item.unlocked && Array.IndexOf(bans, slot.item.GetName()) < 0);
        return owned.Count == 0 ? null : owned[Rand.Range(0, owned.Count)];
    }

    public ShopCategory? GetItemCategory(ISkin item) =>
        categories.Find(category =>
            category.pages.Any(page => page.items.Exists(candidate => candidate.Name == item.GetName()))
        );

    public int GetItemCategoryIndex(ISkin item) =>
        GetItemCategory(item) is { } category ? categories.IndexOf(category) : -1;

    public ShopCategory GetActualCategory() => categories[currentCategory];

    public ShopPage GetPage(ShopCategory category, int page) => category.pages[page];

    public ShopPage GetActualPage() => GetActualCategory().pages[currentPage];

    public UIShopSlot? GetSelectedItem(ShopCategory category) => category.selectedSlot;

    /// <summary>Every active slot is owned, or with <paramref name="countVideoSlots"/> false is a video or level skin.</summary>
    public bool IsPageComplete(ShopCategory category, int page, bool countVideoSlots) =>
        GetPageSlots(category, page)
            .TrueForAll(slot => slot.item.unlocked || (!countVideoSlots && IsVideoOrLevel(slot.item)));

    /// <summary>Pages of loaded categories that are for sale, can be paid for now and still hold something to draw.</summary>
    public int GetAvailablePages()
    {
        int coins = currencyInterface?.GetMoneys(false, MoneyType.SoftCurrency) ?? 0;
        int available = 0;
        foreach (var category in categories)
        {
            if (!category.categoryLoaded)
                continue;
            for (int page = 0; page < category.pages.Length; page++)
            {
                var shopPage = category.pages[page];
                if (
                    shopPage.buttonsType != ShopPage.ButtonsType.Hidden
                    && shopPage.GetActualPrice() < coins
                    && !IsPageComplete(category, page, countVideoSlots: false)
                )
                    available++;
            }
        }
        return available;
    }

    public UIShopSlot? GetFirstLockedLevelItem() =>
        LevelSlots(includeDisabled: true)
            .FirstOrDefault(slot => !slot.item.unlocked && !slot.item.switchedFromLevelToVideo);

    /// <summary>
    /// The locked skins of the lowest level still to come, and how far the stage has come from the last level skin
    /// had. Nothing when every level skin is had.
    /// </summary>
    public LevelItemProgressInfo? GetProgressInfoForCurrentLockedItem(int currentStageID)
    {
        var slots = LevelSlots(includeDisabled: false);
        var done = slots.FindAll(slot => slot.item.unlocked || slot.item.switchedFromLevelToVideo);
        var locked = slots.FindAll(slot => !slot.item.unlocked && !slot.item.switchedFromLevelToVideo);
        if (locked.Count == 0)
            return null;

        int previous = done.Count == 0 ? 0 : done[^1].item.requiredLevelToPass;
        int target = locked[0].item.requiredLevelToPass;
        float span = target - previous;
        float progress = span == 0f ? 0f : Maths.Clamp01((currentStageID - 1 - previous) / span);
        return new LevelItemProgressInfo(
            [.. locked.Where(slot => slot.item.requiredLevelToPass == target).Select(slot => slot.item)],
            progress,
            // A skin had at the same level as the next one, or a higher, leaves no span to cross: one stage fills it.
            span <= 0f
                ? 1f
                : 1f / span
        );
    }

    private List<UIShopSlot> LevelSlots(bool includeDisabled)
    {
        var slots = new List<UIShopSlot>();
        foreach (var category in categories)
        {
            if (category.categoryLoaded && (includeDisabled || !category.disabled))
                AddSlots(category, inactiveSlots: false, slots);
        }
        // A stable order: skins of one level keep their order in the shop.
        return
        [
            .. slots
                .Where(slot => slot.item.onlyForPassedLevel || slot.item.switchedFromLevelToVideo)
                .OrderBy(slot => slot.item.requiredLevelToPass),
        ];
    }

    private static void AddSlots(ShopCategory category, bool inactiveSlots, List<UIShopSlot> slots)
    {
        foreach (var page in category.pages)
        {
            if (page.pageUI is { } pageUI)
                slots.AddRange(inactiveSlots ? pageUI.slots : pageUI.slots.FindAll(IsActive));
        }
    }

    private static bool IsActive(UIShopSlot slot) => slot.SceneObject.ActiveSelf;

    private static bool IsVideoOrLevel(UIShopItem item) => item.onlyForVideo || item.onlyForPassedLevel;
}
