namespace Core.ConfigurableFsm.Example;

/// <summary>Whether the character's detector says it is dead.</summary>
public sealed class IsDeadExample : Condition
{
    private AttackDetectorDummy _detector = null!;

    protected override void Awake(IDiNode node) => _detector = node.Get<AttackDetectorDummy>();

    protected override bool Decide() => _detector.isDead;
}
