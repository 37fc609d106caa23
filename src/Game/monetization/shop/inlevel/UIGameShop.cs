/*
 * Draws one offer per slot, sells it for coins or for a watched advertisement, and keeps its
 * progress in Preferences. Show checks IsAvailable, resets the screen, restores the count of
 * showings and has LoadSlots fill the slots through Offer, which takes the plan's entry or else
 * the head of a shuffled queue. A click leads to BuyItem or BuyForReward, and both finish in
 * Deliver, which hands the skin over through UIShop and calls Hide. The shared totalTryCount picks
 * the plan entry and its price; LoadSlots raises it, and Hide stores it along with the stage.
 */
using System.Globalization;
using Core.Advertisement;

namespace Core;

/// <summary>
/// The in-level shop that a level flow offers between stages: three skins of one category of the skin shop, two
/// for coins and one for an advertisement, each drawn from a plan of offers. It shows at most once per stage.
/// </summary>
public sealed class UIGameShop : UIScreen
{
    public const string TotalTryCountKey = "UIGameShop_totalTryCount";
    public const string LastCompleteStageKey = "UIGameShop_lastCompleteStage";
    public const string ItemsQueueKey = "GameShopItemsQueue_";
    public const string AdPlacement = "in-game shop buy";

    /// <summary>What a coin offer costs more with each pass through its plan once the plan is used up.</summary>
    public const int PricePerPass = 1500;

    /// <summary>
    /// Index of the slot paid for by an advertisement; LoadSlots gives it a base price of 0 and the
    /// BuyForReward click.
    /// </summary>
    private const int RewardSlot = 2;
    private const float HiddenY = -600f;

    [Setting]
    public int shopCategory;

    [Setting]
    internal UiRect mainPanel = null!;

    [Setting]
    internal UiGroup noThanksGroup = null!;

    [Setting]
    internal UiGroup buttonsGroup = null!;

    [Setting]
    internal UIGameShopSlot[] shopSlots = [];

    /// <summary>
    /// Matched to shopSlots by index, so it needs at least as many entries.
    /// </summary>
    [Setting]
    public SlotsData[] slotsData = [];

    public UIShop? shop;
    public int totalTryCount;

    private ILevelInfo? _levelInfo;

    /// <summary>
    /// Read afresh on each use, so Hide records the scene current at closing; 0 when no level info
    /// was resolved.
    /// </summary>
    private int SceneId => _levelInfo?.currentSceneID ?? 0;

    private ICurrencyVallet Wallet => User.GetData();

    public override void Show()
    {
        _levelInfo = DiNodeExternal.Get<ILevelInfo>();
        if (!IsAvailable())
            return;

        Reset();
        totalTryCount = StoredTryCount();
        AudioHandler.PlayClip("UI_gameShop_open");
        LoadSlots();
        base.Show();
        ShowAnimation();
    }

    /// <summary>Something of the category can be drawn, and it has not been shown at this stage.</summary>
    public bool IsAvailable()
    {
        _levelInfo ??= DiNodeExternal.Get<ILevelInfo>();
        shop = UIManager.GetModule<UIShop>();
        // A scene id of 0, which also stands for missing level info, equals the default of the
        // stored key, so the shop is unavailable there until another stage has been stored.
        return shop != null
            && shopCategory < shop.categories.Count
            && shop.GetCategorySlots(shop.categories[shopCategory], inactiveSlots: false)
                .Exists(slot => slot.IsAvailableToBuy())
            && SceneId != Preferences.GetInt(LastCompleteStageKey, 0);
    }

    public override void Hide()
    {
        // Listeners run before the count and stage are stored, so one that calls IsAvailable still
        // sees the earlier stage.
        onScreenClose?.Invoke();
        buttonsGroup.Interactable = false;
        Preferences.SetInt(TotalTryCountKey, totalTryCount);
        Preferences.SetInt(LastCompleteStageKey, SceneId);
        mainPanel.KillTweens();
        mainPanel
            .TweenAnchoredY(HiddenY, 0.4f)
            .WithEase(Ease.InOutSine)
            .OnComplete(() => SceneObject.SetActive(false));
    }

    public override void Reset()
    {
        noThanksGroup.KillTweens();
        noThanksGroup.Alpha = 0f;
        noThanksGroup.Interactable = false;
        buttonsGroup.Interactable = true;
        mainPanel.KillTweens();
        mainPanel.AnchoredPosition = mainPanel.AnchoredPosition with { Y = HiddenY };
        // A slot that gets no offer from LoadSlots is left in this state, inactive and at zero
        // scale.
        foreach (var slot in shopSlots)
        {
            slot.KillTweens();
            slot.Transform.LocalScale = Vector3.Zero;
            slot.SceneObject.SetActive(false);
        }
    }

    public void ShowAnimation()
    {
        mainPanel.TweenAnchoredY(0f, 0.55f).WithEase(Ease.OutQuart);
        // Declining becomes possible only when the fade ends, about 3.35 seconds after the panel
        // starts to rise.
        noThanksGroup.TweenAlpha(1f, 0.35f).WithDelay(3f).OnComplete(() => noThanksGroup.Interactable = true);
    }

    public void BuyItem(UIShopItem item, int price)
    {
        // Checked again at the click, because the disabled flag was computed when the slots were
        // filled and the balance may have changed since; a balance equal to the price is enough.
        if (Wallet.GetMoneys(false, MoneyType.SoftCurrency) < price)
            return;
        Wallet.RemoveMoneys(price, MoneyType.SoftCurrency, animateTime: 1f);
        Deliver(item);
    }

    public void BuyForReward(UIShopItem item)
    {
        // Blocks further clicks while the advertisement runs. Success leaves them blocked, as
        // Deliver closes the screen; failure gives them back.
        buttonsGroup.Interactable = false;
        AdvertisingAdapter.ShowRewardedAd(
            success =>
            {
                if (success)
                    Deliver(item);
                else
                    buttonsGroup.Interactable = true;
            },
            AdPlacement
        );
    }

    public void LoadSlots()
    {
        shop = UIManager.GetModule<UIShop>()!;
        var offers = new ItemData?[shopSlots.Length];
        for (int s = 0; s < offers.Length; s++)
            offers[s] = Offer(s);

        for (int j = 0; j < shopSlots.Length; j++)
        {
            if (offers[j] is not { shopItem: { } skin })
                continue;
            var plan = slotsData[j].slots;
            // A coin price follows the showing, not the skin: one drawn from the queue costs what
            // the plan's entry at this position says. Offer returns null for an empty plan, so the
            // modulo is not reached with a length of 0.
            int price = j == RewardSlot ? 0 : plan[totalTryCount % plan.Length].price;
            if (totalTryCount >= plan.Length)
            {
                // With a plan of 5 and a count of 7, pass is (7 + 5) / 5 = 2, so a coin price
                // taken from entry 2 rises by 1500; at a count of 12, pass is 3 and the rise 3000.
                int pass = (totalTryCount + plan.Length) / plan.Length;
                price += (pass - 1) * PricePerPass;
                Log.Info(pass.ToString(CultureInfo.InvariantCulture));
            }

            var slot = shopSlots[j];
            bool reward = j == RewardSlot;
            slot.InitalizeSlot(
                skin,
                price.ToString(CultureInfo.InvariantCulture),
                reward,
                disabled: Wallet.GetMoneys(false, MoneyType.SoftCurrency) < price
            );
            int cost = price;
            slot.AddButtonClickAction(reward ? () => BuyForReward(skin) : () => BuyItem(skin, cost));
            slot.Transform.TweenScale(1f, 0.5f).WithEase(Ease.OutBack).WithDelay(0.5f + 0.2f * j);
        }

        // The count is not yet raised here, so this starts with the third showing. Only the order
        // on screen changes; the slot keeps its index in shopSlots.
        if (totalTryCount > 1 && shopSlots.Length > RewardSlot)
            shopSlots[RewardSlot].Transform.SiblingIndex = Rand.Range(0, 3);
        totalTryCount++;
    }

    /// <summary>The queue of a slot as stored, resolved to its plan; names its plan lacks are skipped.</summary>
    public List<ItemData> LoadItemsQueue(int slotID)
    {
        var plan = slotsData[slotID].slots;
        var queue = new List<ItemData>();
        // With "A,B," the split gives A, B and an empty last part, which the length check drops; a
        // missing record gives an empty queue. A name must not hold a comma itself.
        foreach (var name in Preferences.GetString(ItemsQueueKey + slotID, "").Split(','))
        {
            if (name.Length > 0 && Array.Find(plan, entry => entry.shopItem?.Name == name) is { } entry)
                queue.Add(entry);
        }
        return queue;
    }

    public void SaveItemsQueue(List<ItemData> items, int slotID) =>
        Preferences.SetString(
            ItemsQueueKey + slotID,
            string.Concat(items.Select(entry => entry.shopItem?.Name + ","))
        );

    /// <summary>The stored queue, or when it is empty a new one of the plan's offers that can still be bought.</summary>
    public List<ItemData> GetRandomAvailableSlots(int slotID)
    {
        var queue = LoadItemsQueue(slotID);
        // The stored order is used up before a new shuffle, so its offers take turns across
        // showings and restarts.
        if (queue.Count > 0)
            return queue;
        queue = [.. slotsData[slotID].slots.Where(entry => entry.shopItem != null && CanBuy(entry.shopItem))];
        queue.Shuffle();
        SaveItemsQueue(queue, slotID);
        return queue;
    }

    /// <summary>
    /// Takes the plan's entry for this showing while the count lies inside the plan and the skin
    /// can still be bought, otherwise the head of the slot's queue. Null means neither gave an
    /// offer.
    /// </summary>
    private ItemData? Offer(int slotID)
    {
        var plan = slotsData[slotID].slots;
        if (plan.Length == 0)
            return null;
        ItemData? offer = null;
        if (totalTryCount < plan.Length)
        {
            var planned = plan[totalTryCount];
            // An entry that cannot be bought is copied without its skin, which sends the method on
            // to the queue and leaves the plan itself unchanged.
            offer =
                planned.shopItem != null && CanBuy(planned.shopItem)
                    ? planned
                    : planned with
                    {
                        shopItem = null,
                    };
        }
        if (offer is { shopItem: not null })
            return offer;

        var queue = GetRandomAvailableSlots(slotID);
        if (queue.Count == 0)
            return null;
        offer = queue[0];
        // Saved at once, so an offer is used up by being drawn, bought or not: A, B, C leaves B, C
        // for the next draw.
        queue.RemoveAt(0);
        SaveItemsQueue(queue, slotID);
        return offer;
    }

    private bool CanBuy(UIShopItem item) => shop?.GetItemSlot(item.Name)?.IsAvailableToBuy() ?? false;

    /// <summary>A count that has gone below nothing would index the plans before their start.</summary>
    private static int StoredTryCount()
    {
        int stored = Preferences.GetInt(TotalTryCountKey, 0);
        if (stored >= 0)
            return stored;
        SaveDamage.Report(
            SaveDamage.Reset,
            $"The in-level shop read {stored} showings from '{TotalTryCountKey}'; it counts from the start again."
        );
        return 0;
    }

    /// <summary>
    /// The caller must have settled the payment first, since this method checks no price itself.
    /// </summary>
    private void Deliver(UIShopItem item)
    {
        if (shop != null)
        {
            shop.BuyInstant(item.Name, select: true);
            shop.GetActualPage().currentPriceID++;
        }
        Hide();
    }

    /// <summary>The offers of one slot, one for each showing.</summary>
    public sealed class SlotsData
    {
        public ItemData[] slots = [];
    }

    public sealed record ItemData
    {
        public UIShopItem? shopItem;
        /// <summary>
        /// Not read for the advertisement slot.
        /// </summary>
        public int price;
    }
}
