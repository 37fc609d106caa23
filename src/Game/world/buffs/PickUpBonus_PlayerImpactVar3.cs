/*
 * Tells the owner on the first frame the player is seen inside, and again on the first frame he is
 * seen gone.
 */
namespace Client.Environment;

/// <summary>Keeps its owner's popup open while the player is in its trigger.</summary>
public sealed class PickUpBonus_PlayerImpactVar3 : Component
{
    [Setting]
    internal PlayerTrigger _playerTrigger = null!;

    [Setting]
    internal SceneObject? _notifObject;

    /// <summary>
    /// True from the show call to the hide call, so neither repeats during a visit and a hide only
    /// ever follows a show.
    /// </summary>
    private bool _isComplete;
    private IPlayerImpactVar3Owner? _owner;

    protected override void OnCreate() => _owner = GetInParents<IPlayerImpactVar3Owner>();

    protected override void OnEnable() => _notifObject?.SetActive(true);

    protected override void OnFrame()
    {
        if (_playerTrigger.HasPlayer && !_isComplete)
        {
            _owner?.OnShowPopup3();
            _isComplete = true;
        }
        else if (!_playerTrigger.HasPlayer && _isComplete)
        {
            _owner?.OnHidePopup3();
            _isComplete = false;
        }
    }
}
