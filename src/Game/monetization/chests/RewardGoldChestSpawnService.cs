/*
 * Times the burial of gold chests. OnFrame runs _timer down and, once it is spent, starts
 * TrySpawnChest repeating; _trySpawnChest keeps later frames from starting it again. A try that
 * finds a suitable chest ends the repetition, fills the chest and draws a new time, while a try
 * that finds none leaves the repetition running.
 */
namespace Client.Rewards;

/// <summary>Now and then buries a gold chest somewhere out of the player's view.</summary>
public sealed class RewardGoldChestSpawnService : Component
{
    public const string ChestsKey = "gold_chests_array";

    private const float RetrySeconds = 2f;

    /// <summary>Whole seconds between chests, the upper bound excluded.</summary>
    [Setting]
    internal (int x, int y) _spawnTimeRange = (60, 120);

    /// <summary>Coins of a chest, the upper bound excluded.</summary>
    [Setting]
    internal (int x, int y) _countRange = (20, 40);

    private float _timer = 1f;
    private RewardGoldChest[] _levelChests = [];
    private Player _player = null!;
    private bool _trySpawnChest;

    public float TimeLeft => _timer;

    protected override void OnCreate()
    {
        _levelChests = DiNodeExternal.Get<RewardGoldChest[]>(ChestsKey) ?? [];
        _player = DiNodeExternal.Get<Player>()!;
        RunTimer();
    }

    protected override void OnFrame()
    {
        if (_timer > 0f)
        {
            _timer -= Time.Delta;
            return;
        }
        if (_trySpawnChest)
            return;

        _trySpawnChest = true;
        CallRepeating(0f, RetrySeconds, TrySpawnChest);
    }

    protected override void OnDisable()
    {
        CancelCall(TrySpawnChest);
        // The timer is left as it is, so a search cut off here starts again on the next frame
        // after enabling.
        _trySpawnChest = false;
    }

    /// <summary>
    /// New ranges apply from the next draw; a countdown already running keeps its time.
    /// </summary>
    public void FillData(bool enabled, (int x, int y) countRange, (int x, int y) timeRange)
    {
        (_countRange, _spawnTimeRange) = (countRange, timeRange);
        Enabled = enabled;
    }

    internal void SetRanges((int x, int y) countRange, (int x, int y) timeRange) =>
        (_countRange, _spawnTimeRange) = (countRange, timeRange);

    public void RunTimer() => _timer = Rand.Range(_spawnTimeRange.x, _spawnTimeRange.y);

    /// <summary>The nearest hidden chest whose place is out of view gets the next coins.</summary>
    private void TrySpawnChest()
    {
        if (_levelChests.Length == 0)
            return;

        var here = _player.Transform.Position;
        // Sorted before the view test, so with hidden chests at 5 units in view and 9 units out of
        // view, the second is taken. One under an inactive parent is passed over, because
        // activating it would not make it appear.
        var chest = _levelChests
            .Where(chest =>
                chest != null
                && !chest.SceneObject.ActiveSelf
                && (chest.Transform.Parent?.SceneObject.ActiveInHierarchy ?? true)
            )
            .OrderBy(chest => Vector3.DistanceSquared(chest.Transform.Position, here))
            .FirstOrDefault(chest => !IsInView(chest.Transform.Position));
        if (chest == null)
            return;

        CancelCall(TrySpawnChest);
        _trySpawnChest = false;
        chest.SpawnChest(Rand.Range(_countRange.x, _countRange.y));
        RunTimer();
    }

    /// <summary>
    /// Without a main camera no point counts as in view, and the nearest hidden chest is taken.
    /// </summary>
    private static bool IsInView(Vector3 point) =>
        Camera.Main is { } camera && camera.Frustum.Contains(point);
}
