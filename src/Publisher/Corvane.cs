/*
 * Gives the game one static entry point and keeps no state of its own: every setting,
 * advertisement and event goes to the current CorvaneStandIn. The tracking calls, and several
 * others, end in Report, which hands a name and its values to the analytics journal.
 * Advertisements are queued in AdPlayer and answer through their callbacks. No call here checks
 * isInitialized, so order is left to the caller.
 */
namespace Cobbleholm.Publisher;

/// <summary>The publisher's services as the game calls them, answered by <see cref="CorvaneStandIn"/>.</summary>
public static class Corvane
{
    private static CorvaneStandIn StandIn => CorvaneStandIn.Current;

    public static bool isInitialized => StandIn.IsInitialized;

    /// <summary>The remote configuration; with none delivered, a fresh record of defaults each time.</summary>
    public static CorvaneGameConfig gameConfig
    {
        // With none delivered, a write to a field is lost: after gameConfig.targetFPS = 30 the
        // next read still gives 60. To change settings, assign a whole record.
        get => StandIn.GameConfig ?? new();
        set => StandIn.GameConfig = value;
    }

    public static void Initialize(CorvaneStartConfig config)
    {
        StandIn.IsInitialized = true;
        Report("start", config.AppKey);
    }

    public static void reportAppLoaded() => Report("app_loaded");

    /// <summary>
    /// One answer serves all placements; the name is not looked at.
    /// </summary>
    public static bool isRewardedAvailable(string placement) => StandIn.Ads.RewardedAvailable;

    /// <summary>The callback runs once, on a later frame, with whether the reward was earned.</summary>
    public static void showRewarded(string placement, Action<bool> onClosed)
    {
        // The event is reported when the advertisement is asked for, whatever its outcome. Show
        // queues it without looking at RewardedAvailable, so ask isRewardedAvailable first.
        Report("rewarded", placement);
        StandIn.Ads.Show(onClosed);
    }

    public static bool isInterstitialAvailable(string placement, int countdown) =>
        StandIn.Ads.InterstitialAvailable;

    /// <summary>The callback runs once, on a later frame.</summary>
    public static void showInterstitial(string placement, Action onClosed, int countdown)
    {
        Report("interstitial", placement);
        // Shares the queue with rewarded advertisements, so they close in the order they were
        // asked for. The outcome is dropped, as onClosed takes none.
        StandIn.Ads.Show(_ => onClosed());
    }

    /// <summary>
    /// Just records the wish; hideBanner takes it back.
    /// </summary>
    public static void showBanner() => StandIn.Ads.BannerWanted = true;

    public static void hideBanner() => StandIn.Ads.BannerWanted = false;

    public static void trackEvent(string name) => Report(name);

    public static void trackEvent(string name, int value) => Report(name, value);

    public static void trackEvent(string name, string text) => Report(name, text);

    /// <summary>
    /// The order of the arguments is the order in the journal: a value of 3 and the text "a" are
    /// written as [3,"a"].
    /// </summary>
    public static void trackEvent(string name, int value, string text) => Report(name, value, text);

    public static void trackRewardedOffer(string placement, string extra) =>
        Report("rewarded_offer", placement, extra);

    public static void trackLevelStart(string tag, int level) => Report("level_start", tag, level);

    public static void trackLevelComplete(string tag, int level, int score) =>
        Report("level_complete", tag, level, score);

    /// <summary>
    /// The balance is the one before the change: 12 earned on top of 40 is reported as 12, 40, not
    /// 52. The outcome calls keep the same order and pass the amount on as given, so the event's
    /// name alone tells the direction.
    /// </summary>
    public static void trackSoftCurrencyIncome(int amount, int balanceBefore, string place) =>
        Report("soft_income", amount, balanceBefore, place);

    public static void trackSoftCurrencyOutcome(int amount, int balanceBefore, string place) =>
        Report("soft_outcome", amount, balanceBefore, place);

    public static void trackHardCurrencyIncome(int amount, int balanceBefore, string place) =>
        Report("hard_income", amount, balanceBefore, place);

    public static void trackHardCurrencyOutcome(int amount, int balanceBefore, string place) =>
        Report("hard_outcome", amount, balanceBefore, place);

    /// <summary>Empty when the key has no translation.</summary>
    public static string getLocalizedString(string key) => StandIn.Translations.GetValueOrDefault(key, "");

    public static CorvaneLanguage getCurrentLanguage() => StandIn.Language;

    /// <summary>The version of the build that the publisher's configuration was made for.</summary>
    public static string getBuildVersion() => typeof(Corvane).Assembly.GetName().Version?.ToString(3) ?? "";

    public static void setCurrentLanguage(CorvaneLanguage language) => StandIn.Language = language;

    /// <summary>Null while it is not known.</summary>
    public static bool? isGdprApplicable() => StandIn.GdprApplies;

    public static void revokeGdprConsent() => Report("consent_revoked");

    /// <summary>
    /// Opens the same support page for every topic.
    /// </summary>
    public static void OpenSupportPage(string topic) => Browser.Open(StandIn.Links.Support);

    public static string GetPrivacyPolicyLink() => StandIn.Links.PrivacyPolicy;

    public static void showRateAppPopup() => Report("rate_prompt");

    public static void showCustomRateAppPopup(int rating) => Report("rating", rating);

    /// <summary>
    /// A call without values, such as reportAppLoaded, still passes an empty array, so its line
    /// ends in an empty list.
    /// </summary>
    private static void Report(string name, params object[] values) => StandIn.Analytics.Report(name, values);
}
