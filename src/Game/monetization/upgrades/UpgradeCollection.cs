namespace Core;

/// <summary>Gives each upgrade its stored level when the scene comes up, and stores the levels with every save.</summary>
public sealed class UpgradeCollection : Component
{
    public const string KeySuffix = " grade";

    [Setting]
    public Upgrade[] upgrades = [];

    private UserData? _userData;

    public static string KeyOf(Upgrade upgrade) => upgrade.Name + KeySuffix;

    protected override void OnCreate()
    {
        foreach (var upgrade in upgrades)
            upgrade.SetLevel(Preferences.GetInt(KeyOf(upgrade)));
        _userData = User.GetData();
        _userData.onDataSaved += Store;
    }

    protected override void OnDestroy() => _userData?.onDataSaved -= Store;

    private void Store()
    {
        foreach (var upgrade in upgrades)
            Preferences.SetInt(KeyOf(upgrade), upgrade.currentLevel);
    }
}
