namespace Client.Environment;

/// <summary>Every two seconds, starts a customer from the first pier spawner that may send one.</summary>
public sealed class PierSpawnManager : Component
{
    private const float PollSeconds = 2f;

    [Setting]
    internal List<PierNpcSpawner> _spawners = [];

    protected override void OnStart() => CallRepeating(Rand.Range(2, 4), PollSeconds, SpawnNpc);

    public void SpawnNpc()
    {
        foreach (var spawner in _spawners)
        {
            if (spawner == null || !spawner.CanBeginSpawn())
                continue;

            spawner.BeginSpawnProcess();
            return;
        }
    }
}
