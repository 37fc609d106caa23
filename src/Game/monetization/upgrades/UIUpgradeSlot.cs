namespace Client;

/// <summary>A row of the upgrade shop: the level, the next value and its price, a buy button and an advertisement button.</summary>
public sealed class UIUpgradeSlot : Component
{
    private const float LevelPunch = 0.2f;
    private const float LevelPunchSeconds = 0.5f;
    private const int LevelPunchVibrato = 3;

    /// <summary>The price's colour while he cannot pay it.</summary>
    private static readonly Color UnaffordablePrice = new(0.43f, 0.43f, 0.77f);

    [Setting]
    internal Upgrade? _upgrade;

    [Setting]
    internal bool _isLocked;

    [Setting]
    internal UiGroup _canvasGroup = null!;

    [Setting]
    internal UiButton normalButton = null!;

    [Setting]
    internal UiButton adButton = null!;

    [Setting]
    internal SceneObject normalGroup = null!;

    [Setting]
    internal SceneObject adGroup = null!;

    [Setting]
    internal UiLabel upgradePrice = null!;

    [Setting]
    internal UiLabel description = null!;

    [Setting]
    internal UiLabel levelText = null!;

    /// <summary>Switches the buy button's look and use.</summary>
    [Setting]
    internal ButtonAccessController _buttonAccessController = null!;

    /// <summary>The currency of the price.</summary>
    [Setting]
    internal UiImage moneyIcon = null!;

    [Setting]
    internal SceneObject maxIcon = null!;

    [Setting]
    internal Transform _levelPanel = null!;

    [Setting]
    internal ParticleEmitter? _levelUpFX;

    [Setting]
    internal UiLabel lockedText = null!;

    [Setting]
    internal SceneObject lockedPanel = null!;

    [Setting]
    internal SceneObject unlockedPanel = null!;

    /// <summary>The icons of the two currencies, coins first.</summary>
    [Setting]
    internal Sprite?[] _currencyIcons = [];

    public Upgrade? Upgrade => _upgrade;

    public bool IsLocked => _isLocked;

    public UiButton NormalButton => normalButton;

    public UiButton AdButton => adButton;

    public void SetCurrentUpgrade(Upgrade upgrade) => _upgrade = upgrade;

    /// <summary>A locked row shows its locked panel, with the text when there is one.</summary>
    public void SetLocked(bool locked, string text = "")
    {
        _isLocked = locked;
        lockedPanel.SetActive(locked);
        unlockedPanel.SetActive(!locked);
        if (locked && text.Length > 0)
            lockedText.Text = text;
    }

    public void SetInteractive(bool interactive) => _canvasGroup.Interactable = interactive;

    /// <summary>At the last level: the max icon, the level of the count, and nothing to buy.</summary>
    public void ShowMaxed(int level, int levelsCount)
    {
        maxIcon.SetActive(true);
        normalGroup.SetActive(false);
        description.SceneObject.SetActive(false);
        adGroup.SetActive(false);
        levelText.Text = $"{level}/{levelsCount}";
    }

    /// <summary>Below the last level: what the next one gives and costs, buyable only when he can pay it.</summary>
    public void ShowNext(string text, int price, MoneyType currency, bool canPay, int level, int levelsCount)
    {
        maxIcon.SetActive(false);
        normalGroup.SetActive(true);
        description.SceneObject.SetActive(true);
        adGroup.SetActive(true);
        description.Text = text;
        upgradePrice.Text = Utilities.GetFormatedMoneysText(price, 1);
        upgradePrice.Color = canPay ? Color.White : UnaffordablePrice;
        if ((int)currency < _currencyIcons.Length && _currencyIcons[(int)currency] is { } icon)
            moneyIcon.Sprite = icon;
        _buttonAccessController.SetButtonState(canPay);
        levelText.Text = $"{level}/{levelsCount}";
    }

    /// <summary>While an advertisement runs for the row its buy button rests; afterwards it is as the price allows.</summary>
    public void SetBuyResting(bool resting) =>
        normalButton.Interactable = !resting && _buttonAccessController.GetCurrentState();

    /// <summary>The level panel punches its scale, and the effect plays.</summary>
    public void PlayLevelUp()
    {
        _levelPanel.KillTweens();
        _levelPanel.LocalScale = Vector3.One;
        _levelPanel.PunchScale(new Vector3(LevelPunch), LevelPunchSeconds, LevelPunchVibrato).InRealTime();
        _levelUpFX?.Play();
    }
}
