namespace Core;

/// <summary>Records on every save which version of the game made it.</summary>
public sealed class AppVersion : Component
{
    private const string Key = "AppVersion";

    private UserData? _userData;

    /// <summary>The version of the last save; "null" before the first.</summary>
    public static string app_version => Preferences.GetString(Key, "null");

    protected override void OnStart()
    {
        _userData = User.GetData();
        _userData.onDataSaved += SetVersion;
    }

    protected override void OnDestroy() => _userData?.onDataSaved -= SetVersion;

    public void SetVersion() => Preferences.SetString(Key, Host.Current.Game.Version);
}
