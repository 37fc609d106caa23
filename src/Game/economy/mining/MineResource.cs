namespace Client;

/// <summary>A tree, rock or plant: hits break its parts off, last to first, and after a while it grows back.</summary>
public sealed partial class MineResource : Component, IFadeIncrementalHandler
{
    /// <summary>A scene's note of how often a resource turns to gold; the resource's own fields decide, not this.</summary>
    public sealed class GoldMineResourceBeahviour
    {
        internal float _chanceOfTriggering;
    }

    private const float PartGrowSeconds = 0.45f;
    private const float SecondsBetweenParts = 0.15f;

    /// <summary>From a resource's object, which stands on the corner of a cell, to its middle.</summary>
    private static readonly Vector3 CentreOffset = new(0.5f, 0f, 0.5f);

    public ResourceType resourceType;

    /// <summary>Its row in the table of resources.</summary>
    [Setting]
    internal string _uniqueKey = "";

    [Setting]
    internal DataAsset _element = null!;

    [Setting]
    internal EquipmentItem? _requiredTool;

    /// <summary>Pick-ups thrown per broken part.</summary>
    [Setting]
    internal float _dropPerHit = 3f;

    [Setting]
    internal int _countPerPickup = 1;

    /// <summary>The damage that takes one point of a part's health.</summary>
    [Setting]
    internal float _durability = 1f;

    /// <summary>Seconds until it grows back; never, if 0 or less.</summary>
    [Setting]
    internal float _felledStateDuration = 5f;

    [Setting]
    internal bool _lockWithoutTool = true;

    [Setting]
    internal bool _useToolDurability = true;

    [Setting]
    internal bool _showFelledTimer;

    /// <summary>Whether it is worked from the boat, and only from there.</summary>
    [Setting]
    internal bool _inWater;

    /// <summary>Whether only the last part to break throws pick-ups.</summary>
    [Setting]
    internal bool _dropAtLast;

    /// <summary>From 0 to 1, at each regrowth.</summary>
    [Setting]
    internal float _goldStateChance;

    [Setting]
    internal float _goldStateMultiplier = 1f;

    [Setting]
    internal Material? _goldStateMaterial;

    [Setting]
    internal Material? _goldDropMaterial;

    /// <summary>Its children are the parts.</summary>
    [Setting]
    internal Transform _voxelsParent = null!;

    [Setting]
    internal NavObstacle? _navmeshObstacle;

    [Setting]
    internal PlayerRequireInfoHolder? _requireInfoHolder;

    [Setting]
    internal Transform? _popupHolder;

    [Setting]
    internal SceneObject? _uiTimer;

    [Setting]
    internal UiImage? _timerFill;

    private Vector3[] _childScale = [];
    private Vector3 _voxelParentLocalScale;
    private FxService _fxService = null!;
    private int _alivePartCount;
    private bool _isShowed;
    private bool _isFirstAppearance = true;
    private float _rewardMultiplier = 1f;
    private State _state;
    private float _stateTime;
    private readonly MineResourceGold _gold;
    private readonly MineResourceSeeThrough _seeThrough;

    public MineResource() => (_gold, _seeThrough) = (new(this), new(this));

    /// <summary>Lasts from a regrowth until the resource is felled.</summary>
    private bool _goldState => _gold.IsOn;

    /// <summary>Raised whenever any resource is enabled or disabled.</summary>
    public static event Action? onEnabledListUpdated;

    /// <summary>Raised once for every pick-up thrown to the player.</summary>
    public static event Action<MineResource>? onPlayerCutResource;

    public event Action<MineResource>? onDamaged;
    public event Action<MineResource>? onFelled;

    public enum ResourceType
    {
        Tree = 0,
        Ore = 1,
        Plant = 2,
    }

    private enum State
    {
        None = 0,
        Default = 1,
        Felled = 2,
    }

    [Setting]
    public bool showAnimationAtStart { get; internal set; }

    public bool IsDestructed { get; private set; }

    public IInventoryElement InventoryElement => (IInventoryElement)_element;

    public string ElementName => _element.Name;

    public string uniqueKey => _uniqueKey;

    public EquipmentItem? RequiredTool => _requiredTool;

    public bool InWater => _inWater;

    public bool UseToolDurability => _useToolDurability;

    public Transform? popupHolder => _popupHolder;

    public Transform VoxelsParent => _voxelsParent;

    public int VoxelParentChildsCount => _voxelsParent.Children.Count;

    public float FelledStateDuration => _felledStateDuration;

    public int CountPerPickup => _countPerPickup;

    /// <summary>Whether anyone has asked it to let the player be seen through it.</summary>
    public bool IsSeeThrough => _seeThrough.IsOn;

    public void FadeCounterIncrement() => _seeThrough.Increment();

    public void FadeCounterDecrement() => _seeThrough.Decrement();

    public float goldStateChance
    {
        get => _goldStateChance;
        set => _goldStateChance = value;
    }

    public float goldStateMultiplier
    {
        get => _goldStateMultiplier;
        set => _goldStateMultiplier = value;
    }

    public int DropPerHitInt => Maths.RoundToInt(_dropPerHit);

    public float Durability => _durability;

    /// <summary>The middle of its foot.</summary>
    public Vector3 Centre => Transform.Position + CentreOffset;

    protected override void OnCreate()
    {
        _fxService = DiNodeExternal.Get<FxService>()!;
        _navmeshObstacle ??= GetInChildren<NavObstacle>();
        _childScale = [.. _voxelsParent.Children.Select(part => part.LocalScale)];
        _voxelParentLocalScale = _voxelsParent.LocalScale;
        _uiTimer?.Transform.Rotation = CameraHandler.GetInstance().mainCamera.Transform.Rotation;
        if (NeedsTool && _requireInfoHolder != null)
            _requireInfoHolder.onInfoRequested += UpdateRequireData;
        if (_uniqueKey.Length == 0)
            Log.Error($"{Name} uniqueKey = null", this);

        State_Entry();
    }

    protected override void OnEnable() => onEnabledListUpdated?.Invoke();

    protected override void OnDisable() => onEnabledListUpdated?.Invoke();

    protected override void OnDestroy()
    {
        _voxelsParent.KillTweens();
        foreach (var part in _voxelsParent.Children)
            part.KillTweens();
    }

    protected override void OnFrame()
    {
        if (_state != State.Felled || _felledStateDuration <= 0f)
            return;

        _stateTime += Time.Delta;
        if (_showFelledTimer)
            _timerFill?.FillAmount = _stateTime / _felledStateDuration;
        if (_stateTime > _felledStateDuration)
            SetState(State.Default);
    }

    public bool IsFelled() => _state == State.Felled;

    public bool HasActiveChilds()
    {
        foreach (var part in _voxelsParent.Children)
            if (part.SceneObject.ActiveSelf)
                return true;
        return false;
    }

    public int GetExtractionPartsCount() => VoxelParentChildsCount;

    public MineResource_Voxel GetExtractionPart(int index) => GetVoxel(index);

    public MineResource_Voxel GetVoxel(int index) => _voxelsParent.Children[index].Get<MineResource_Voxel>()!;

    /// <summary>Whether parts that appeared now would pop in.</summary>
    public bool UseShowAnimation() => !_isFirstAppearance || showAnimationAtStart;

    /// <summary>Starts over as a standing resource.</summary>
    public void State_Entry()
    {
        _state = State.None;
        SetState(State.Default);
    }

    /// <summary>Can switch the regrowth timer off, but never on.</summary>
    public void SetFelledTimerStatus(bool enabled) => _showFelledTimer &= enabled;

    public void SetDropCount(int count) => _dropPerHit = count;

    public void SetPickUpAmount(int amount) => _countPerPickup = amount;

    public void SetDurability(float durability) => _durability = durability;

    public void SetFelledStateDuration(float seconds) => _felledStateDuration = seconds;

    public void SetResourceType(IInventoryElement element) => _element = (DataAsset)element;

    /// <summary>A factor above 0 multiplies the drops; any other takes the last factor back.</summary>
    public void SetRewardMultiplierMode(float factor)
    {
        _dropPerHit = MathF.Round(factor > 0f ? _dropPerHit * factor : _dropPerHit / _rewardMultiplier);
        _rewardMultiplier = factor > 0f ? factor : 1f;
    }

    /// <summary>Shares health out over the parts; the first to break takes the remainder.</summary>
    public void SetHP(int total)
    {
        int count = VoxelParentChildsCount;
        for (int i = 0; i < count; i++)
            GetVoxel(i).SetHealth(total / count + (i == count - 1 ? total % count : 0));
    }

    /// <summary>Joins the topmost parts to the one below them, so that they break as one.</summary>
    public void RemoveMineResource(int count)
    {
        if (count <= 0)
            return;

        for (; count > 0 && VoxelParentChildsCount > 1; count--)
        {
            var top = GetVoxel(VoxelParentChildsCount - 1);
            top.Transform.SetParent(_voxelsParent.Children[VoxelParentChildsCount - 2]);
            top.Enabled = false;
        }
        _alivePartCount = VoxelParentChildsCount;
    }

    /// <summary>Takes its values from the table again, under another key if one is given.</summary>
    public void ApplyRemote(string? overrideKey = null)
    {
        if (!string.IsNullOrEmpty(overrideKey))
            _uniqueKey = overrideKey;
        Scenes.FindFirst<ResourceRemoteLoader>()?.ApplyRemote(this);
    }

    public void Destroy() => SceneObject.Destroy();

    /// <summary>Turns the gold look and the multiplied drops on or off; nothing when unchanged.</summary>
    private void SetGoldState(bool gold) => _gold.Set(gold);

    /// <summary>Gives a thrown pick-up the gold material, where the game's settings ask for it.</summary>
    private void RecolorPickUpObject(SceneObject pickUp) => _gold.RecolorPickUpObject(pickUp);

    private void SetState(State state)
    {
        if (_state == State.Default)
            SetGoldState(false);

        if (state == State.Default)
            Stand();
        else
            Fall();

        _state = state;
        _stateTime = 0f;
    }

    private void Stand()
    {
        _restTakeDamage = 0f;
        ShowAnimation();
        IsDestructed = false;
        _alivePartCount = VoxelParentChildsCount;
        ResetTimer(shown: false);
        SetInTheWay(true);
        if (_goldStateChance > Rand.Value)
            SetGoldState(true);
    }

    private void Fall()
    {
        SetInTheWay(false);
        ResetTimer(_showFelledTimer);
        _isShowed = false;
        IsDestructed = true;
        onFelled?.Invoke(this);
    }

    private void ShowAnimation()
    {
        if (_isShowed)
            return;

        _isShowed = true;
        for (int i = 0; i < VoxelParentChildsCount; i++)
        {
            if (SceneObject.ActiveSelf && UseShowAnimation())
                PopIn(i);
            GetVoxel(i).HealthReset();
        }
        _isFirstAppearance = false;
    }

    private void PopIn(int index)
    {
        var part = _voxelsParent.Children[index];
        part.KillTweens();
        part.LocalScale = Vector3.Zero;
        part.SceneObject.SetActive(true);
        part.TweenScale(_childScale[index], PartGrowSeconds)
            .WithEase(Ease.OutBounce)
            .WithDelay(index * SecondsBetweenParts);
    }

    private void ResetTimer(bool shown)
    {
        _timerFill?.FillAmount = 0f;
        _uiTimer?.SetActive(shown);
    }

    private void SetInTheWay(bool blocks)
    {
        Get<Collider>()?.Enabled = blocks;
        _navmeshObstacle?.Enabled = blocks;
    }
}
