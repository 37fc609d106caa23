namespace Client;

/// <summary>One of the player's states, with the parts of him that most states use.</summary>
public abstract class PlayerStateBase : LiteFsm.LiteFsm<Player.State>.State
{
    /// <summary>A deflection up to this counts as no stick.</summary>
    private const float StickDeadZone = 0.1f;

    public abstract Player.State KeyState { get; }

    protected IDiNode Node { get; private set; } = null!;
    protected Player PlayerRoot { get; private set; } = null!;
    protected MovementModule MovementModule { get; private set; } = null!;
    protected Animator Animator { get; private set; } = null!;
    protected UserInput UserInput { get; private set; } = null!;
    protected PlayerView View { get; private set; } = null!;
    protected Health Health { get; private set; } = null!;
    protected LookAtBehaviour LookAtBehaviour { get; private set; } = null!;

    protected Transform transform => PlayerRoot.Transform;
    protected bool HasStick => UserInput.joystickDirection.Length() > StickDeadZone;

    /// <summary>Takes what the state needs from the player's registry.</summary>
    public virtual void Init(IDiNode node)
    {
        Node = node;
        PlayerRoot = node.Get<Player>();
        MovementModule = node.Get<MovementModule>();
        Animator = node.Get<Animator>();
        View = node.Get<PlayerView>();
        Health = node.Get<Health>();
        LookAtBehaviour = node.Get<LookAtBehaviour>();
        UserInput = User.GetInput();
    }
}
