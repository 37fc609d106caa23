namespace Client.Environment;

/// <summary>Opens its owner's popup once each time the player comes to stand idle in its trigger.</summary>
public sealed class PickUpBonus_PlayerImpactVar1 : Component
{
    [Setting]
    internal PlayerTrigger _playerTrigger = null!;

    [Setting]
    internal SceneObject? _notifObject;

    private bool _isComplete;
    private IPlayerImpactVar1Owner? _owner;

    protected override void OnCreate() => _owner = GetInParents<IPlayerImpactVar1Owner>();

    protected override void OnEnable() => _notifObject?.SetActive(true);

    protected override void OnFrame()
    {
        if (!_playerTrigger.HasPlayerAndIdle)
        {
            _isComplete = false;
            return;
        }

        if (_isComplete)
            return;
        _owner?.OnShowPopup();
        _isComplete = true;
    }
}
