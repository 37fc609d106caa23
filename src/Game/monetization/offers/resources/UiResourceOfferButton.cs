using Client.UI.Reward.Offer;

namespace Client.Ui;

/// <summary>
/// A HUD button that offers what the current quest step needs and the player has none of, for a ticket or an
/// advertisement; it waits between offers, and gives way to the buff offers.
/// </summary>
public sealed partial class UiResourceOfferButton : Component
{
    public const string ActivatedKey = "UiResourceOfferButton.isActivated";

    /// <summary>A step is offered only this many frames after it began, once its panels have settled.</summary>
    private const int SettleFrames = 10;

    private static bool _isFirstStart = true;

    /// <summary>Sets the stored flag when created, so that the button appears from now on.</summary>
    [Setting]
    internal bool _activeAtStart;

    [Setting]
    internal ButtonLogic _buttonLogic = new();

    [Setting]
    internal float _reloadDuration = 10f;

    [Setting]
    internal float _reloadDirationWithTickedAds = 10f;

    [Setting]
    internal int _minResourceCount = 10;

    [Setting]
    internal int _maxResourceCount = 100;

    [Setting]
    internal float _rewardMultiplier = 1f;

    /// <summary>The first wait after the game has started.</summary>
    [Setting]
    internal float _startWaitDuration = 30f;

    [Setting]
    internal float _activeTimerDuration = 10f;

    private List<ResourceCustomSettings> _resourcesSettings = [];
    private ConditionValidator? _lastQuest;

    /// <summary>What the step asks for, filled afresh each time the button looks.</summary>
    private readonly InventoryCollection _required = new();
    private readonly InventoryCollection _asked = new();
    private float _reloadTime;
    private ValidatorsSequence? _validatorsSequence;
    private RewardOffersController? _rewardOffersController;
    private Player _player = null!;

    /// <summary>Raised for each button as it is created, before it sets itself up.</summary>
    public static event Action<UiResourceOfferButton>? onPreInit;

    public float reloadDuration
    {
        get => _reloadDuration;
        set => _reloadDuration = value;
    }

    public float reloadDirationWithTickedAds
    {
        get => _reloadDirationWithTickedAds;
        set => _reloadDirationWithTickedAds = value;
    }

    public int minResourceCount
    {
        get => _minResourceCount;
        set => _minResourceCount = value;
    }

    public int maxResourceCount
    {
        get => _maxResourceCount;
        set => _maxResourceCount = value;
    }

    public float rewardMultiplier
    {
        get => _rewardMultiplier;
        set => _rewardMultiplier = value;
    }

    public float startWaitDuration
    {
        get => _startWaitDuration;
        set => _startWaitDuration = value;
    }

    public float activeTimerDuration
    {
        get => _activeTimerDuration;
        set => _activeTimerDuration = value;
    }

    /// <summary>An offer is showing.</summary>
    public bool IsActive => _buttonLogic.enabled;

    /// <summary>The stored flag: once set, the button appears in every later game.</summary>
    public bool isActive
    {
        get => Preferences.GetInt(ActivatedKey) == 1;
        set => Preferences.SetInt(ActivatedKey, value ? 1 : 0);
    }

    public float ReloadTime => _reloadTime;

    internal ButtonLogic Logic => _buttonLogic;

    protected override void OnCreate()
    {
        _rewardOffersController = DiNodeExternal.Get<RewardOffersController>();
        _player = DiNodeExternal.Get<Player>()!;
        onPreInit?.Invoke(this);

        bool isStillActive = SceneObject.ActiveSelf;
        _validatorsSequence = Scenes.FindFirst<ValidatorsSequence>();
        _buttonLogic.Init(this);
        if (!isStillActive)
            return;

        if (_activeAtStart)
        {
            _reloadTime = GetStartActivateWaitDuration();
            isActive = true;
        }
        if (!isActive)
            SceneObject.SetActive(false);
    }

    protected override void OnStart() => _isFirstStart = false;

    protected override void OnFrame()
    {
        if (_reloadTime > 0f)
            _reloadTime -= Time.Delta;
        else if (!IsActive)
            TryOffer();
        _buttonLogic.Run();
    }

    public void Activate()
    {
        if (isActive)
            return;
        isActive = true;
        SceneObject.SetActive(true);
    }

    public void ForceShow() => _reloadTime = 0f;

    public void ForceInstantReload()
    {
        if (!IsActive)
            return;
        _reloadTime = 0f;
        _buttonLogic.HideNow();
    }

    public void BeginReload()
    {
        _reloadTime = GetReloadDuration();
        _buttonLogic.enabled = false;
    }

    public float GetReloadDuration() =>
        User.GetData().GetMoneys(false, MoneyType.HardCurrency) <= 0
            ? _reloadDuration
            : _reloadDirationWithTickedAds;

    public float GetStartActivateWaitDuration() => _isFirstStart ? _startWaitDuration : _reloadDuration;

    public void SetResourcesSettings(List<ResourceCustomSettings> settings) => _resourcesSettings = settings;

    public void OnClick()
    {
        AudioHandler.PlayClip("click");
        Haptics.Tap(HapticTap.Light);
        DiNodeExternal.Get<UiResourcesOffserPopup>()?.Show(_buttonLogic.RequiredResources);
        BeginReload();
    }

    /// <summary>The step to offer for: the one last begun while it still needs something, once it has settled.</summary>
    public ConditionValidator? TryFindQuest(ConditionValidator? current)
    {
        var candidate =
            _validatorsSequence == null || _validatorsSequence.isAllQuestCompleted
                ? null
                : _validatorsSequence.lastActivatedQuest;
        if (CanUseQuest(candidate))
            return HasTimer(candidate!) ? null : candidate;
        return current;
    }

    /// <remarks>Asked every frame, into a collection of its own that is kept.</remarks>
    public bool CanUseQuest(ConditionValidator? step)
    {
        if (step is not { IsInit: true })
            return false;
        step.GetRequiredResourcesNonAlloc(_asked, useTiersConversation: true);
        return _asked.GetSlotsCount() > 0;
    }

    public bool CanUseNextQuest() => TryFindQuest(_lastQuest) is { } step && step != _lastQuest;

    public bool HasTimer(ConditionValidator step) => Time.FrameCount - step.InitFrameId < SettleFrames;

    private void TryOffer()
    {
        if (
            _rewardOffersController != null
            && (
                _rewardOffersController.HasActiveMainOffer()
                || _rewardOffersController.HasActiveSecondaryOffer()
            )
        )
            return;
        if (TryFindQuest(_lastQuest) is not { } step)
            return;

        _lastQuest = step;
        // Asked every frame while no offer shows: kept, rather than made anew each time. The offer copies it.
        var required = _required;
        step.GetRequiredResourcesNonAlloc(required, useTiersConversation: true);
        required.RemoveEmptySlots();
        bool lacksOne = false;
        foreach (var (element, _) in required)
            lacksOne |= !_player.inventory.Has(element, 1);
        if (required.GetSlotsCount() > 0 && lacksOne)
            _buttonLogic.Show(required, _resourcesSettings);
    }

    /// <summary>What the button offers of one resource, and whether it offers it at all.</summary>
    public record struct ResourceCustomSettings(
        IInventoryElement resourceElement,
        bool isActive,
        int minCount,
        int maxCount,
        float multiplier
    );
}
