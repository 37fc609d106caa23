/*
 * Restores a saved total in Init, then adds one for each enemy death event until OnDestroy,
 * calling Dirty after each so that listeners can read the new killCount.
 */
using Client.NPC;

namespace Client;

/// <summary>How many enemies have fallen, of any kind.</summary>
public sealed class EnemyCounter : CounterService.CounterBase
{
    public int killCount { get; private set; }

    public override void Init(string json)
    {
        if (Read<Record>(json) is { } record)
        {
            if (record.killCount < 0)
                LeaveOut(
                    [$"holds {record.killCount} fallen enemies, below nothing"],
                    nameof(Record.killCount)
                );
            /// <summary>
            /// A saved -3 is reported above and counts as 0.
            /// </summary>
            killCount = Math.Max(0, record.killCount);
        }
        Enemy.OnEnemyDeathFell2 += OnDeath;
    }

    /// <summary>
    /// The event belongs to the type, so a handler left on it would keep this counter alive and
    /// counting.
    /// </summary>
    public override void OnDestroy() => Enemy.OnEnemyDeathFell2 -= OnDeath;

    public override string GetSave() => RecordJson.Write(new Record { killCount = killCount });

    private void OnDeath(Enemy enemy)
    {
        killCount++;
        Dirty();
    }

    public sealed class Record
    {
        public int killCount;
    }
}
