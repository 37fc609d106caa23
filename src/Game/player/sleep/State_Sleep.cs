/*
 * Works in two phases divided by _cantSleep. At first Update leaves the nav agent to walk the
 * player to the chosen sleep point, and asks KeepWalking each frame whether to go on. Then LieDown
 * sets the flag, snaps him onto the point and schedules FallAsleep, which starts the sleep clip
 * and the bed behaviour's Fade. From LieDown on, Update does nothing, so this class no longer ends
 * the state itself. Exit cleans up after whichever phase was reached.
 */
namespace Client;

/// <summary>Walks the player to the side of the bed he asked for, and lays him down.</summary>
public sealed class State_Sleep : PlayerStateBase
{
    private const float MeshSearchRadius = 1f;
    private const float ArrivalDistance = 0.5f;
    private const float GiveUpWalkingSeconds = 3f;
    private const float TurningSeconds = 0.4f;

    private Player_BedInteractable_Behaviour _playerBedInteractableBehaviour = null!;
    private NavAgent _navMeshAgent = null!;
    private Bed _bed = null!;
    private Transform _targetSleepPoint = null!;
    private DelayedCall? _fallAsleep;
    /// <summary>
    /// Adds up over the whole walk and is zeroed only in Enter. It stands still while active buffs
    /// are waited out, because Update then skips KeepWalking.
    /// </summary>
    private float _outOfReachTime;

    /// <summary>He has reached the bedside.</summary>
    private bool _cantSleep;
    private bool _isAsleep;

    public override Player.State KeyState => Player.State.Sleep;

    public override void Init(IDiNode node)
    {
        base.Init(node);
        _navMeshAgent = PlayerRoot._navMeshAgent;
        _playerBedInteractableBehaviour = node.Get<Player_BedInteractable_Behaviour>();
    }

    protected override void Enter()
    {
        // Movement_State chooses Sleep only when foundBed is set, which this line relies on.
        _bed = PlayerRoot.foundBed!;
        var side = _bed.GetNearSleepPoint(transform);
        (_targetSleepPoint, _outOfReachTime) = (side.point, 0f);
        Animator.SetFloat(Player.SleepTypeAnimKey, side.typeSide == Bed.SleepPoint.TypeSide.Left ? 1f : 0f);

        MovementModule.Stop();
        _navMeshAgent.Enabled = true;
        _navMeshAgent.SetDestination(_targetSleepPoint.Position);
        Animator.CrossFade(Player.MoveAnimKey, Player.FadeSeconds);
    }

    protected override void Update(float deltaTime)
    {
        if (_cantSleep)
            return;

        // A running buff is waited out, but one that only blows can end would keep him here for good.
        if (PlayerRoot.BuffCollection.HasBuffCountedInBlows)
            SetState(Player.State.Movement);
        else if (UIManager.GetModule<UIBuffs>() is not { HasActiveBuffs: true } && !KeepWalking(deltaTime))
            LieDown();
    }

    protected override void Exit()
    {
        // Without this, leaving during the turn would still run FallAsleep in the next state.
        _fallAsleep?.Cancel();
        ReleaseSteering();

        // Once he is asleep, the end of the night starts the bed's cooldown.
        if (!_isAsleep)
            _bed.SetDisable(false);
        _cantSleep = _isAsleep = false;
        PlayerRoot.SetNeedUseBed(false);
        SetSolid(true);
    }

    private bool KeepWalking(float deltaTime)
    {
        // With no walkable mesh within 1 of the sleep point there is nothing to walk to, so he
        // lies down at once. Arrival is measured to the nearest spot on the mesh, as the sleep
        // point itself may lie off it.
        if (
            !Navigation.FindNearest(
                _targetSleepPoint.Position,
                MeshSearchRadius,
                out var spot,
                NavAreas.WalkableMask
            )
        )
            return false;
        if (Vector3.Distance(transform.Position, spot.Position) <= ArrivalDistance)
            return false;

        Animator.SetFloat(Player.VelocityAnimKey, 1f);
        _outOfReachTime += deltaTime;
        return _outOfReachTime <= GiveUpWalkingSeconds;
    }

    private void LieDown()
    {
        _cantSleep = true;
        // The agent and the collider go off before the position is written, so that neither works
        // against the snap onto the bed.
        _navMeshAgent.Enabled = false;
        SetSolid(false);
        transform.Position = _targetSleepPoint.Position;
        Animator.SetFloat(Player.VelocityAnimKey, 0f);
        LookAtBehaviour.SetPoint(_bed.Transform);
        LookAtBehaviour.enabled = true;
        _fallAsleep = DelayedCall.After(TurningSeconds, FallAsleep, realTime: true);
    }

    private void FallAsleep()
    {
        _isAsleep = true;
        ReleaseSteering();
        Animator.CrossFade(Player.SleepAnimKey, Player.FadeSeconds);
        _playerBedInteractableBehaviour.Fade();
    }

    private void ReleaseSteering() => LookAtBehaviour.enabled = _navMeshAgent.Enabled = false;

    private void SetSolid(bool solid)
    {
        MovementModule.isKinematic = !solid;
        MovementModule._capsuleCollider.Enabled = solid;
    }
}
