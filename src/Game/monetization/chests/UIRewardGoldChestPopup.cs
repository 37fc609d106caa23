using Core.Advertisement;

namespace Client;

/// <summary>The coins of a dug chest: taken as they are, or fivefold for a ticket or an advertisement. One of the two ends it.</summary>
public sealed class UIRewardGoldChestPopup : UIScreen
{
    public const int Multiplier = 5;

    private const float CloseSeconds = 0.15f;
    private const int FlyingCoins = 15;

    [Setting]
    internal Transform _scaledTransform = null!;

    [Setting]
    internal UiLabel _coinsCountLabel = null!;

    /// <summary>Raised as it begins to close.</summary>
    public Signal onBeginHide = new();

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
        _scaledTransform.TweenScale(1f, 0.4f).From(Vector3.Zero).WithEase(Ease.OutBack);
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

    public override void Hide()
    {
        if (!SceneObject.ActiveSelf)
            return;

        onBeginHide.Invoke();
        canvas.Interactable = false;
        canvas.KillTweens();
        canvas.TweenAlpha(0f, CloseSeconds).From(1f).InRealTime().OnComplete(FinishClosing);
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

    private void FinishClosing()
    {
        onScreenClose?.Invoke();
        OnHideCallback();
        UIManager.GetModule<UIMoneys>()?.UpdateMoneyText(counter: false, MoneyType.HardCurrency);
        SceneObject.SetActive(false);
    }
}
