/*
 * Zeroes the movement input, crossfades to the death animation, disables the world health bar and
 * schedules the scene restart 1.5 seconds later; nothing here switches state.
 */
namespace Client;

/// <summary>Collapses, and the scene starts again.</summary>
public sealed class State_Death : PlayerStateBase
{
    private const float RestartSeconds = 1.5f;

    public override Player.State KeyState => Player.State.Death;

    protected override void Enter()
    {
        MovementModule.SetInput(Vector3.Zero);
        Animator.CrossFade(Player.DeathAnimKey, Player.FadeSeconds);
        PlayerRoot._uiWorldHealthBar.Disable();
        PlayerRoot.CallAfter(RestartSeconds, SceneLoadUtility.RestartScene);
    }
}
