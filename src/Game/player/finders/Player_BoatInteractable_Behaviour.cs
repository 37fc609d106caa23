/*
 * Searches for a boat about ten times a second and places one shared button over it. The boat
 * found stays in _cacheBoat until the next search, and a press hands that boat to the player
 * before telling him that he needs to use it. While he controls a boat the button is kept hidden
 * and no search runs.
 */
using Client.Vehicle;

namespace Client;

/// <summary>Offers a button over a boat in reach; pressing it asks him to board.</summary>
public sealed class Player_BoatInteractable_Behaviour : Component
{
    private const float UpdateStep = 0.1f;

    private static readonly Vector3 ButtonOffset = Vector3.Up * 2f;

    [Setting]
    internal LayerMask _boatLayer;

    [Setting]
    internal Player _player = null!;

    [Setting]
    internal Player_Interactable_Behaviour_Button _buttonPrefab = null!;

    [Setting]
    internal float _findRadius = 3f;

    /// <summary>Room for one: of two boats in reach, the first that the search meets is offered.</summary>
    private readonly Collider[] _colliders = new Collider[1];
    private Player_Interactable_Behaviour_Button _button = null!;
    private Boat? _cacheBoat;
    private float _updateTimer;

    protected override void OnStart()
    {
        _button = _buttonPrefab.CloneHidden(OnClick);
    }

    protected override void OnFrame()
    {
        if (_player.IsBoatControll())
        {
            _button.SetShow(false);
            return;
        }
        // At 0.04 s a frame the sum reaches 0.12 on the third frame, which searches and starts
        // again from 0.
        if ((_updateTimer += Time.Delta) < UpdateStep)
            return;

        _updateTimer = 0f;
        _cacheBoat = FindBoat();
        _button.ShowOver(_cacheBoat, ButtonOffset);
    }

    public void OnClick()
    {
        if (_cacheBoat == null)
            return;

        _player.SetBoat(_cacheBoat);
        _player.SetNeedUseBoat(true);
    }

    /// <summary>
    /// With room for one collider the count is 0 or 1. A collider without a body, a body without a
    /// Boat, or a boat that is not playerInteractable gives null, just as an empty search does.
    /// </summary>
    private Boat? FindBoat() =>
        Physics.FindInSphere(Transform.Position, _findRadius, _colliders, _boatLayer) == 1
        && _colliders[0].AttachedBody?.Get<Boat>() is { playerInteractable: true } boat
            ? boat
            : null;
}
