using Client.NPC;

namespace Client;

/// <summary>A loose item: thrown from a resource, or lying in the world and coming back some time after it is taken.</summary>
public sealed class PickUpItemTweakable : LyingPickUp, IPickUpResource, IPickUpResourceJumpTween
{
    private const float SecondsOnTheGround = 15f;

    private static readonly List<PickUpItemTweakable> _allAvailableItems = [];

    [Setting]
    internal DataAsset _inventoryDefaultElement = null!;

    [Setting]
    internal SceneObject? _uiTimer;

    [Setting]
    internal UiImage? _timerFill;

    [Setting]
    internal int _resourceAmount = 1;

    /// <summary>Whether it can only be taken once <see cref="_placeableItem"/> is placed.</summary>
    [Setting]
    internal bool isPlaceableItem;

    [Setting]
    internal PlaceableItem? _placeableItem;

    private bool _notBuilded;

    public event Action<PickUpItemTweakable>? onPickup;
    public event Action<PickUpItemTweakable>? onStartMove;

    /// <summary>Every pick-up of this kind that exists, taken or not.</summary>
    public static List<PickUpItemTweakable> AllAvailableItems => _allAvailableItems;

    public IInventoryElement resourceType => (IInventoryElement)_inventoryDefaultElement;

    public int resourceAmount => _resourceAmount;

    /// <summary>True while the placeable item that it belongs to is not placed.</summary>
    public bool notBuilded => _notBuilded;

    protected override void OnCreate()
    {
        if (isPlaceableItem && _placeableItem != null)
        {
            _notBuilded = true;
            _placeableItem.WhenPlaced(SetOpened);
        }
        RememberStart();
        TurnTimerToCamera();
        _allAvailableItems.Add(this);
    }

    protected override void OnStart()
    {
        if (_isDestructable)
            SceneObject.Destroy(afterSeconds: _destructTime);
        if (!isTaked)
            StartIdling();
    }

    protected override void OnDestroy()
    {
        _allAvailableItems.Remove(this);
        base.OnDestroy();
    }

    public void JumpTweenToPlayer(
        Vector3 position,
        Vector3 targetPosition,
        Player player,
        Quaternion rotation
    ) => Throw(position, targetPosition, () => Land(player));

    public void TweenToPlayer(Player player) => Take(player);

    public void Take(Player player)
    {
        if (isTaked)
            return;

        BeginTake(then: () => MoveToPlayer(player));
        SetOutline(true);
        DropAdditional(player);
    }

    public void JumpTweenToSeller<T>(Vector3 position, Vector3 targetPosition, T seller, Quaternion rotation)
        where T : Component, IMineHostGetResource
    {
        if (isTaked)
            return;

        _collider?.Enabled = false;
        Transform.Position = position;
        BeginTake(then: () =>
            StartRoutine(tweenJumpToGroundFlyToPlayer.FlyTo(seller, graphic, StartScale, HandOver))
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

    public void SetInteractive(bool state) => SetTakeable(state);

    /// <summary>Makes it lie still and for good, as in a pile.</summary>
    public void SetCargoSettings() => (_dontRestore, _isDestructable, _canRotate) = (true, false, false);

    public void SetResourceAmount(int amount) => _resourceAmount = amount;

    public void SetOpened() => _notBuilded = false;

    public void SetOutline(bool enable) => outline?.Enabled = enable;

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
        _collider?.Enabled = false;
        CancelCall(Destroy);
        Hop(then);
    }

    private void MoveToPlayer(Player player)
    {
        onStartMove?.Invoke(this);
        StartRoutine(tweenJumpToGroundFlyToPlayer.FlyTo(player, graphic, StartScale, Arrive));

        void Arrive()
        {
            graphic.SceneObject.SetActive(false);
            player.OnVoxelPickUpTweenComplete(this);
            onPickup?.Invoke(this);
        }
    }

    protected override void ShowRestoring(float share)
    {
        if (_uiTimer != null && !_uiTimer.ActiveSelf)
        {
            TurnTimerToCamera();
            _uiTimer.SetActive(true);
        }
        _timerFill?.FillAmount = share;
    }

    protected override void Restore()
    {
        _uiTimer?.SetActive(false);
        _timerFill?.FillAmount = 0f;
        base.Restore();
    }

    private void TurnTimerToCamera() =>
        _uiTimer?.Transform.Rotation = CameraHandler.GetInstance().mainCamera.Transform.Rotation;
}
