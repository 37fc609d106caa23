/*
 * Builds a two-state machine on creation, updates it each frame and exits it on destruction. The
 * detector's Attack flag drives both transitions: Movement reads it through this component's
 * field, Attack through a condition that finds the detector on the node.
 */
namespace Core.ConfigurableFsm.Example;

/// <summary>A sample character that patrols, and turns red while it attacks.</summary>
public sealed class Npc : Component
{
    public AttackDetectorDummy AttackDetector = null!;

    private Fsm<string> _fsm = null!;

    protected override void OnCreate()
    {
        _fsm = new Fsm<string>(Get<IDiNode>()!);
        _fsm.AddState("Movement")
            .Action(new PartrolAction())
            .Transition("Attack", () => AttackDetector.Attack);
        _fsm.AddState("Attack")
            .Action(new AttackAction())
            .Transition("Movement", (new IsReadyToAttackCondition(), false));
        _fsm.Entry("Movement");
    }

    protected override void OnFrame() => _fsm.Update();

    protected override void OnDestroy() => _fsm.Exit();
}
