/*
 * Reads the shared Health object at each decision, so it follows later damage or healing.
 */
using Core.ConfigurableFsm;

namespace Client.NPC;

/// <summary>No health is left.</summary>
public sealed class IsDead(Health health) : Condition
{
    protected override void Awake(IDiNode node) { }

    protected override bool Decide() => health.isZero;
}
