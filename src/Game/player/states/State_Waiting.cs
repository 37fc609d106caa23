namespace Client;

/// <summary>Stands still until something else switches his state.</summary>
public sealed class State_Waiting : PlayerStateBase
{
    public override Player.State KeyState => Player.State.Waiting;

    protected override void Enter()
    {
        PlayerRoot.isMove = false;
        MovementModule.Stop();
        Animator.CrossFade(Player.IdleAnimKey, Player.FadeSeconds);
    }
}
