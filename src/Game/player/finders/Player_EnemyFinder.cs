using Client.NPC;

namespace Client;

/// <summary>Keeps the nearest live enemy in a cone in front of him as the one he fights.</summary>
public sealed class Player_EnemyFinder : Component
{
    private const float RefreshSeconds = 0.1f;
    private const float LeastReach = 0.1f;

    [Setting]
    internal float _radius = 4f;

    /// <summary>The cone's full opening, in degrees.</summary>
    [Setting]
    internal float _visionAngle = 45f;

    private EnemyCollection? _enemyCollection;
    private Enemy? _target;

    public Enemy? target => _target;

    protected override void OnCreate() => _enemyCollection = DiNodeExternal.Get<EnemyCollection>();

    protected override void OnEnable() =>
        CallRepeating(RefreshSeconds, RefreshSeconds, () => _target = FindMelee());

    protected override void OnDisable()
    {
        CancelCalls();
        // No longer looking, it holds no enemy that may have died since.
        _target = null;
    }

    public Enemy? FindMelee()
    {
        if (_enemyCollection == null)
            return null;
        Enemy? nearest = null;
        var best = float.MaxValue;
        for (var i = 0; i < _enemyCollection.count; i++)
        {
            var enemy = _enemyCollection.Get(i);
            if (!enemy.IsAlive() || enemy.IsReviving() || !IsVision(enemy.Transform.Position))
                continue;
            var distance = Vector3.Distance(enemy.Transform.Position, Transform.Position);
            if (distance < best)
                (nearest, best) = (enemy, distance);
        }
        return nearest;
    }

    public bool IsVision(Vector3 position)
    {
        var d = (position - Transform.Position).WithY(0f);
        var length = d.Length();
        return length > LeastReach
            && length < _radius
            && Vector3.Angle(Transform.Forward.WithY(0f), d) < _visionAngle / 2f;
    }
}
