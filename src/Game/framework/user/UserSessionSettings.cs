/*
 * Holds three independent choices as plain data; fields left unset take each enum's first member:
 * logging at the first call, normal appearance and logout on a scene change.
 */
namespace Core;

/// <summary>When the user layer is made and how long it lives.</summary>
public sealed class UserSessionSettings : DataAsset
{
    public const string AssetPath = "User Session Settings";

    public enum AutoLoggingSettings
    {
        logAtFirstCall,
        logAtApplicationLoaded,
    }

    public enum LogObjectAppearSettings
    {
        normal,
        hidden,
    }

    public enum AutoSessionLogout
    {
        logoutWhenSceneChanged,
        never,
    }

    public AutoLoggingSettings autoLoggingSettings;
    public LogObjectAppearSettings logObjectAppearSettings;
    public AutoSessionLogout autoSessionLogout;
}
