namespace Client;

/// <summary>Stands and listens for the length of a dialogue.</summary>
public sealed class State_Talk : PlayerStateBase
{
    public override Player.State KeyState => Player.State.Talking;

    protected override void Enter()
    {
        MovementModule.Stop();
        Animator.CrossFade(Player.IdleAnimKey, Player.FadeSeconds);
    }

    protected override void Exit()
    {
        PlayerRoot.isMove = true;
        LookAtBehaviour.enabled = false;
    }
}
