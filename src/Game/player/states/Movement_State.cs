/*
 * Each frame first moves the player, then tends his endurance, times his push against an obstacle,
 * and last asks ChooseState what comes next. ChooseState returns this state's own key when nothing
 * else applies, and only a different key leads to SetState. Most kinds of work need the stick at
 * rest, so pushing it keeps him walking past them. States such as Sleep, BoatControll and
 * JumpForward come back here when they end, so a new activity needs its condition placed at the
 * right rank in ChooseState.
 */
namespace Client;

/// <summary>The hub of the player's states: he walks by the stick, and each frame picks what else to do.</summary>
public sealed class Movement_State : PlayerStateBase
{
    /// <summary>Any deflection moves him at no less than this share of his speed.</summary>
    private const float LeastInput = 0.8f;
    /// <summary>
    /// Lower than the dead zone of HasStick, 0.1: a stick at 0.07 sets isMove but still counts as
    /// released everywhere else here.
    /// </summary>
    private const float MovingStick = 0.05f;

    /// <summary>Seconds that he pushes towards a full step before he hops it.</summary>
    private const float HopDelay = 0.1f;
    private const float FullHop = 8f;

    /// <summary>A low step is taken at his own speed, but pressed against it he has none and must still get up.</summary>
    private const float LeastSmallHop = 5.5f,
        GreatestSmallHop = 7f;

    private DropCubesAnimBehaviour _dropCubes = null!;
    private Endurance _endurance = null!;
    private JumpForward_State _jumpState = null!;
    private SwimmingInfo _swimmingInfo = null!;
    private FishingInfo _fishingInfo = null!;
    private Player_ResourceTrigger _resourceTrigger = null!;
    private Player_VoxelPickUpTrigger _voxelTrigger = null!;
    private Player_EnemyFinder _enemyFinder = null!;
    private Transform _camera = null!;
    /// <summary>
    /// Falls back to zero in any frame without stick or obstacle, so only an unbroken push counts.
    /// </summary>
    private float _jumpTime;

    public override Player.State KeyState => Player.State.Movement;

    public override void Init(IDiNode node)
    {
        base.Init(node);
        _dropCubes = node.Get<DropCubesAnimBehaviour>();
        _endurance = node.Get<Endurance>();
        _jumpState = node.Get<JumpForward_State>();
        _swimmingInfo = node.Get<SwimmingInfo>();
        _fishingInfo = node.Get<FishingInfo>();
        _resourceTrigger = node.Get<Player_ResourceTrigger>();
        _voxelTrigger = node.Get<Player_VoxelPickUpTrigger>();
        _enemyFinder = node.Get<Player_EnemyFinder>();
        _camera = CameraHandler.GetInstance().mainCamera.Transform;
    }

    /// <summary>
    /// A small step is hopped at once, a default one after more than 0.1 seconds of pushing, and no
    /// other height at all. With frames of 0.03 seconds, three give 0.09 and the fourth, at 0.12,
    /// lets him jump.
    /// </summary>
    public bool CanJump(Player.JumpObstacleHeight obstacle, bool hasInput) =>
        hasInput
        && (
            obstacle == Player.JumpObstacleHeight.Small
            || (obstacle == Player.JumpObstacleHeight.Default && _jumpTime > HopDelay)
        );

    public float GetJumpForce(Player.JumpObstacleHeight obstacle) =>
        obstacle switch
        {
            Player.JumpObstacleHeight.Small => Maths.Clamp(
                MovementModule.GetRigidbodySpeed(),
                LeastSmallHop,
                GreatestSmallHop
            ),
            Player.JumpObstacleHeight.Default => FullHop,
            _ => 0f,
        };

    protected override void Enter()
    {
        View.PlayerToolsView.DisableBreakTool();
        MovementModule.isKinematic = false;
        PlayerRoot.isMove = false;
        // Skipped only if the current and the next clip are both the move clip, so a fade to or
        // from another clip still starts it.
        if (Animator.CurrentState() != Player.MoveAnimKey || Animator.NextState() != Player.MoveAnimKey)
            PlayerRoot.PlayMoveAnimation();
        _dropCubes.enabled = true;
    }

    protected override void Update(float deltaTime)
    {
        _dropCubes.Run();
        var stick = UserInput.joystickDirection;
        Walk(stick);
        TendEndurance(stick, deltaTime);

        bool isBlocked = PlayerRoot.HasObstacleForJump(out var obstacle);
        _jumpTime = HasStick && isBlocked ? _jumpTime + deltaTime : 0f;
        PlayerRoot.isMove = stick.Length() > MovingStick;

        // Once the turn brings the work into what FindMelee sees, ChooseState can start
        // CuttingTree.
        FaceWorkBeside();
        var next = ChooseState(obstacle);
        // JumpForward_State reads jumpForce in its Enter, so it must be set before SetState.
        if (next == Player.State.JumpForward)
            _jumpState.jumpForce = GetJumpForce(obstacle);
        if (next != KeyState)
            SetState(next);
    }

    protected override void Exit()
    {
        Animator.SetFloat(Player.VelocityAnimKey, 0f);
        _dropCubes.enabled = false;
    }

    private void Walk(Vector2 stick)
    {
        PlayerRoot.CheckSlopeNormal();
        if (HasStick)
        {
            PlayerRoot.ResetAfkState();
            PlayerRoot.StopRandomIdle();
        }
        else
        {
            PlayerRoot.UpdateAFKState();
            PlayerRoot.PlayRandomIdle();
        }

        // A slight push keeps its direction but is lengthened: (0.3, 0.4), of length 0.5, becomes
        // (0.48, 0.64), of length 0.8. A full push passes unchanged.
        var input = stick.LengthSquared() < LeastInput ? stick.Normalized * LeastInput : stick;
        MovementModule.SetInput(Player.ApplyCameraRotation(input.OnGround(), _camera.Forward));
        Animator.SetFloat(Player.VelocityAnimKey, MovementModule.GetRigidbodySpeed(), dampSeconds: 0.1f);
    }

    /// <summary>Standing still with work in reach but out of sight, beside or behind him, he turns to it.</summary>
    private void FaceWorkBeside()
    {
        if (
            !HasStick
            && !PlayerRoot.IsAFK()
            && _resourceTrigger.FindMelee() == null
            && _resourceTrigger.FindInReach() is { } work
        )
            MovementModule.LookAtUpdate(work.Centre);
    }

    private void TendEndurance(Vector2 stick, float deltaTime)
    {
        if (!HasStick)
        {
            _endurance.ApplyIdleReplenish(deltaTime);
            PlayerRoot.RefreshEnduranceBar();
        }
        PlayerRoot.UpdateSprint(stick);
        // Comes after the refresh above, so a bar that has just filled is hidden in the same
        // frame.
        if (_endurance.GetFillAmount() == 1f)
            PlayerRoot.HideEnduranceBar();
    }

    /// <summary>In order of priority.</summary>
    private Player.State ChooseState(Player.JumpObstacleHeight obstacle)
    {
        if (Health.isZero)
            return Player.State.Death;
        if (!HasStick && _enemyFinder.target != null)
            return Player.State.AttackEnemy;
        if (!HasStick && _voxelTrigger.FindMeleeVoxel() != null && !PlayerRoot.isInInsideTransitionTrigger)
            return Player.State.ExtractVoxelNoRot;
        if (!HasStick && PlayerRoot.GoldChestInteract?.FoundedChest is { IsDone: false })
            return Player.State.DigChest;
        if (
            !HasStick
            && _resourceTrigger.FindMelee() != null
            && !PlayerRoot.CatchAnimalBehaviour.IsCatching
            && !PlayerRoot.IsAFK()
        )
            return Player.State.CuttingTree;
        // Ranks above Swimming, so that he can hop out of the water onto a bank instead of
        // swimming on against it.
        if (CanJump(obstacle, HasStick))
            return Player.State.JumpForward;
        if (_swimmingInfo.IsBelowSurface(PlayerRoot.GetWaterPositionY()))
            return Player.State.Swimming;
        if (!HasStick && _fishingInfo.fishingPlaceTrigger != null)
            return Player.State.Fishing;
        // Needs both the request and the boat, since BoatControlState uses foundBoat unchecked on
        // entry. Like the bed below, it does not wait for the stick to be released.
        if (PlayerRoot.needUseBoat && PlayerRoot.foundBoat != null)
            return Player.State.BoatControll;
        if (PlayerRoot.needUseBed && PlayerRoot.foundBed != null)
            return Player.State.Sleep;
        return Player.State.Movement;
    }
}
