/*
 * Keeps the digging apart from the decision to stay. Extract takes the voxels whenever the view
 * raises its extraction event, while Update only watches for the stick, each frame, and for an
 * empty reach, every 0.2 seconds. Both ways out lead to Movement_State, which chooses this state
 * again if a voxel is in reach and the stick is at rest.
 */
namespace Client;

/// <summary>Digs the voxels in front of him, without turning, until none is left in reach.</summary>
public sealed class ExtractVoxelNoRot_State : PlayerStateBase
{
    private const float CheckPeriod = 0.2f;

    private Player_VoxelPickUpTrigger _voxelPickUpTrigger = null!;
    private float _stateTime;

    public override Player.State KeyState => Player.State.ExtractVoxelNoRot;

    public override void Init(IDiNode node)
    {
        base.Init(node);
        _voxelPickUpTrigger = node.Get<Player_VoxelPickUpTrigger>();
    }

    protected override void Enter()
    {
        _stateTime = 0f;
        MovementModule.SetInput(Vector3.Zero);
        Animator.SetFloat(
            CuttingTree_Behaviour.MiningSpeedAnimKey,
            PlayerRoot.CuttingTreeBehaviour.miningAnimationMultiplier
        );
        Animator.CrossFade(Player.ExtractionAnimKey, Player.FadeSeconds);
        View.onVoxelExtracion += Extract;
    }

    protected override void Update(float deltaTime)
    {
        // A bank can be deep: he must be free to leave before it is gone.
        if (HasStick)
            SetState(Player.State.Movement);
        else if ((_stateTime += deltaTime) >= CheckPeriod)
        {
            _stateTime = 0f;
            if (_voxelPickUpTrigger.FindMeleeVoxel() == null)
                SetState(Player.State.Movement);
        }
    }

    /// <summary>
    /// Pairs with the subscription in Enter; left in place, it would dig in other states and twice
    /// per event after the next entry.
    /// </summary>
    protected override void Exit() => View.onVoxelExtracion -= Extract;

    private void Extract()
    {
        var (first, second) = _voxelPickUpTrigger.FindMeleeVoxels();
        if (first != null)
            AudioHandler.PlayClip("mine_earth_" + Rand.Range(1, 5), volume: 0.7f, pitch: 1f);
        Take(first);
        Take(second);
    }

    private void Take(VoxelDestructible? voxel)
    {
        // Either find may be null, when fewer than two voxels are in reach.
        if (voxel == null)
            return;

        voxel.TweenToPlayer(PlayerRoot);
        // Taken off the trigger's list at once, so that a voxel already flying to him is not found
        // again.
        _voxelPickUpTrigger.Remove(voxel);
    }
}
