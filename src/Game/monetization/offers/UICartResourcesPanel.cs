/*
 * Scales a cart's panel in and out by the player's distance and the cart's own isShowed. OnFrame
 * calls Show or Hide on every frame, and _isShowed lets them act on a change alone, so a tween is
 * not restarted each time. A tap opens the resource popup with the cart's load, and an earned
 * reward makes the cart play its handover.
 */
namespace Client.UI;

/// <summary>The panel over a cart that says what it holds while the player is near; a tap offers the load.</summary>
public sealed class UICartResourcesPanel : Component
{
    private const float ShownWithin = 7f;

    [Setting]
    internal Transform _panel = null!;

    [Setting]
    internal UiImage _icon = null!;

    [Setting]
    internal UiLabel _countText = null!;

    private CartResources _cartResources = null!;
    private Player _player = null!;
    private UiResourceRewardAdPopup _uiResourceRewardAdPopup = null!;
    private bool _isShowed;

    protected override void OnCreate()
    {
        _uiResourceRewardAdPopup = DiNodeExternal.Get<UiResourceRewardAdPopup>()!;
        _cartResources = GetInParents<CartResources>()!;
        _player = DiNodeExternal.Get<Player>()!;
        // Taken from the object's state, so that for an active panel the Hide below passes its own
        // check and shrinks it.
        _isShowed = SceneObject.ActiveSelf;
        Hide();
    }

    protected override void OnStart()
    {
        Transform.Rotation = Quaternion.LookRotation(
            CameraHandler.GetInstance().mainCamera.Transform.Forward
        );
        _icon.Sprite = _cartResources.resourceType.icon;
        _countText.Text = $"+{_cartResources.resourceCount}";
    }

    protected override void OnFrame()
    {
        // Compares squares, which saves a root: the limit is 49, and a player at exactly 7 units
        // is not near.
        bool near =
            Vector3.DistanceSquared(Transform.Position, _player.Transform.Position)
            < ShownWithin * ShownWithin;
        if (near && _cartResources.isShowed)
            Show();
        else
            Hide();
    }

    public void OnClick()
    {
        _uiResourceRewardAdPopup.Show(_cartResources.resourceCount, _cartResources.resourceType);
        _uiResourceRewardAdPopup.onCompleteCallback = () =>
        {
            // Cleared as it runs, so that the popup's next answer does not reach this cart.
            _uiResourceRewardAdPopup.onCompleteCallback = null;
            if (_uiResourceRewardAdPopup.isRewardReceived)
                _cartResources.PlayReceiveReward();
        };
    }

    private void Show()
    {
        if (_isShowed)
            return;

        _isShowed = true;
        // Stops a shrink that is still running, which would otherwise set the scale at the same
        // time.
        _panel.KillTweens();
        _panel.TweenScale(1f, 0.5f).WithEase(Ease.OutBack, overshoot: 2.5f);
    }

    private void Hide()
    {
        if (!_isShowed)
            return;

        _isShowed = false;
        _panel.KillTweens();
        _panel.TweenScale(0f, 0.35f).WithEase(Ease.OutSine);
    }
}
