using Client.NPC;

namespace Client.Conditions;

/// <summary>So many enemies fell, of any kind, in his whole game.</summary>
/// <remarks>The enemy template only says that the scene has enemies at all; a scene without leaves it out.</remarks>
public sealed class PlayerEnemyKill : LifetimeCondition<EnemyCounter>
{
    [Setting]
    internal Enemy? _enemyPrefab;

    protected override int Counted => Counter?.killCount ?? 0;

    public override string GetDescription() => $"Kill {_count} enemies";

    public override ValidationResultLog OnValidateCondition(SceneObject owner) =>
        Require(_enemyPrefab != null, "enemy");
}
