using System.Globalization;
using Core.Advertisement;

namespace Client;

/// <summary>
/// The upgrade shop: a row for each upgrade with its level, the value the next level gives and its price, bought
/// with coins or tickets or for an advertisement. A badge outside the screen pulses while a row can be bought.
/// </summary>
/// <remarks><see cref="InitializeUpgrades"/> must run with the wallet before the screen is shown.</remarks>
public sealed class UIUpgrades : UIScreen
{
    public const string PurchasePlace = "buy_upgrade";

    private const float PurchaseCounterSeconds = 0.5f;
    private const float PanelShowSeconds = 0.45f;
    private const float PanelHideSeconds = 0.4f;
    private const float RowShowSeconds = 0.35f;
    private const float RowFirstDelay = 0.15f;
    private const float RowDelayStep = 0.08f;
    private const float BadgeHideSeconds = 0.3f;
    private const float BadgeShowSeconds = 0.5f;
    private const float BadgePulseScale = 1.2f;
    private const float BadgePulseDelay = 0.5f;

    [Setting]
    public List<UpgradeData> upgrades = [];

    [Setting]
    internal Transform mainPanel = null!;

    /// <summary>The badge outside the screen; a scene may have none.</summary>
    [Setting]
    internal SceneObject? upgradeNotification;

    [Setting]
    internal bool notificationEnabled = true;

    private ICurrencyVallet? currencyInterface;
    private bool _isShowed;

    public sealed class UpgradeData
    {
        public Upgrade upgrade = null!;
        public UIUpgradeSlot slot = null!;
    }

    /// <summary>The row whose advertisement is running, or -1.</summary>
    public int WatchADUpgradeIndex { get; private set; } = -1;

    public bool IsShowed => _isShowed;

    protected override void OnStart() => RefreshAll();

    protected override void OnDestroy() => ForgetWallet();

    public void InitializeUpgrades(ICurrencyVallet wallet)
    {
        ForgetWallet();
        currencyInterface = wallet;
        wallet.OnMoneysChanged += OnMoneysChanged;
        for (int i = 0; i < upgrades.Count; i++)
        {
            int row = i;
            var slot = upgrades[i].slot;
            slot.SetCurrentUpgrade(upgrades[i].upgrade);
            slot.NormalButton.Clicked.AddListener(() => PurchaseUpgrade(row));
            slot.AdButton.Clicked.AddListener(() => PurchaseUpgradeRv(row));
        }
        RefreshNotification();
    }

    /// <summary>Nothing while shown, or while a hide fade still runs.</summary>
    /// <summary>Stops following the wallet; for whoever handed it over, since a screen never shown is never destroyed.</summary>
    public void ForgetWallet()
    {
        currencyInterface?.OnMoneysChanged -= OnMoneysChanged;
        currencyInterface = null;
    }

    public override void Show()
    {
        if (_isShowed || SceneObject.ActiveSelf)
            return;

        _isShowed = true;
        base.Show();
        AudioHandler.PlayClip("popup_show");
        if (upgradeNotification != null && upgradeNotification.ActiveSelf)
        {
            upgradeNotification.Transform.KillTweens();
            upgradeNotification.SetActive(false);
        }

        mainPanel.KillTweens();
        mainPanel.TweenScale(1f, PanelShowSeconds).From(Vector3.Zero).WithEase(Ease.OutBack).InRealTime();
        for (int i = 0; i < upgrades.Count; i++)
        {
            var row = upgrades[i].slot.Transform;
            row.KillTweens();
            row.LocalScale = Vector3.Zero;
            row.TweenScale(1f, RowShowSeconds)
                .WithDelay(RowFirstDelay + RowDelayStep * i)
                .WithEase(Ease.OutBack)
                .InRealTime();
        }
        RefreshAll();
    }

    public override void Hide()
    {
        if (!_isShowed)
            return;

        _isShowed = false;
        AudioHandler.PlayClip("click_close");
        mainPanel.KillTweens();
        mainPanel.TweenScale(0f, PanelHideSeconds).WithEase(Ease.InOutSine).InRealTime();
        base.Hide();
    }

    public void OnCloseClick() => Hide();

    public Upgrade? GetUpgrade(string name) => upgrades.Find(row => row.upgrade.Name == name)?.upgrade;

    public UIUpgradeSlot? GetUpgradeSlot(string name) => upgrades.Find(row => row.upgrade.Name == name)?.slot;

    /// <summary>Pays the next level of a row from the wallet, when he can.</summary>
    public void PurchaseUpgrade(int index)
    {
        var upgrade = upgrades[index].upgrade;
        if (currencyInterface == null || upgrade.IsMaxLevelReached())
            return;

        int price = upgrade.GetCurrentUpgradePrice();
        var currency = upgrade.GetCurrentGradeCurrency();
        if (price > currencyInterface.GetMoneys(false, currency))
            return;

        currencyInterface.RemoveMoneys(price, currency, false, PurchaseCounterSeconds, PurchasePlace);
        upgrade.LevelUp();
        upgrades[index].slot.PlayLevelUp();
        Haptics.Tap(HapticTap.Light);
        RefreshAll();
    }

    /// <summary>The next level of a row for an advertisement; the buy button rests meanwhile.</summary>
    public void PurchaseUpgradeRv(int index)
    {
        WatchADUpgradeIndex = index;
        upgrades[index].slot.SetBuyResting(true);
        AdvertisingAdapter.ShowRewardedAd(
            earned =>
            {
                var upgrade = upgrades[index].upgrade;
                if (earned && !upgrade.IsMaxLevelReached())
                {
                    upgrade.LevelUp();
                    Haptics.Tap(HapticTap.Light);
                }
                WatchADUpgradeIndex = -1;
                upgrades[index].slot.SetBuyResting(false);
                RefreshAll();
            },
            AdvertisingTags.RewardUpgrades
        );
    }

    /// <summary>Rows open, below their last level, whose price he can pay.</summary>
    public int GetAvailableCount() =>
        currencyInterface is not { } wallet
            ? 0
            : upgrades.Count(row =>
                !row.slot.IsLocked
                && !row.upgrade.IsMaxLevelReached()
                && row.upgrade.GetCurrentUpgradePrice()
                    <= wallet.GetMoneys(false, row.upgrade.GetCurrentGradeCurrency())
            );

    public void RefreshAll()
    {
        for (int i = 0; i < upgrades.Count; i++)
            Refresh(i);
    }

    private void Refresh(int index)
    {
        var (upgrade, slot) = (upgrades[index].upgrade, upgrades[index].slot);
        int level = upgrade.GetLevel();
        if (upgrade.IsMaxLevelReached())
        {
            slot.ShowMaxed(level, upgrade.GetLevelsCount());
            return;
        }

        int price = upgrade.GetCurrentUpgradePrice();
        var currency = upgrade.GetCurrentGradeCurrency();
        int balance = currencyInterface?.GetMoneys(false, currency) ?? 0;
        slot.ShowNext(
            Description(upgrade),
            price,
            currency,
            balance >= price,
            level,
            upgrade.GetLevelsCount()
        );
    }

    private void OnMoneysChanged(int value, MoneyType type, ChangeType change, string place)
    {
        if (IsActiveAndEnabled)
            RefreshAll();
        RefreshNotification();
    }

    /// <summary>The badge shows while something can be bought.</summary>
    private void RefreshNotification()
    {
        if (upgradeNotification == null || !notificationEnabled)
            return;

        var badge = upgradeNotification.Transform;
        bool available = GetAvailableCount() > 0;
        if (!available && upgradeNotification.ActiveSelf)
        {
            badge.KillTweens();
            badge
                .TweenScale(0f, BadgeHideSeconds)
                .InRealTime()
                .OnComplete(() => upgradeNotification.SetActive(false));
        }
        else if (available && !upgradeNotification.ActiveSelf)
        {
            upgradeNotification.SetActive(true);
            badge.KillTweens();
            Tween
                .Sequence()
                .Then(badge.TweenScale(1f, BadgeShowSeconds).From(Vector3.Zero).WithEase(Ease.OutBack))
                .Then(
                    badge
                        .TweenScale(BadgePulseScale, BadgeShowSeconds)
                        .WithDelay(BadgePulseDelay)
                        .Forever(LoopMode.BackAndForth)
                )
                .WithTarget(badge)
                .InRealTime();
        }
    }

    /// <summary>
    /// "Increase to" the next value at level 0, else "Increase from" the current one "to" the next, both read from
    /// the table in use, so that the row tells what the purchase gives.
    /// </summary>
    private static string Description(Upgrade upgrade)
    {
        int level = upgrade.GetLevel();
        var next = Written(upgrade, ValueAt(upgrade, level + 1));
        return level == 0
            ? $"Increase to {next}"
            : $"Increase from {Written(upgrade, ValueAt(upgrade, level))} to {next}";
    }

    private static float ValueAt(Upgrade upgrade, int level)
    {
        var table = upgrade.GetCurrentGrades();
        return level >= 0 && level < table.Count ? table[level].value : upgrade.GetUpgradeValue(level);
    }

    private static string Written(Upgrade upgrade, float value) =>
        upgrade.showValueInPercent
            ? "+" + ((value - 1f) * 100f).ToString("0.0", CultureInfo.InvariantCulture) + "%"
            : value.ToString(CultureInfo.InvariantCulture);
}
