namespace Client;

/// <summary>Offers a cart's load when the player stands still beside it, once until he has walked away.</summary>
public sealed class Player_CartResources_Interaction : Component
{
    private const float Period = 0.1f;

    /// <summary>How long he must stand beside a cart for it to be offered: a pause in passing by is not a stop.</summary>
    private const float StandStillSeconds = 1f;

    private static readonly Collider[] _colliders = new Collider[16];

    [Setting]
    internal LayerMask _layerMask;

    [Setting]
    internal float _showHiddenCartResoucreDistance = 5f;

    [Setting]
    internal float _showPopupDistance = 2f;

    [Setting]
    internal Player _player = null!;

    private UiResourceRewardAdPopup _uiResourceRewardAdPopup = null!;
    private float _playerIdleTimer;
    private bool _needShowPopup;
    private CartResources? _clickedCardResources;

    protected override void OnCreate() =>
        _uiResourceRewardAdPopup = DiNodeExternal.Get<UiResourceRewardAdPopup>()!;

    protected override void OnEnable() => CallRepeating(Period, Period, Check);

    protected override void OnDisable() => CancelCall(Check);

    /// <summary>The first cart within the radius that shows its load.</summary>
    public CartResources? FindCartResources(float radius) =>
        _colliders.FirstNear<CartResources>(Transform.Position, radius, _layerMask, cart => cart.isShowed);

    /// <summary>Brings out the carts about him that were hidden.</summary>
    public void ShowHiddenCartResources()
    {
        int found = Physics.FindInSphere(
            Transform.Position,
            _showHiddenCartResoucreDistance,
            _colliders,
            _layerMask
        );
        for (int i = 0; i < found; i++)
            if (_colliders[i].TryGet(out CartResources? cart))
                cart.Show();
    }

    public void OnPopupComplete()
    {
        _uiResourceRewardAdPopup.onCompleteCallback = null;
        if (_clickedCardResources != null && _uiResourceRewardAdPopup.isRewardReceived)
            _clickedCardResources.PlayReceiveReward();
    }

    private void Check()
    {
        var cart = FindCartResources(_showPopupDistance);
        if (cart == null)
        {
            _playerIdleTimer = 0f;
            _needShowPopup = true;
            return;
        }

        if (_player.GetState() != Player.State.Movement || _player.isMove)
        {
            _playerIdleTimer = 0f;
            return;
        }

        _playerIdleTimer += Period;
        if (!_needShowPopup || _playerIdleTimer < StandStillSeconds - Period / 2f)
            return;

        _needShowPopup = false;
        _clickedCardResources = cart;
        _uiResourceRewardAdPopup.Show(cart.resourceCount, cart.resourceType);
        _uiResourceRewardAdPopup.onCompleteCallback = OnPopupComplete;
    }
}
