namespace Core;

/// <summary>A stand of the developer's showcase that keeps the skin shop: it loads the shop as the scene starts, and opens it.</summary>
public sealed class SkinShopStand : Component
{
    [Setting]
    internal UIShop _shop = null!;

    private bool _progressStarted;

    private int Stage => DiNodeExternal.Get<ILevelInfo>()?.currentSceneID ?? 1;

    protected override void OnStart() => _shop.PreloadAllCategories(Stage);

    public void Open() => _shop.OpenCategory(0);

    /// <summary>
    /// A stage passed, as a level flow would tell the bar: it moves a step towards the next skins locked behind a
    /// level, and gives them when it fills.
    /// </summary>
    public void PassStage()
    {
        if (UIManager.GetModule<SkinProgressBar>() is not { } bar)
            return;
        if (!_progressStarted)
        {
            _progressStarted = true;
            bar.onProgressComplete += GiveProgressSkins;
            StartProgress(bar, startProgress: null);
        }
        if (bar.currentSkins.Length == 0)
            return;
        bar.Show();
        bar.ProgressNext(0.6f, speedBased: false);
    }

    private void StartProgress(SkinProgressBar bar, float? startProgress)
    {
        var next = _shop.GetProgressInfoForCurrentLockedItem(Stage);
        bar.InitializeProgress(startProgress, null, next is { } info ? [.. info.levelItems] : [], 1f);
    }

    private void GiveProgressSkins(ISkin[] skins)
    {
        foreach (var skin in skins)
            _shop.BuyInstant(skin.GetName(), select: true);
        var bar = UIManager.GetModule<SkinProgressBar>()!;
        Preferences.SetFloat(SkinProgressBar.ProgressKey, 0f);
        StartProgress(bar, startProgress: 0f);
    }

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
