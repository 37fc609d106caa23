/*
 * Zeroes the movement input, turns on the motor's limit plane and crossfades to the drowning
 * animation; nothing here switches state.
 */
namespace Client;

/// <summary>Goes under where he swam.</summary>
public sealed class State_Drowned : PlayerStateBase
{
    public override Player.State KeyState => Player.State.Drowned;

    protected override void Enter()
    {
        MovementModule.SetInput(Vector3.Zero);
        MovementModule.useLimitPlane = true;
        Animator.CrossFade("drownned", Player.FadeSeconds);
    }
}
