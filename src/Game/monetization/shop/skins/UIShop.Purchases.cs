/*
 * Gives out skins: one drawn from a page for coins or an advertisement, one earned by watching its
 * videos, or one granted by name or by weight. Apart from UnlockAll, these ways end in BuyInstant,
 * which unlocks the slot's skin and can select it. A draw has two halves: Buy charges and starts
 * the animation, and FinishRandomPurchase awards the skin when it ends. In between, isRunning and
 * the locked input keep a second draw or a change of category from starting.
 */
using Core.Advertisement;

namespace Core;

public sealed partial class UIShop
{
    /// <summary>A random skin of the page for its price in coins.</summary>
    public void Buy() => Buy(getMoneys: true, changePrice: true);

    /// <summary>
    /// Draws a skin from the current page. Without getMoneys the price is neither checked nor
    /// charged; with changePrice the page moves to its next price step either way.
    /// </summary>
    public void Buy(bool getMoneys, bool changePrice)
    {
        if (isRunning)
            return;
        var candidates = GetPageSlots(GetActualCategory(), currentPage)
            .FindAll(slot => slot.IsAvailableToBuy());
        if (candidates.Count == 0)
            return;
        var page = GetActualPage();
        int price = page.GetActualPrice();
        if (getMoneys && Coins < price)
            return;

        // LowestWeight keeps the first of equals, so the shuffle decides ties: with weights 2, 1
        // and 1, either of the last two can win.
        candidates.Shuffle();
        isRunning = true;
        if (getMoneys)
            currencyInterface?.RemoveMoneys(price, MoneyType.SoftCurrency, animateTime: 1f);
        if (changePrice)
            page.currentPriceID++;
        SetInteractive(false);
        UIManager
            .GetModule<UIEffects>()!
            .PlayRandomItemsPickAnimation(
                candidates,
                () => FinishRandomPurchase(candidates),
                pickAnimationMaxDelay: 0.5f,
                addDurationPerItem: 0.5f,
                pickAnimationMaxDuration: 2f,
                Ease.InSine
            );
    }

    /// <summary>
    /// A failed advertisement gives the input back at once; when a draw runs, FinishRandomPurchase
    /// does it after the animation.
    /// </summary>
    public void GetSkinForADVideo()
    {
        SetInteractive(false);
        AdvertisingAdapter.ShowRewardedAd(
            success =>
            {
                if (success)
                    Buy(getMoneys: false, changePrice: true);
                else
                    SetInteractive(true);
            },
            AdPlacement
        );
    }

    public void GetMoneysForADVideo()
    {
        SetInteractive(false);
        AdvertisingAdapter.ShowRewardedAd(
            success =>
            {
                if (success)
                    currencyInterface?.AddMoneys(FreeCoins, MoneyType.SoftCurrency, animateTime: 1f);
                SetInteractive(true);
                UpdateButtons();
            },
            AdPlacement
        );
    }

    public void WatchItemVideo(UIShopSlot slot)
    {
        SetInteractive(false);
        AdvertisingAdapter.ShowRewardedAd(
            success =>
            {
                // The try-on ends before the video is counted, because the last video selects this
                // same slot, and putting the try-on back afterwards would unselect it.
                UnselectCurrentVideoPreview();
                HideCustomButton();
                SetInteractive(true);
                if (success)
                    PassWatchedVideo(slot);
            },
            VideoSkinPlacement
        );
    }

    /// <summary>One more video watched for the slot's skin; the last one owed buys and selects it.</summary>
    public void PassWatchedVideo(UIShopSlot slot)
    {
        slot.SetWatchedVideosCount(slot.item.videosWatched + 1);
        // With three videos required and two watched, this one makes three and buys the skin.
        // Below that, SaveData stores the new count.
        if (slot.item.videosWatched == slot.item.requiredWatchedVideos)
        {
            BuyInstant(slot, select: true);
            PlayBuyEffect(slot);
        }
        SaveData();
    }

    /// <summary>
    /// Unlocks first, because SelectItem saves when the selection changes and the record lists only
    /// unlocked skins. With select false nothing is saved here, so the caller has to do it.
    /// </summary>
    public void BuyInstant(UIShopSlot slot, bool select)
    {
        slot.item.UnlockSkin(true);
        if (select)
            SelectItem(slot);
    }

    /// <summary>The first active slot of that name whose skin is not owned yet.</summary>
    public void BuyInstant(string itemName, bool select)
    {
        var slot = GetAllSlots(inactiveSlots: false)
            .Find(candidate => candidate.item.GetName() == itemName && !candidate.item.unlocked);
        if (slot != null)
            BuyInstant(slot, select);
    }

    /// <summary>The lowest-weight skin that the category does not own yet; a tie goes to a random one.</summary>
    public void BuyInstantRandom(bool select, ShopCategory category)
    {
        var candidates = GetCategorySlots(category, inactiveSlots: false)
            .FindAll(slot => !slot.item.unlocked)
            .Shuffle();
        if (candidates.Count > 0)
            BuyInstant(LowestWeight(candidates), select);
    }

    /// <summary>Owns every skin; not stored by itself.</summary>
    public void UnlockAll()
    {
        foreach (var slot in GetAllSlots(inactiveSlots: false))
            slot.item.UnlockSkin(true);
    }

    /// <summary>Takes a skin away again, selecting the first of the first page instead.</summary>
    public void LockItem(string itemName)
    {
        // The first category's selection moves before the lock, so that SaveData below writes both
        // changes; an empty page gives null, which SelectItem ignores.
        if (categories.Count > 0 && categories[0].pages.Length > 0)
            SelectItem(GetPageSlots(categories[0], 0).FirstOrDefault());
        GetItemSlot(itemName)?.item.UnlockSkin(false);
        SaveData();
    }

    private void FinishRandomPurchase(List<UIShopSlot> candidates)
    {
        var winner = LowestWeight(candidates);
        Haptics.Tap(HapticTap.Medium);
        BuyInstant(winner, select: true);
        PlayBuyEffect(winner);
        Log.Info("bought");
        SetInteractive(true);
        isRunning = false;
    }

    /// <summary>The first of the lowest weight, in the order given.</summary>
    private static UIShopSlot LowestWeight(List<UIShopSlot> slots)
    {
        // Needs at least one slot; Buy and BuyInstantRandom both check for that before the list
        // gets here.
        var lowest = slots[0];
        foreach (var slot in slots)
        {
            if (slot.item.weight < lowest.item.weight)
                lowest = slot;
        }
        return lowest;
    }
}
