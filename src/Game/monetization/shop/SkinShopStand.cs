namespace Core;

/// <summary>A stand of the developer's showcase that keeps the skin shop: it loads the shop as the scene starts, and opens it.</summary>
public sealed class SkinShopStand : Component
{
    [Setting]
    internal UIShop _shop = null!;

    protected override void OnStart() =>
        _shop.PreloadAllCategories(DiNodeExternal.Get<ILevelInfo>()?.currentSceneID ?? 1);

    public void Open() => _shop.OpenCategory(0);

    /// <summary>The in-level shop, as a level flow offers it between stages.</summary>
    public void OpenGameShop() => UIManager.GetModule<UIGameShop>()?.Show();

    /// <summary>The gift of the first skins still locked behind a level, one of each category: a character first, to wear the rest.</summary>
    public void OpenGift()
    {
        var locked = Enumerable
            .Reverse(_shop.categories)
            .Select(category =>
                _shop
                    .GetCategorySlots(category, inactiveSlots: false)
                    .Find(slot => slot.item.onlyForPassedLevel && !slot.item.unlocked)
            )
            .Where(slot => slot != null)
            .Select(slot => (ISkin)slot!.item)
            .Take(2)
            .ToArray();
        UIManager.GetModule<UIGiveSkin>()?.EnableGift(locked);
    }
}
