/*
 * Implements IAdvertising on top of the Corvane SDK. A request is answered at once when nothing is
 * available or another advertisement is playing. Otherwise Begin raises adPlaying, the SDK shows
 * the advertisement, and Finish runs the caller's callback and then lowers the flag.
 * AdvertisingAdapter fetches this component by its interface and forwards requests while
 * advertising is enabled.
 */
namespace Core.Advertisement;

/// <summary>Advertisements from the publisher, one at a time.</summary>
public sealed class CorvaneAD : Component, IAdvertising
{
    [Setting]
    internal ADSettings _settings = null!;

    /// <summary>
    /// Stays true until the caller's callback has returned, so a request made inside that callback
    /// is refused.
    /// </summary>
    private bool adPlaying;

    public void ShowRewarded(string placement, Action<bool>? onResult)
    {
        // A refusal reports false, whereas AdvertisingAdapter reports true when advertising is
        // off.
        if (isRewardedAvailable(placement) && !adPlaying)
            PlayRewarded(placement, onResult);
        else
            onResult?.Invoke(false);
    }

    public void ShowInterstitial(string placement, System.Action? onClosed)
    {
        if (isInterstitialAvailable(placement) && !adPlaying)
            PlayInterstitial(placement, onClosed);
        else
            onClosed?.Invoke();
    }

    public void ShowBanner() => Corvane.showBanner();

    public void HideBanner() => Corvane.hideBanner();

    public void ShowRateUs() => Corvane.showRateAppPopup();

    public bool IsADPlaying() => adPlaying;

    public bool isInterstitialAvailable(string placement) => Corvane.isInterstitialAvailable(placement, 0);

    public bool isRewardedAvailable(string placement) => Corvane.isRewardedAvailable(placement);

    private void PlayRewarded(string placement, Action<bool>? onResult)
    {
        // Comes before the SDK call: if the result arrived during that call, raising the flag
        // afterwards would leave it up.
        Begin("show reward:", placement);
        Corvane.showRewarded(placement, earned => Finish(() => onResult?.Invoke(earned)));
    }

    private void PlayInterstitial(string placement, System.Action? onClosed)
    {
        Begin("show inter:", placement);
        Corvane.showInterstitial(placement, () => Finish(onClosed), 0);
    }

    private void Begin(string logPrefix, string placement)
    {
        if (_settings.enabledLogs)
            Log.Info(logPrefix + placement);
        adPlaying = true;
    }

    private void Finish(System.Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        finally
        {
            // A callback that fails must not refuse every later advertisement.
            adPlaying = false;
        }
    }
}
