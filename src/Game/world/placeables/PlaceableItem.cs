namespace Client;

/// <summary>A thing that stands in the world as a ghost until its price is paid. Its craftable keeps the record.</summary>
public sealed partial class PlaceableItem : Component, IFadeIncrementalHandler
{
    private const float GrowSeconds = 0.35f;
    private const float ExpandedTriggerHeight = 10f;

    /// <summary>Placed for nothing when it is created.</summary>
    public bool _instancPlace;

    /// <summary>Bought at one go through <see cref="Player_InstantPlaceItem"/>, and not in parts.</summary>
    public bool _placeFlyItemAnimation;

    public int addExpForPlace;

    /// <summary>For what the scene wires; raised after <see cref="onItemPlaced"/>.</summary>
    public Signal onPlaced = new();

    [Setting]
    internal PlaceableItemType _placeableItemType;

    /// <summary>When off, paying only raises the events and the item stays a ghost.</summary>
    [Setting]
    internal bool _placeOnCrafted = true;

    [Setting]
    internal bool _disableGraphicWhenDone;

    [Setting]
    internal CraftableObject _craftableObject = null!;

    [Setting]
    internal Transform _graphicRoot = null!;

    /// <summary>What is drawn as a ghost.</summary>
    [Setting]
    internal List<Renderer> _craftableRenderers = [];

    [Setting]
    internal CapsuleCollider? _buildTrigger;

    [Setting]
    internal OutlinePreview? _outlinePreview;

    [Setting]
    internal float _defaulTriggerHeight = 1f;

    private IncrementalActivatorElement[]? _uiHideElementsActivators;
    private Collider? _graphicCollider;
    private int _fadeCounter;
    private bool _isRestored;

    /// <summary>Raised once. Look at <see cref="IsPlaced"/> first, or use <see cref="WhenPlaced"/>.</summary>
    public event Action? onItemPlaced;

    /// <summary>Raised the first time that the item is switched on.</summary>
    public event Action<PlaceableItem>? onShowItem;

    public enum PlaceableItemType
    {
        Craft = 0,

        /// <summary>Never for sale, and never placed.</summary>
        Static = 1,
    }

    public bool isShowed { get; private set; }

    public bool isInit { get; private set; }

    public bool IsPlaced { get; private set; }

    /// <summary>Whether it was placed in an earlier run.</summary>
    public bool isPlacedWithSaves => _isRestored || _craftableObject.isCompleteWithSaves;

    public CraftableObject craftable => _craftableObject;

    public CraftableObject craftableObject => _craftableObject;

    public Transform graphicRoot => _graphicRoot;

    public PlaceableItemType GetPlaceableItemType => _placeableItemType;

    public IncrementalActivatorElement[] uiHideElementsActivators =>
        _uiHideElementsActivators ??= [
            .. GetAllInChildren<IncrementalActivatorElement>(includeInactive: true),
        ];

    protected override void OnCreate()
    {
        isInit = true;
        if (_placeFlyItemAnimation)
            _craftableObject.SetInteractable(false);

        if (_placeableItemType == PlaceableItemType.Static)
        {
            _craftableObject.SceneObject.SetActive(false);
            onPlaced.Invoke();
        }
        else if (IsPlaced)
        {
            FadeCounterApply();
        }
        else
        {
            Offer();
        }
    }

    protected override void OnEnable()
    {
        if (isShowed)
            return;

        isShowed = true;
        onShowItem?.Invoke(this);
    }

    /// <summary>Acts now if the item is placed, and otherwise when it is.</summary>
    public void WhenPlaced(Action act)
    {
        if (IsPlaced)
            act();
        else
            onItemPlaced += act;
    }

    public void PlaceItem(bool useHaptic = true)
    {
        if (!MarkPlaced())
            return;

        if (useHaptic)
            Haptics.Tap(HapticTap.Medium);
        if (!isPlacedWithSaves && addExpForPlace > 0)
            DiNodeExternal.Get<PlayerLevelService>()!.AddExp(addExpForPlace);

        ShowGraphic();
        SetOutline(false);
        FadeCounterApply();
        AnnouncePlaced();
    }

    public void ShowItem() => SceneObject.SetActive(true);

    public void HideItem() => SceneObject.SetActive(false);

    public void FadeCounterIncrement()
    {
        _fadeCounter++;
        FadeCounterApply();
    }

    public void FadeCounterDecrement()
    {
        _fadeCounter--;
        FadeCounterApply();
    }

    /// <summary>A placed item hides with its interface while anyone asks it to; a ghost stays.</summary>
    public void FadeCounterApply()
    {
        if (!SceneObject.ActiveInHierarchy)
            return;

        if (IsPlaced)
            _graphicRoot.SceneObject.SetActive(_fadeCounter <= 0 && !_disableGraphicWhenDone);
        foreach (var element in uiHideElementsActivators)
            element.SetActive(InstanceId, !IsPlaced || _fadeCounter <= 0);
    }

    /// <summary>For whoever builds the scene: makes the trigger tall enough to be paid from below, or normal again.</summary>
    public void ExpandTrigger() =>
        _buildTrigger!.Height =
            _buildTrigger.Height == _defaulTriggerHeight ? ExpandedTriggerHeight : _defaulTriggerHeight;

    /// <summary>Places an item that another's record says was bought in an earlier run, so it earns nothing again.</summary>
    internal void Restore()
    {
        _isRestored = true;
        PlaceItem();
    }

    private void Offer()
    {
        _graphicCollider = _graphicRoot.GetInChildren<Collider>();
        SetOutline(true);
        _craftableObject.Prepare();

        bool isPaid = _craftableObject.isCraftComplete;
        if (_instancPlace || (isPaid && _placeOnCrafted))
            PlaceItem(useHaptic: false);
        else if (isPaid)
            AnnouncePlaced();
        else
            _craftableObject.onCraftCompleted += _placeOnCrafted ? PlaceWhenPaid : AnnouncePlaced;
    }

    /// <summary>A payment restored from a record is no moment to tap the player's hand.</summary>
    private void PlaceWhenPaid() => PlaceItem(useHaptic: !_craftableObject.isCompleteWithSaves);

    /// <summary>False when it was placed already.</summary>
    private bool MarkPlaced()
    {
        if (IsPlaced)
            return false;

        IsPlaced = true;
        if (_craftableObject != null)
        {
            // An item that is placed while still hidden has not read its record yet.
            _craftableObject.Prepare();
            _craftableObject.SetComplete();
        }
        return true;
    }

    private void ShowGraphic()
    {
        if (_disableGraphicWhenDone)
        {
            _graphicRoot.SceneObject.SetActive(false);
        }
        else if (_fadeCounter <= 0)
        {
            _graphicRoot.SceneObject.SetActive(true);
            if (!isPlacedWithSaves)
                GrowIn(_graphicRoot);
        }
    }

    private void GrowIn(Transform graphic) =>
        graphic.TweenScale(_graphicRoot.LocalScale, GrowSeconds).From(Vector3.Zero).WithEase(Ease.OutBack);

    private void SetOutline(bool state)
    {
        if (_craftableRenderers.Count == 0 || _outlinePreview == null)
            return;

        _graphicCollider?.Enabled = !state;
        if (state)
            _outlinePreview.EnableOutline(_craftableRenderers);
        else
            _outlinePreview.SetMain(_craftableRenderers);
    }

    private void AnnouncePlaced()
    {
        onItemPlaced?.Invoke();
        onPlaced.Invoke();
    }
}
