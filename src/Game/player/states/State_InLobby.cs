namespace Client;

/// <summary>Passes straight on to walking.</summary>
public sealed class State_InLobby : PlayerStateBase
{
    public override Player.State KeyState => Player.State.InLobby;

    protected override void Enter() => SetState(Player.State.Movement);
}
