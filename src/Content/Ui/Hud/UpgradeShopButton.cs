namespace Cobbleholm.Content;

/// <summary>The shop's button: it hands the shop the wallet as the scene starts, and opens it.</summary>
public sealed class UpgradeShopButton : Component
{
    [Setting]
    internal UIUpgrades _shop = null!;

    protected override void OnCreate() => _shop.InitializeUpgrades(User.GetData());

    protected override void OnDestroy() => _shop.ForgetWallet();

    public void Open() => _shop.Show();
}
