namespace Client;

/// <summary>A station that sells one thing, once: its ghost over the table until it is bought, then the thing itself.</summary>
public sealed class CraftTable : Component, IInteractive
{
    private const float WakeSeconds = 0.3f;
    private const float ScaleSeconds = 0.35f;

    [Setting]
    internal PlaceableItem _placeableItem = null!;

    [Setting]
    internal UpgradePanel _upgradePanel = null!;

    [Setting]
    internal Sprite? _iconSprite;

    /// <summary>The ghost of what it makes, with an <see cref="OutlinePreview"/>.</summary>
    [Setting]
    internal Transform _craftItemGraphic = null!;

    [Setting]
    internal InventoryCollectionSerialized _requiredResources = new();

    [Setting]
    internal string _saveKey = "";

    /// <summary>What it makes; shown once it is bought.</summary>
    [Setting]
    internal SceneObject? _boat;

    private SaveService _saveService = null!;
    private bool _isCrafted;
    private Vector3 _graphicScale;

    /// <summary>Raised when the thing is made.</summary>
    public event Action? onCraft;

    event Action? IInteractive.onInteract
    {
        add => onCraft += value;
        remove => onCraft -= value;
    }

    /// <summary>The thing has been made, now or in an earlier game.</summary>
    public bool HasInteractedOnce { get; private set; }

    protected override void OnCreate()
    {
        _saveService = DiNodeExternal.Get<SaveService>()!;
        if (_saveService.GetSaveData(_saveKey, out SaveStruct record))
            _isCrafted = HasInteractedOnce = record.isCrafted;
        _saveService.onSaveCallback += Save;

        _graphicScale = _craftItemGraphic.LocalScale;
        _craftItemGraphic.SceneObject.SetActive(false);
        if (!_isCrafted && _boat != null)
            _boat.SetActive(false);
    }

    protected override void OnStart() =>
        _placeableItem.WhenPlaced(() => CallAfter(WakeSeconds, OnBeginCraft));

    protected override void OnDestroy() => _saveService.onSaveCallback -= Save;

    public InventoryCollection GetRequiredResources() => _requiredResources.ToCollection();

    public UpgradePanel.ContentInfo GetContentInfo() =>
        new()
        {
            iconSprite = _iconSprite,
            levelIndex = _isCrafted ? 1 : 0,
            isLockWithLevel = false,
            requiredLevelAsNumber = 0,
            isMaxUpgradeLevel = _isCrafted,
        };

    public void OnBuyCallback()
    {
        if (_isCrafted)
            return;

        _isCrafted = HasInteractedOnce = true;
        _boat?.SetActive(true);
        onCraft?.Invoke();

        _craftItemGraphic
            .TweenScale(Vector3.Zero, ScaleSeconds)
            .WithEase(Ease.InBack)
            .OnComplete(() => _craftItemGraphic.SceneObject.SetActive(false));
        // Sold once, it has no further level to show: the offer goes with the preview, as it stays gone after a restart.
        _upgradePanel.Close();
    }

    private void OnBeginCraft()
    {
        if (_isCrafted)
            return;

        var graphic = _craftItemGraphic.SceneObject;
        graphic.SetActive(true);
        _craftItemGraphic.LocalScale = Vector3.Zero;
        _craftItemGraphic.TweenScale(_graphicScale, ScaleSeconds).WithEase(Ease.OutBack);
        graphic.Get<OutlinePreview>()?.EnableOutlineWuithChilds(includeInactive: true);

        _upgradePanel.onBuyCallback = OnBuyCallback;
        _upgradePanel.contentInfoFunc = GetContentInfo;
        _upgradePanel.requiredResourcesFunc = GetRequiredResources;
        _upgradePanel.Show();
        _upgradePanel.Init();
        _upgradePanel.ContentUpdate();
    }

    private void Save() => _saveService.SetSaveData(_saveKey, new SaveStruct { isCrafted = _isCrafted });

    /// <summary>The table's record: whether it has made its thing.</summary>
    public struct SaveStruct
    {
        public bool isCrafted;
    }
}
