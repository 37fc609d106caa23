using Core.Advertisement;

namespace Cobbleholm.Content;

/// <summary>The switches and links of this build. A control whose link is empty is left out of its screen.</summary>
public static class GameSettings
{
    public static string StoreLink => "";

    public static string SupportLink => "";

    public static string PrivacyPolicyLink => "";

    public static string PublisherAppKey => "cobbles";

    public static ADSettings Advertising =>
        Assets.Once("Advertising Settings", () => new ADSettings { enableAds = true });

    internal static Settings Switches() =>
        new()
        {
            isDebug = Host.Current.Options.IsDeveloper,
            isLocalization = true,
            isEnableSounds = true,
            gameURL = StoreLink,
        };

    /// <summary>One user layer for the whole process: services subscribe to it once and never again.</summary>
    internal static UserSessionSettings Session() =>
        new()
        {
            autoLoggingSettings = UserSessionSettings.AutoLoggingSettings.logAtApplicationLoaded,
            autoSessionLogout = UserSessionSettings.AutoSessionLogout.never,
        };
}
