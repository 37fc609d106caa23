using Core.ConfigurableFsm;

namespace Client.NPC;

/// <summary>Two things, or a thing and a fixed point, are nearer than a distance.</summary>
public sealed class CompareDistance(
    Transform target,
    Transform? targetTwo,
    Func<Vector3>? targetTwoPosition,
    float distance
) : Condition
{
    protected override void Awake(IDiNode node) { }

    protected override bool Decide() =>
        Vector3.Distance(target.Position, targetTwoPosition?.Invoke() ?? targetTwo!.Position) < distance;
}
