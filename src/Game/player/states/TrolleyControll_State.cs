using Client.PlayerTasks.Trolley;

namespace Client;

/// <summary>Sits in a trolley and drives it along the rails by the stick; Escape or the trolley's button gets him off.</summary>
public sealed class TrolleyControll_State : PlayerStateBase
{
    /// <summary>Where he steps off, in the trolley's own space: to its right.</summary>
    private static readonly Vector3 ExitPoint = new(2f, 0f, 0f);

    private Trolley? _trolley;
    private Player _player = null!;

    public override Player.State KeyState => Player.State.TrolleyControll;

    public Trolley? Trolley => _trolley;

    public override void Init(IDiNode node)
    {
        base.Init(node);
        _player = node.Get<Player>();
    }

    public void SetTrolley(Trolley trolley) => _trolley = trolley;

    protected override void Enter()
    {
        Animator.CrossFade(Player.IdleAnimKey, Player.FadeSeconds);
        MovementModule.isKinematic = true;
        LateUpdate();
    }

    protected override void Update(float deltaTime)
    {
        if (_trolley == null)
        {
            SetState(Player.State.Movement);
            return;
        }
        // Escape gets him off by way of the key's own handler, which lets an open window take it first.
        _trolley.SetInput(_player.GetJoystickWorldInput());
    }

    protected override void Exit()
    {
        // Left by any way, the trolley must not roll on by itself.
        _trolley?.SetInput(Vector3.Zero);
        MovementModule.isKinematic = false;
    }

    /// <summary>Steps out to the trolley's right and walks on.</summary>
    public void GetOff()
    {
        if (_trolley != null)
        {
            var beside = _trolley.Transform.TransformPoint(ExitPoint);
            _player.Rigidbody.Position = beside;
            transform.Position = beside;
        }
        SetState(Player.State.Movement);
    }

    /// <summary>Keeps him in his seat, wherever the trolley went this frame.</summary>
    public void LateUpdate()
    {
        if (_trolley != null)
            transform.SetPose(_trolley.Transform.Position, _trolley.Transform.Rotation);
    }
}
