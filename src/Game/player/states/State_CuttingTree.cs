using Core.Advertisement;

namespace Client;

/// <summary>Chops or mines until the work is done or the stick moves.</summary>
public sealed class State_CuttingTree : PlayerStateBase
{
    private CuttingTree_Behaviour _cuttingTreeBehaviour = null!;
    private DropCubesAnimBehaviour _dropCubesAnimBehaviour = null!;

    public override Player.State KeyState => Player.State.CuttingTree;

    public override void Init(IDiNode node)
    {
        base.Init(node);
        _cuttingTreeBehaviour = node.Get<CuttingTree_Behaviour>();
        _dropCubesAnimBehaviour = node.Get<DropCubesAnimBehaviour>();
    }

    protected override void Enter()
    {
        // A stick too faint to count still moves the motor, which would walk him away from his work.
        MovementModule.SetInput(Vector3.Zero);
        _dropCubesAnimBehaviour.enabled = false;
        Animator.Play(DropCubesAnimBehaviour.RestAnimKey, DropCubesAnimBehaviour.Layer);
        _cuttingTreeBehaviour.enabled = true;
    }

    protected override void Update(float deltaTime)
    {
        PlayerRoot.UpdateAFKState();
        if (_cuttingTreeBehaviour.isComplete || HasStick)
            SetState(Player.State.Movement);
    }

    protected override void Exit()
    {
        _cuttingTreeBehaviour.enabled = false;
        _dropCubesAnimBehaviour.enabled = true;
        AdvertisingAdapter.ShowInterstitialAd(AdvertisingTags.InterstitialResourceMining);
    }
}
