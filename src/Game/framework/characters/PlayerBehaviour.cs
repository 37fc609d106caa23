/*
 * Subscribes to the user's joystick on creation, passes each reading to the host's movement
 * module, and gives up the subscription and the shared instance on destruction.
 */
namespace Core.Characters;

/// <summary>Joins a character to the joystick and the main camera, as the one that the player controls.</summary>
public class PlayerBehaviour : Player
{
    [Setting]
    public Character host = null!;

    private UserInput? _input;

    protected override void OnCreate()
    {
        AssignPlayer(true);
        _input = User.GetInput();
        _input.onJoystick += ProcessInput;
    }

    protected override void OnDestroy()
    {
        if (_input != null)
            _input.onJoystick -= ProcessInput;
        // Another behaviour may have taken the instance over since, so only its current holder
        // clears it.
        if (instance == this)
            instance = null;
    }

    public void AssignPlayer(bool enableCamera)
    {
        host.isPlayer = true;
        instance = this;
        var follower = CameraHandler.GetInstance().mainCameraFollower;
        follower.Enabled = enableCamera;
        follower.SetTarget(host.Transform, TransformFollower.InitialUpdateType.UpdateInstantly);
    }

    public void ProcessInput(bool pressed, Vector2 direction)
    {
        if (host.movementModule == null)
            return;
        // The stick's Y becomes Z: (0.5, 1) gives (0.5, 0, 1), while a release sends zero instead
        // of the last direction.
        host.movementModule.SetInput(pressed ? new Vector3(direction.X, 0f, direction.Y) : Vector3.Zero);
    }
}
