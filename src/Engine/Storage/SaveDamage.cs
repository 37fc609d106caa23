namespace Cobbleholm.Engine;

/// <summary>The one place where the save code tells of damage it found in what was stored, and of what it did instead.</summary>
/// <remarks>
/// Each report is an error in the log, for whoever looks into the damage, and a short text that a player can follow.
/// The texts are kept for the run, so that a window that opens after the save was read can still show them.
/// </remarks>
public sealed class SaveDamage : EngineSystem<SaveDamage>
{
    /// <summary>A value or record was unreadable and the backup's copy of it was used.</summary>
    public const string FellBack = "Part of your progress was damaged; the last good copy was used.";

    /// <summary>A value or record was unreadable and nothing could stand in for it.</summary>
    public const string Reset =
        "Part of your progress was damaged and could not be recovered; the damaged part was kept aside.";

    private readonly List<string> _notices = [];
    private Action<string>? _reported;

    /// <summary>The player's texts of the run's reports, each once, oldest first.</summary>
    public static IReadOnlyList<string> Notices => Current._notices;

    /// <summary>Raised with the player's text of each report; subscriptions end with the run.</summary>
    public static event Action<string> Reported
    {
        add => Current._reported += value;
        remove => Current._reported -= value;
    }

    /// <param name="notice">What the player is told, in plain words.</param>
    /// <param name="detail">What the log says: which file, key or record, and why it could not be read.</param>
    public static void Report(string notice, string detail)
    {
        Log.Error(detail);
        if (!Host.IsRunning)
            return;

        var damage = Current;
        if (!damage._notices.Contains(notice))
            damage._notices.Add(notice);
        damage._reported?.Invoke(notice);
    }
}
