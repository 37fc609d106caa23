namespace Client;

/// <summary>Slides the camera's pivot ahead of a player who keeps his direction, so that he sees where he is going.</summary>
public sealed class Player_CameraPivot_Behaviour : Component
{
    private const float StandingSpeed = 0.05f;

    /// <summary>The farthest that the pivot goes ahead.</summary>
    [Setting]
    internal float _runPosition = 4f;

    /// <summary>Degrees per second at which the remembered direction follows his own.</summary>
    [Setting]
    internal float _speedSyncDirection = 180f;

    /// <summary>A turn of this many degrees brings the pivot all the way back.</summary>
    [Setting]
    internal float _deadAngle = 90f;

    private Player _player = null!;
    private Quaternion _smoothDirection;

    protected override void OnCreate() =>
        (_player, _smoothDirection) = (GetInParents<Player>()!, Transform.Rotation);

    protected override void OnLateFrame()
    {
        // A hop or a fall is not a turn.
        var velocity = _player.MovementModule.GetVelocity().WithY(0f);
        float lead = 0f;
        if (velocity.Length() > StandingSpeed)
        {
            _smoothDirection = Quaternion.RotateTowards(
                _smoothDirection,
                Quaternion.LookRotation(velocity),
                Time.Delta * _speedSyncDirection
            );
            lead = Maths.Clamp01(
                1f - Vector3.Angle(_smoothDirection * Vector3.Forward, velocity) / _deadAngle
            );
        }
        Transform.LocalPosition = Vector3.Forward * (lead * _runPosition);
    }
}
