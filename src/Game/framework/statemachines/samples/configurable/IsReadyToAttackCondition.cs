namespace Core.ConfigurableFsm.Example;

/// <summary>Whether the character's detector says to attack.</summary>
public sealed class IsReadyToAttackCondition : Condition
{
    private AttackDetectorDummy _detector = null!;

    protected override void Awake(IDiNode node) => _detector = node.Get<AttackDetectorDummy>();

    protected override bool Decide() => _detector.Attack;
}
