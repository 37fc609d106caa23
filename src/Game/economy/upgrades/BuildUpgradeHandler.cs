namespace Client;

/// <summary>Sells the levels of the <see cref="IBuildUpgrade"/> on its object through a panel, and celebrates each.</summary>
[CreationOrder(-1)]
public sealed class BuildUpgradeHandler : Component
{
    private const float RefreshDelay = 0.2f;
    private const float PopupDelay = 0.3f;

    [Setting]
    internal UpgradePanel _altarPanel = null!;

    [Setting]
    internal Sprite _icon = null!;

    [Setting]
    internal Sprite _iconPopup = null!;

    /// <summary>Whether the panel collapses while the player stands in a pile.</summary>
    [Setting]
    internal bool _disabePanelOnNearCargo;

    [Setting]
    internal bool _isNativeSizeIcon;

    /// <summary>Of the popup's icon; zero leaves it as it is.</summary>
    [Setting]
    internal Vector2 _iconSize;

    private Player_Cargo_Interact? _player_Cargo_Interact;

    /// <summary>Raised once it has wired itself to a building that has levels.</summary>
    public event Action? onAwaked;

    /// <summary>Whether <see cref="onAwaked"/> has been raised, for those who come later.</summary>
    public bool IsAwake { get; private set; }

    public BuildUpgradeData upgrade => field ??= Get<IBuildUpgrade>()!.GetUpgradeData();

    private int IndexOnSale => Math.Min(upgrade.CurrentLevel, upgrade.UpgradeLevels.Count - 1);

    protected override void OnCreate()
    {
        if (upgrade.UpgradeLevels.Count == 0)
        {
            _altarPanel.SceneObject.SetActive(false);
            return;
        }

        _player_Cargo_Interact = DiNodeExternal.Get<Player>()!.GetInChildren<Player_Cargo_Interact>();
        Get<IBuildUpgrade>()!.OnAwake += SetUpPanel;
        IsAwake = true;
        onAwaked?.Invoke();
    }

    protected override void OnFrame()
    {
        if (_disabePanelOnNearCargo && _player_Cargo_Interact != null)
            _altarPanel.SetHideInstant(_player_Cargo_Interact.IsNearCargo);
    }

    /// <summary>A null keeps that picture.</summary>
    public void SetIcon(Sprite? icon, Sprite? iconPopup) =>
        (_icon, _iconPopup) = (icon ?? _icon, iconPopup ?? _iconPopup);

    public void SetNativeSizeIcon(bool enable) => _isNativeSizeIcon = enable;

    private void SetUpPanel()
    {
        _altarPanel.onBuyCallback += upgrade.LevelUp;
        _altarPanel.contentInfoFunc = Content;
        _altarPanel.requiredResourcesFunc = () =>
            upgrade.UpgradeLevels[IndexOnSale].craftRecipe.GetRequiredResources();
        _altarPanel.Show();
        _altarPanel.Init();
        _altarPanel.SetOverrideDescription(true);
        _altarPanel.ContentUpdate();
        upgrade.OnLevelUp += OnLevelUp;
    }

    private UpgradePanel.ContentInfo Content()
    {
        var level = upgrade.UpgradeLevels[IndexOnSale];
        return new()
        {
            iconSprite = _icon,
            levelIndex = IndexOnSale,
            isMaxUpgradeLevel = upgrade.IsMaxLevel,
            descriptionLabel = $"{Caption(level.upgradeName)} +{level.addValue}",
        };
    }

    /// <summary>A level's name as a panel shows it: the tables name them in lower case.</summary>
    private static string Caption(string name) =>
        name is [var first, .. var rest] ? char.ToUpperInvariant(first) + rest : name;

    private void OnLevelUp(BuildUpgradeData.UpgradeLevel level, int index, bool isMax, bool isLoading)
    {
        if (isMax)
            _altarPanel.PlayMaxAnimation();
        else if (isLoading)
            _altarPanel.PlayChangeItemAnimationInstant();
        else
            _altarPanel.PlayChangeItemAnimation();

        if (!isLoading)
            CallAfter(PopupDelay, () => Celebrate(level, index));
        CallAfter(RefreshDelay, _altarPanel.ContentUpdate, realTime: true);
    }

    private void Celebrate(BuildUpgradeData.UpgradeLevel level, int index) =>
        DiNodeExternal
            .Get<AltarWeaponUpgradePopup>()!
            .Show(
                new AltarWeaponUpgradePopup.PopupData
                {
                    // The panel counts an unimproved building as level 1, so the one before this is index + 1.
                    level = index + 1,
                    upgradeType = Caption(level.upgradeName),
                    oldValue = $"{level.baseValue}",
                    newValue = $"{level.baseValue + level.addValue}",
                    isEnableArrowImage = true,
                    icon = _iconPopup,
                    isNativeSizeIcon = _isNativeSizeIcon,
                    sizeIcon = _isNativeSizeIcon || _iconSize == Vector2.Zero ? null : _iconSize,
                }
            );
}
