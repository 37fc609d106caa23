namespace Core;

/// <summary>A stand of the developer's showcase that keeps the skin shop: it loads the shop as the scene starts, and opens it.</summary>
public sealed class SkinShopStand : Component
{
    [Setting]
    internal UIShop _shop = null!;

    protected override void OnStart() =>
        _shop.PreloadAllCategories(DiNodeExternal.Get<ILevelInfo>()?.currentSceneID ?? 1);

    public void Open() => _shop.OpenCategory(0);
}
