namespace Client;

/// <summary>Flies the camera to a target and back, while the player waits with his input off.</summary>
public abstract class CameraFlightAction : GameAction
{
    private const float SecondsBack = 1f;

    [Setting]
    internal Transform? _target;

    [Setting]
    internal Vector3 _offset;

    [Setting]
    internal bool _useRotation;

    [Setting]
    internal Vector3 _euler;

    [Setting]
    internal float _distance = 85f;

    /// <summary>Seconds that the camera stays at the target.</summary>
    [Setting]
    internal float _lookDelay = 1f;

    private TransformFollower Follower => Node.GetExternal<TransformFollower>();

    /// <summary>Snaps the camera to the flight's view, for judging its framing.</summary>
    public void ApplyCameraTransform() =>
        Follower.ForceUpdate(_target, Follower.positionOffset.Normalized * _distance + _offset);

    protected void Fly(float secondsThere, Action? onArrival)
    {
        // A busy camera refuses the flight, and nothing would give the input back.
        if (_target == null || CameraStaticService.IsCameraBusy)
            return;

        SetPlayerFree(false);
        Follower.LookAtTween(
            _target.Position + _offset,
            _useRotation ? _euler : null,
            _distance,
            _lookDelay,
            () => SetPlayerFree(true),
            secondsThere,
            SecondsBack,
            onArrival
        );
    }

    private void SetPlayerFree(bool isFree)
    {
        User.GetInput().inputEnabled = isFree;
        Player.MovementActive(isFree);
        Player.SetRoomFadingStateForPlayer(isFree);
    }
}
