/*
 * Blocks movement while a timer adds up frame time to _stunTime, then switches to Movement; Exit
 * allows movement again on either way out.
 */
namespace Client;

/// <summary>Reels from a hit. A second hit does not lengthen it.</summary>
public sealed class State_Stun : PlayerStateBase
{
    /// <summary>Seconds.</summary>
    [Setting]
    internal float _stunTime;

    private float _stunTimer;

    public override Player.State KeyState => Player.State.Stunned;

    protected override void Enter()
    {
        PlayerRoot.isMove = false;
        MovementModule.SetInput(Vector3.Zero);
        Animator.CrossFade(Player.TakeDamageAnimKey, 0.1f);
    }

    protected override void Update(float deltaTime)
    {
        // Checked ahead of the timer, so that empty health leads to Death without waiting out the
        // stun.
        if (Health.isZero)
        {
            SetState(Player.State.Death);
            return;
        }

        _stunTimer += deltaTime;
        if (_stunTimer < _stunTime)
            return;
        _stunTimer = 0f;
        SetState(Player.State.Movement);
    }

    protected override void Exit() => PlayerRoot.isMove = true;
}
