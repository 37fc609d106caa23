using Core.Advertisement;

namespace Client;

/// <summary>The coins of a dug chest: taken as they are, or fivefold for a ticket or an advertisement. One of the two ends it.</summary>
public sealed class UIRewardGoldChestPopup : RewardPopup
{
    public const int Multiplier = 5;

    private const int FlyingCoins = 15;

    [Setting]
    internal UiLabel _coinsCountLabel = null!;

    private int _addCoinsCount;

    /// <summary>Set once either claim has been taken, so that the other cannot pay as well.</summary>
    private bool _isClaimed;

    /// <summary>Raised when either claim is taken.</summary>
    public Action? onCompleteCallback { get; set; }

    public int CoinsShown => _addCoinsCount;

    public void Show(int count)
    {
        Show();
        (_addCoinsCount, _isClaimed) = (count, false);
        _coinsCountLabel.Text = $"+{count}";
        PopIn();
        RewardedOffers.Track(AdvertisingTags.RewardOfferGoldChest);
    }

    public void OnClaimClick()
    {
        if (_isClaimed)
            return;
        _isClaimed = true;
        Claim(_addCoinsCount);
    }

    public void OnClaimRewardClick()
    {
        if (_isClaimed)
            return;
        AdsRewardService.ShowWithTicketsUse(
            AdvertisingTags.RewardOfferGoldChest,
            (earned, _) =>
            {
                // The free claim may have been taken while the advertisement ran.
                if (!earned || _isClaimed)
                    return;
                _isClaimed = true;
                Claim(_addCoinsCount * Multiplier);
            }
        );
    }

    private void Claim(int coins)
    {
        User.GetData().AddMoneys(coins, MoneyType.SoftCurrency);
        var moneys = UIManager.GetModule<UIMoneys>();
        if (
            UIManager.GetModule<UIEffects>() is { } effects
            && moneys?.GetMoneyType(MoneyType.SoftCurrency) is { } soft
        )
            effects.FlyObjectWithDelay(
                _coinsCountLabel.Rect,
                soft.icon.Rect,
                1f,
                0.02f,
                soft.sprite,
                FlyingCoins
            );
        moneys?.CallAfter(
            0.9f,
            () => moneys.UpdateMoneyText(counter: true, MoneyType.SoftCurrency, counterTime: 1f),
            realTime: true
        );
        onCompleteCallback?.Invoke();
        Hide();
    }
}
