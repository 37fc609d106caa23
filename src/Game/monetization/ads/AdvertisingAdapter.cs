namespace Core.Advertisement;

/// <summary>The game's one door to advertisements. With advertising off, every request succeeds at once.</summary>
public sealed class AdvertisingAdapter : Component
{
    private static IAdvertising? advertising;

    [Setting]
    public ADSettings settings = null!;

    public static AdvertisingAdapter? instance { get; private set; }

    public static bool isADPlaying => advertising?.IsADPlaying() ?? false;

    private static IAdvertising? Source =>
        instance != null && instance.settings.enableAds ? advertising : null;

    protected override void OnCreate()
    {
        if (instance != null)
        {
            SceneObject.Destroy();
            return;
        }

        instance = this;
        advertising = Get<IAdvertising>();
        if (!settings.enableAds)
            advertising?.HideBanner();

        Transform.SetParent(null);
        SceneObject.KeepAcrossScenes();
    }

    /// <summary>The callback learns whether the reward was earned.</summary>
    public static void ShowRewardedAd(Action<bool>? callback, string placement)
    {
        if (Source is { } source)
            source.ShowRewarded(placement, callback);
        else
            callback?.Invoke(true);
    }

    /// <summary>Cheap enough to ask every frame: the publisher decides which requests show something.</summary>
    public static void ShowInterstitialAd(string placement, System.Action? onHideCallback = null)
    {
        if (Source is { } source)
            source.ShowInterstitial(placement, onHideCallback);
        else
            onHideCallback?.Invoke();
    }

    public static void ShowBanner() => Source?.ShowBanner();

    public static void HideBanner() => Source?.HideBanner();

    public static void ShowRateUs() => Source?.ShowRateUs();
}
