/*
 * Hands the work to FishingBehaviour: Enter turns user input off and the behaviour on, Update
 * ticks it until IsStateExit returns true, and Exit reverses both switches.
 */
namespace Client;

/// <summary>Fishes at the place he stands at, without the stick, until the fishing ends.</summary>
public sealed class State_Fishing : PlayerStateBase
{
    private FishingBehaviour _fishingBehaviour = null!;
    private FishingInfo _fishingInfo = null!;

    public override Player.State KeyState => Player.State.Fishing;

    public override void Init(IDiNode node)
    {
        base.Init(node);
        _fishingBehaviour = node.Get<FishingBehaviour>();
        _fishingInfo = node.Get<FishingInfo>();
    }

    protected override void Enter()
    {
        UserInput.inputEnabled = false;
        _fishingBehaviour.enabled = true;
    }

    protected override void Update(float deltaTime)
    {
        _fishingBehaviour.Tick();
        if (!_fishingBehaviour.IsStateExit())
            return;
        // Cleared before the switch, so the place is no longer recorded as his fishing place when
        // Movement takes over.
        _fishingInfo.fishingPlaceTrigger = null;
        SetState(Player.State.Movement);
    }

    protected override void Exit()
    {
        UserInput.inputEnabled = true;
        _fishingBehaviour.enabled = false;
    }
}
