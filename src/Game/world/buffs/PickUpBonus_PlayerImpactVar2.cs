/*
 * Compares the trigger with the last state seen on each frame, and plays the notification in or
 * out only when they differ. A tap goes to the owner found among the parents at creation.
 */
namespace Client.Environment;

/// <summary>Shows its notification while the player is in its trigger; a tap on it applies the owner's reward.</summary>
public sealed class PickUpBonus_PlayerImpactVar2 : Component, INotifClickHandler
{
    [Setting]
    internal PlayerTrigger _playerTrigger = null!;

    [Setting]
    internal BonusResourceNotif _notificator = null!;

    private bool _state;
    private IPlayerImpactVar2Owner? _owner;

    protected override void OnCreate() => _owner = GetInParents<IPlayerImpactVar2Owner>();

    protected override void OnEnable()
    {
        _notificator.SceneObject.SetActive(false);
        // PlayShow's tween grows from the current scale, so it must start at zero.
        _notificator.Transform.LocalScale = Vector3.Zero;
        // A player already inside then counts as a new arrival.
        _state = false;
    }

    protected override void OnFrame()
    {
        if (_playerTrigger.HasPlayer == _state)
            return;

        _state = _playerTrigger.HasPlayer;
        if (_state)
            _notificator.PlayShow();
        else
            _notificator.PlayHide();
    }

    public void OnClick() => _owner?.OnApplyReward();
}
