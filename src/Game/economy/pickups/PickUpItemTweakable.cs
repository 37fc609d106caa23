using Client.NPC;
using Client.Tweens;

namespace Client;

/// <summary>A loose item: thrown from a resource, or lying in the world and coming back some time after it is taken.</summary>
public sealed class PickUpItemTweakable : Component, IPickUpResource, IPickUpResourceJumpTween
{
    private const float SecondsOnTheGround = 15f;

    private static readonly List<PickUpItemTweakable> _allAvailableItems = [];

    /// <summary>The visible child, which scales, hops and flies.</summary>
    [Setting]
    internal Transform graphic = null!;

    [Setting]
    internal Outline? outline;

    /// <summary>Plays the idle bob; needed with <see cref="_canRotate"/>.</summary>
    [Setting]
    internal ItemView? _takeResourceView;

    [Setting]
    internal DataAsset _inventoryDefaultElement = null!;

    [Setting]
    internal Collider? _collider;

    [Setting]
    internal PickUpVoxel_JumpToGround_FlyToPlayer tweenJumpToGroundFlyToPlayer = null!;

    [Setting]
    internal SceneObject? _uiTimer;

    [Setting]
    internal UiImage? _timerFill;

    [Setting]
    internal int _resourceAmount = 1;

    [Setting]
    internal bool _canRotate;

    /// <summary>Whether it hops aside before it flies to its taker.</summary>
    [Setting]
    internal bool _canJump;

    [Setting]
    internal float durationJump = 0.6f;

    [Setting]
    internal bool _doubleJump = true;

    [Setting]
    internal bool haveAdditionalDrop;

    /// <summary>In percent.</summary>
    [Setting]
    internal float chanceAdditionalDrop;

    [Setting]
    internal SceneObject? additionalDrop;

    /// <summary>Whether it ends when collected, in place of coming back.</summary>
    [Setting]
    internal bool _dontRestore;

    /// <summary>Whether it can only be taken once <see cref="_placeableItem"/> is placed.</summary>
    [Setting]
    internal bool isPlaceableItem;

    [Setting]
    internal PlaceableItem? _placeableItem;

    [Setting]
    internal bool _isDestructable;

    [Setting]
    internal float _destructTime;

    [Setting]
    internal float _delayRestore = 30f;

    private readonly PickUpRefusal _refusal = new();
    private float _timerRestore;
    private Vector3 _startScale;
    private Vector3 _startPosition;
    private bool _cantTake;
    private bool _notBuilded;
    private bool _ignoreAnimated;

    public event Action<PickUpItemTweakable>? onPickup;
    public event Action<PickUpItemTweakable>? onStartMove;

    /// <summary>Every pick-up of this kind that exists, taken or not.</summary>
    public static List<PickUpItemTweakable> AllAvailableItems => _allAvailableItems;

    public IInventoryElement resourceType => (IInventoryElement)_inventoryDefaultElement;

    public int resourceAmount => _resourceAmount;

    public Transform Graphic => graphic;

    public bool isTaked => _cantTake;

    /// <summary>True while the placeable item that it belongs to is not placed.</summary>
    public bool notBuilded => _notBuilded;

    protected override void OnCreate()
    {
        if (isPlaceableItem && _placeableItem != null)
        {
            _notBuilded = true;
            _placeableItem.WhenPlaced(SetOpened);
        }
        _startPosition = Transform.Position;
        _startScale = graphic.LocalScale;
        TurnTimerToCamera();
        _allAvailableItems.Add(this);
    }

    protected override void OnStart()
    {
        if (_isDestructable)
            SceneObject.Destroy(afterSeconds: _destructTime);
        if (!_cantTake)
            StartIdling();
    }

    protected override void OnFrame()
    {
        if (!_cantTake || _dontRestore)
            return;

        if (_uiTimer != null && !_uiTimer.ActiveSelf)
        {
            TurnTimerToCamera();
            _uiTimer.SetActive(true);
        }

        _timerRestore += Time.Delta;
        _timerFill?.FillAmount = _timerRestore / _delayRestore;
        if (_timerRestore >= _delayRestore)
            Restore();
    }

    protected override void OnDestroy()
    {
        _allAvailableItems.Remove(this);
        graphic.KillTweens();
    }

    public void JumpTweenToPlayer(
        Vector3 position,
        Vector3 targetPosition,
        Player player,
        Quaternion rotation
    )
    {
        _collider?.Enabled = false;
        Transform.Position = position;
        StartRoutine(tweenJumpToGroundFlyToPlayer.Throw(Transform, targetPosition, () => Land(player)));
    }

    public void TweenToPlayer(Player player) => Take(player);

    public void Take(Player player)
    {
        if (_cantTake)
            return;

        BeginTake(then: () => MoveToPlayer(player));
        SetOutline(true);
        if (haveAdditionalDrop && Rand.Range(0f, 100f) <= chanceAdditionalDrop)
            additionalDrop!
                .Clone(graphic.Position, Quaternion.Identity)
                .Get<PickUpItemTweakable>()!
                .Take(player);
    }

    public void JumpTweenToSeller<T>(Vector3 position, Vector3 targetPosition, T seller, Quaternion rotation)
        where T : Component, IMineHostGetResource
    {
        if (_cantTake)
            return;

        _collider?.Enabled = false;
        Transform.Position = position;
        BeginTake(then: () =>
            StartRoutine(tweenJumpToGroundFlyToPlayer.FlyTo(seller, graphic, _startScale, HandOver))
        );

        void HandOver()
        {
            graphic.SceneObject.SetActive(false);
            seller.AddResource(resourceType);
            if (_dontRestore)
                SceneObject.Destroy(afterSeconds: 1f);
        }
    }

    /// <summary>Gives the player one unit, without a flight.</summary>
    public void InstantToPlayer(Player player)
    {
        onStartMove?.Invoke(this);
        player.inventory.Add(resourceType, 1);
        onPickup?.Invoke(this);
        SceneObject.Destroy();
    }

    /// <summary>Ends the pick-up, unless it is one that comes back.</summary>
    public void Destroy()
    {
        if (_dontRestore)
            SceneObject.Destroy();
    }

    public void TweenUpScale() => PickUpReturn.Grow(graphic, graphic.LocalScale);

    public void SetInteractive(bool state) => _cantTake = !state;

    /// <summary>Makes it lie still and for good, as in a pile.</summary>
    public void SetCargoSettings() => (_dontRestore, _isDestructable, _canRotate) = (true, false, false);

    public void SetResourceAmount(int amount) => _resourceAmount = amount;

    public void SetOpened() => _notBuilded = false;

    public void PrepareForTween()
    {
        Get<Collider>()?.Enabled = false;
        graphic.KillTweens();
    }

    public void SetOutline(bool enable) => outline?.Enabled = enable;

    public void IgnorePickUpAnimation_Play()
    {
        if (_refusal.IsHopping || _canJump || _ignoreAnimated)
            return;

        _ignoreAnimated = true;
        _refusal.Play(this, graphic, GetInChildren<Outline>(), () => _ignoreAnimated = false);
    }

    private void Land(Player player)
    {
        if (player.inventory.CanAddElement(resourceType))
        {
            MoveToPlayer(player);
            return;
        }

        _collider?.Enabled = true;
        CallAfter(SecondsOnTheGround, Destroy);
    }

    private void BeginTake(Action then)
    {
        // On its way to him it no longer lies there to be touched; it lies again if he cannot take it, or once restored.
        _cantTake = true;
        _collider?.Enabled = false;
        _ignoreAnimated = false;
        _refusal.Stop();
        CancelCall(Destroy);

        PickUpHops.Begin(Transform, graphic, _startScale, durationJump, _canJump, _doubleJump, then);
    }

    private void MoveToPlayer(Player player)
    {
        onStartMove?.Invoke(this);
        StartRoutine(tweenJumpToGroundFlyToPlayer.FlyTo(player, graphic, _startScale, Arrive));

        void Arrive()
        {
            graphic.SceneObject.SetActive(false);
            player.OnVoxelPickUpTweenComplete(this);
            onPickup?.Invoke(this);
        }
    }

    private void Restore()
    {
        _uiTimer?.SetActive(false);
        _timerFill?.FillAmount = 0f;
        _timerRestore = 0f;
        SetOutline(false);
        PickUpReturn.PutBack(Transform, graphic, _startPosition, _startScale);
        StartIdling();
        _collider?.Enabled = true;
        _cantTake = false;
    }

    private void StartIdling()
    {
        if (_canRotate)
            _takeResourceView!.Rotating(graphic);
    }

    private void TurnTimerToCamera() =>
        _uiTimer?.Transform.Rotation = CameraHandler.GetInstance().mainCamera.Transform.Rotation;
}
