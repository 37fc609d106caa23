using Client.Ui;

namespace Client;

/// <summary>The panel over a station that sells its next level. It knows nothing of what it sells.</summary>
/// <remarks>A station sets the two functions and the callback, then calls <see cref="Show"/> and <see cref="Init"/>.</remarks>
public sealed partial class UpgradePanel : Component
{
    private const float PopupExpectedWithin = 1f;

    [Setting]
    internal SceneObject[] _defaultStateArray = [];

    [Setting]
    internal SceneObject[] _lockStateArray = [];

    [Setting]
    internal SceneObject[] _maxLevelStateArray = [];

    [Setting]
    internal UiImage[] _iconArray = [];

    [Setting]
    internal bool _isNativeSizeIcons;

    [Setting]
    internal UiLabel[] _lvlLabelArray = [];

    /// <summary>Each has a background per level as its children; the last serves all higher levels.</summary>
    [Setting]
    internal Transform[] _iconBackgroundParentArray = [];

    [Setting]
    internal UiRequiredResourcePanel _requiredResourcePanel = null!;

    [Setting]
    internal UiLabel _lockState_Label = null!;

    [Setting]
    internal UiLabel _descriptionLabel = null!;

    [Setting]
    internal UiLabel _buttonLabel = null!;

    [Setting]
    internal UiButtonInteractableController _buyButtonInteractableController = null!;

    /// <summary>Leads the player to the first resource that he lacks.</summary>
    [Setting]
    internal SceneObject _buttonSmh = null!;

    /// <summary>Offers the one resource that the player lacks, when the game configuration allows.</summary>
    [Setting]
    internal RVFreeResourceBehaviour? _freeResourceBehaviour;

    private InventoryCollection _requiredResources = [];
    private bool _overrideDescription;
    private bool _isMaxLevel;

    public enum State
    {
        None = 0,
        Lock = 1,
        Default = 2,
        MaxLevel = 3,
    }

    public Func<InventoryCollection>? requiredResourcesFunc { get; set; }
    public Func<ContentInfo>? contentInfoFunc { get; set; }

    /// <summary>Run after the price has been taken.</summary>
    public Action? onBuyCallback { get; set; }
    public UiLabel ButtonLabel => _buttonLabel;

    // A station may set the panel up before it is created.
    private Player Player => field ??= DiNodeExternal.Get<Player>()!;
    private PlayerLevelService Levels => field ??= DiNodeExternal.Get<PlayerLevelService>()!;

    private bool OffersMissingResource =>
        _freeResourceBehaviour != null && Corvane.gameConfig.enableUpgradePanelReward == 1;

    protected override void OnEnable()
    {
        _enabledPanels.Add(this);
        Levels.OnLevelUp += OnLevelUp;
        Refresh();
    }

    protected override void OnDisable()
    {
        _enabledPanels.Remove(this);
        Levels.OnLevelUp -= OnLevelUp;
        // Its routine has just been ended, perhaps with the panel faded out.
        if (isChangeItemAnimationPlayed)
            ShowAtOnce();
    }

    public void Init() => RequiredResourcesUpdate();

    public void SetOverrideDescription(bool isShown) => _overrideDescription = isShown;

    public void RequiredResourcesUpdate() => SetRequiredResources(requiredResourcesFunc!());

    public void SetRequiredResources(InventoryCollection resources)
    {
        _requiredResources = resources.Clone();
        _requiredResourcePanel.markSlotIfNotEnoughResource = true;
        _requiredResourcePanel.ContentUpdate(resources);
        _buyButtonInteractableController.SetRequiredResources(resources);
    }

    public void ContentUpdate()
    {
        var content = contentInfoFunc!();
        foreach (var image in _iconArray)
        {
            image.Sprite = content.iconSprite;
            if (_isNativeSizeIcons && content.iconSprite is { } sprite)
                image.Rect.Size = sprite.Size;
        }

        if (content.isMaxUpgradeLevel)
            ShowMaxLevel(content);
        else if (content.isLockWithLevel)
            ShowLock(content);
        else
            ShowOffer(content);
    }

    /// <summary>Asks the station anew, as the panel may still show the level that was just bought.</summary>
    public void OnBuyClick()
    {
        if (contentInfoFunc!() is { isMaxUpgradeLevel: true } or { isLockWithLevel: true })
            return;

        var price = requiredResourcesFunc!();
        if (!Player.inventory.Has(price))
            return;

        AudioHandler.PlayClip("upgrade");
        Player.inventory.Remove(price);
        DiNodeExternal.Get<UIPopupsParent>()!.ExpectedToOpenPopup(PopupExpectedWithin);
        onBuyCallback?.Invoke();
    }

    public void OnSmhClick()
    {
        if (!Player.inventory.TryGetFirstDeficitResource(_requiredResources, out var lacking))
            return;

        DiNodeExternal.Get<Player_FindResources>()!.FindResource(lacking.element);
        Nod();
    }

    private static void SetActive(SceneObject[] parts, bool active)
    {
        foreach (var part in parts)
            part.SetActive(active);
    }

    private void OnLevelUp(int level) => Refresh();

    private void Refresh()
    {
        if (requiredResourcesFunc is null || contentInfoFunc is null)
            return;

        RequiredResourcesUpdate();
        ContentUpdate();
    }

    private void ShowMaxLevel(ContentInfo content)
    {
        ShowBackgrounds(content.levelIndex);
        SetState(State.MaxLevel);
    }

    private void ShowLock(ContentInfo content)
    {
        SetState(State.Lock);
        _lockState_Label.Text = $"Level {content.requiredLevelAsNumber}";
        _requiredResourcePanel.SlotsClear();
    }

    private void ShowOffer(ContentInfo content)
    {
        SetState(State.Default);
        foreach (var label in _lvlLabelArray)
            label.Text = $"{content.levelIndex + 1} LVL";
        ShowBackgrounds(content.levelIndex);
        if (_overrideDescription && !string.IsNullOrEmpty(content.descriptionLabel))
            _descriptionLabel.Text = content.descriptionLabel;
    }

    private void ShowBackgrounds(int index)
    {
        foreach (var parent in _iconBackgroundParentArray)
        {
            index = Math.Min(index, parent.Children.Count - 1);
            for (int i = 0; i < parent.Children.Count; i++)
                parent.Children[i].SceneObject.SetActive(i == index);
        }
    }

    private void SetState(State state)
    {
        _isMaxLevel = state == State.MaxLevel;
        SetActive(_lockStateArray, state == State.Lock);
        SetActive(_defaultStateArray, state == State.Default);
        SetActive(_maxLevelStateArray, _isMaxLevel);
    }

    /// <summary>What the station has on sale.</summary>
    public record struct ContentInfo
    {
        public Sprite? iconSprite;

        /// <summary>Counted from 0.</summary>
        public int levelIndex;
        public bool isLockWithLevel;
        public int requiredLevelAsNumber;
        public bool isMaxUpgradeLevel;
        public string? descriptionLabel;
    }
}
