namespace Core.ConfigurableFsm.Example;

/// <summary>Two switches that stand in for a character's senses.</summary>
public sealed class AttackDetectorDummy : Component
{
    public bool Attack;
    public bool isDead;
}
