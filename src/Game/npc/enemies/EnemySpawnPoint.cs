/*
 * Runs a retry routine from OnEnable that looks for the navigation mesh near the component and,
 * once it is found, clones the enemy there and sets it up. _onNavMesh ends the routine and is
 * never cleared, so enabling the point again makes no second enemy. A respawning point listens for
 * the enemy's death, records it in _isSpawn for the save, and has the same enemy revived instead
 * of cloning a new one.
 */
namespace Client.NPC;

/// <summary>
/// Creates its enemy as soon as its spot lies on the navigation mesh, gives it its drops, and revives it a while
/// after each time its body is hidden; a one-time point leaves it dead.
/// </summary>
public sealed class EnemySpawnPoint : Component, ISaveable
{
    private const float MeshReach = 1f;
    private const float RetrySeconds = 1.5f;

    [Setting]
    internal Enemy _enemyPrefab = null!;

    [Setting]
    internal Transform? _enemyParent;

    [Setting]
    internal Transform? _patrolPoint;

    [Setting]
    internal bool _isNotRespawn;

    /// <summary>Seconds, least and most.</summary>
    [Setting]
    internal Vector2 _reviveDelay = new(20f, 40f);

    [Setting]
    internal bool _overrideVisionDistance;

    [Setting]
    internal float _visionDistance = 6f;

    [Setting]
    internal bool _enemyOverrideRotation;

    [Setting]
    internal DropResourcesCollection _dropResourcesCollection = new();

    /// <summary>
    /// Set by a death or by a loaded record, not by the spawning itself.
    /// </summary>
    private bool _isSpawn;
    private bool _onNavMesh;
    /// <summary>
    /// The component's own position until the enemy is placed, then the point on the mesh where it
    /// was put.
    /// </summary>
    private Vector3 _startPoint;
    private Enemy? _enemy;
    private Routine? _spawning;

    public event Action<Enemy>? OnSpawnEnemy;

    public Vector3 StartPoint => _startPoint;
    public Vector3? PatrolPoint => _patrolPoint?.Position;
    public Enemy? SpawnedEnemy => _enemy;

    /// <summary>
    /// Draws a new delay between X and Y on each call, and does nothing before the enemy exists.
    /// </summary>
    public void ReviveEnemy() => _enemy?.SetRevive(Rand.Range(_reviveDelay.X, _reviveDelay.Y));

    public object? Save() => new SaveData { isSpawn = _isSpawn };

    protected override void OnCreate()
    {
        _startPoint = Transform.Position;
        if (this.LoadData<SaveData>(out var record) && record.isSpawn)
            _isSpawn = true;
    }

    protected override void OnEnable()
    {
        if (_isNotRespawn && _isSpawn)
            return;
        _spawning = StartRoutine(Spawning());
    }

    protected override void OnDisable() => _spawning?.Stop();

    private IEnumerator<Wait> Spawning()
    {
        while (!_onNavMesh)
        {
            TrySpawn();
            yield return Wait.Seconds(RetrySeconds);
        }
    }

    private void TrySpawn()
    {
        if (!Navigation.FindNearest(Transform.Position, MeshReach, out var hit, NavAreas.WalkableMask))
            return;
        _onNavMesh = true;
        var enemy = _enemyPrefab.Clone(hit.Position, Transform.Rotation, _enemyParent?.SceneObject);
        _enemy = enemy;
        // Listeners run before the spawn point, rotation, drops and vision distance are set, so
        // they can't rely on those yet.
        OnSpawnEnemy?.Invoke(enemy);
        enemy.SetSpawnPoint(this);
        if (_enemyOverrideRotation)
            enemy.Transform.EulerAngles = Transform.EulerAngles;
        // An empty collection leaves the prefab's own drops as they are.
        if (_dropResourcesCollection.count > 0)
        {
            var drop = enemy.Get<EnemyDrop>() ?? enemy.SceneObject.Add(new EnemyDrop());
            drop.Enabled = true;
            drop.SetDropResources(_dropResourcesCollection);
        }
        _startPoint = hit.Position;
        if (_overrideVisionDistance)
            enemy.SetVisionDistance(_visionDistance);
        if (!_isNotRespawn)
            enemy.OnEnemyDeath += Died;
    }

    private void Died()
    {
        _isSpawn = true;
        ReviveEnemy();
    }

    /// <summary>Whether its enemy has died once.</summary>
    public sealed class SaveData
    {
        public bool isSpawn;
    }
}
