using Core.Advertisement;

namespace Client;

/// <summary>Pays for a reward with a ticket when the player has one, and with an advertisement otherwise.</summary>
public sealed class AdsRewardService : Component
{
    public enum SuccessType
    {
        None,
        ViewingAds,
        UseTickedAds,
    }

    /// <summary>The ticket counter follows over <paramref name="counterTime"/> seconds; without one it stays.</summary>
    public static void ShowWithTicketsUse(
        string placement,
        Action<bool, SuccessType>? callback,
        float? counterTime = null
    )
    {
        var wallet = User.GetData();
        if (wallet.GetMoneys(false, MoneyType.HardCurrency) <= 0)
        {
            AdvertisingAdapter.ShowRewardedAd(
                earned => callback?.Invoke(earned, earned ? SuccessType.ViewingAds : SuccessType.None),
                placement
            );
            return;
        }

        wallet.RemoveMoneys(1, MoneyType.HardCurrency, animateTime: counterTime);
        callback?.Invoke(true, SuccessType.UseTickedAds);
        Corvane.trackEvent("ticket_outcome", placement);
    }

    public void Show(string placement, Action<bool, SuccessType>? callback) =>
        ShowWithTicketsUse(placement, callback);
}
