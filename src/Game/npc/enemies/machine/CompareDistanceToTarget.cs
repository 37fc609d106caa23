using Core.ConfigurableFsm;

namespace Client.NPC;

/// <summary>The enemy is nearer to a thing than a distance.</summary>
public sealed class CompareDistanceToTarget(Transform target, float distance) : Condition
{
    internal readonly float _distance = distance;
    private Transform _transform = null!;

    protected override void Awake(IDiNode node) => _transform = node.Get<Transform>();

    protected override bool Decide() => Vector3.Distance(_transform.Position, target.Position) < _distance;
}
