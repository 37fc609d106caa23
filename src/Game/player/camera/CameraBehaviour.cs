/*
 * Chooses between two camera presets by asking, on every Update, whether a room the player touches
 * allows zoom. The last choice is kept in _state, so the follower is only told when it changes.
 */
namespace Client;

/// <summary>Brings the camera closer while the player is in a room that allows it.</summary>
public sealed class CameraBehaviour : Behaviour
{
    public string defaultCameraPreset = "player-default";
    public string roomCameraPreset = "player-in-room";

    private TransformFollower _cameraFollower = null!;
    private Player_RoomTrigger _roomTrigger = null!;
    private State _state;

    public enum State
    {
        None = 0,
        Default = 1,
        ZoomRoom = 2,
    }

    public override void Awake(IInjector injector)
    {
        _cameraFollower = injector.GetExternalLink<TransformFollower>();
        _roomTrigger = injector.GetInternalLink<Player_RoomTrigger>();
        // In forward mode both preset names are swapped, and the default one is applied at once
        // without a tween.
        if (Corvane.gameConfig.forwardCamera != 1)
            return;

        (defaultCameraPreset, roomCameraPreset) = ("player-default-forward", "player-in-room-forward");
        _cameraFollower.SetPreset(defaultCameraPreset, tweenPosition: false);
    }

    /// <summary>
    /// One room that allows zoom is enough; with no rooms the answer is false.
    /// </summary>
    public bool NeedZoom()
    {
        for (int i = 0; i < _roomTrigger.CollisionRoomsCount; i++)
            if (_roomTrigger.GetCollisionRoom(i).CanZoom())
                return true;
        return false;
    }

    /// <summary>
    /// Records the default without applying a preset, so the first Update acts only if zoom is
    /// wanted.
    /// </summary>
    protected override void Enter() => _state = State.Default;

    protected override void Update()
    {
        var wanted = NeedZoom() ? State.ZoomRoom : State.Default;
        if (wanted == _state)
            return;

        _state = wanted;
        _cameraFollower.SetPreset(
            wanted == State.ZoomRoom ? roomCameraPreset : defaultCameraPreset,
            tweenPosition: true
        );
    }
}
