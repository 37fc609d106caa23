using Core.ConfigurableFsm;

namespace Client.NPC;

/// <summary>The enemy is nearer to a point than a distance.</summary>
public sealed class CompareDistanceToPoint(Func<Vector3> target, float distance) : Condition
{
    private Transform _transform = null!;

    protected override void Awake(IDiNode node) => _transform = node.Get<Transform>();

    protected override bool Decide() => Vector3.Distance(_transform.Position, target()) < distance;
}
