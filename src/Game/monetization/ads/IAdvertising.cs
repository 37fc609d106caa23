namespace Core.Advertisement;

/// <summary>A source of advertisements. Each request is answered by exactly one call of its callback.</summary>
public interface IAdvertising
{
    void ShowInterstitial(string placement, System.Action? onClosed);

    void ShowRewarded(string placement, Action<bool>? onResult);

    void ShowBanner();

    void HideBanner();

    void ShowRateUs();

    bool IsADPlaying();

    bool isInterstitialAvailable(string placement);

    bool isRewardedAvailable(string placement);
}
