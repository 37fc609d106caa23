/*
 * Entering stops the player, starts the dig on the chest that GoldChestInteract found and shows
 * the shovel. Update then waits for the chest to be done or the stick to be pushed, stops the dig
 * and switches to Movement. Exit undoes the subscription, hides the shovel and resets the target.
 */
using Client.Rewards;

namespace Client;

/// <summary>Digs up the gold chest he stopped at with a shovel, until it opens or he pushes the stick away.</summary>
public sealed class State_DigChest : PlayerStateBase
{
    public const string DigAnimKey = "Gold Chest Dig";

    /// <summary>A deflection past this ends the dig.</summary>
    private const float LeaveStick = 0.2f;

    private RewardGoldChest? _chest;
    private FxService? _fxService;
    private PlayerView _view = null!;

    public override Player.State KeyState => Player.State.DigChest;

    protected override void Enter()
    {
        _fxService = DiNodeExternal.Get<FxService>();
        _view = View;
        _view.onDig += PlayDigEffect;
        PlayerRoot.isMove = false;
        MovementModule.Stop();
        Animator.CrossFade(DigAnimKey, Player.FadeSeconds);
        _chest = PlayerRoot.GoldChestInteract?.FoundedChest;
        if (_chest != null)
        {
            _chest.StartDigChest();
            MovementModule.LookAt(_chest.Transform, 0.2f);
        }
        _view.ShovelObj?.SetActive(true);
    }

    protected override void Update(float deltaTime)
    {
        // With no chest the pattern fails, so the state leaves on its first update. A deflection
        // of exactly 0.2 still keeps him digging.
        if (UserInput.joystickDirection.Length() <= LeaveStick && _chest is { IsDone: false })
            return;

        _chest?.StopDigChest();
        SetState(Player.State.Movement);
    }

    protected override void Exit()
    {
        _view.onDig -= PlayDigEffect;
        _view.ShovelObj?.SetActive(false);
        PlayerRoot.GoldChestInteract?.ResetTarget();
    }

    private void PlayDigEffect()
    {
        if (_view.shovelFxPoint is { } point)
            _fxService?.Play(point.Position, RewardGoldChest.DigEffect);
    }
}
