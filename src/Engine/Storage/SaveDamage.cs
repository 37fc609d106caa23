namespace Cobbleholm.Engine;

/// <summary>The one place where the save code tells of damage it found in what was stored, and of what it did instead.</summary>
/// <remarks>
/// Each report is an error in the log, for whoever looks into the damage, and a short notice that a player can follow,
/// which waits until the HUD can show it.
/// </remarks>
public static class SaveDamage
{
    /// <summary>A value or record was unreadable and the backup's copy of it was used.</summary>
    public const string FellBack = "Part of your progress was damaged; the last good copy was used.";

    /// <summary>A value or record was unreadable and nothing could stand in for it.</summary>
    public const string Reset =
        "Part of your progress was damaged and could not be recovered; the damaged part was kept aside.";

    /// <param name="notice">What the player is told, in plain words.</param>
    /// <param name="detail">What the log says: which file, key or record, and why it could not be read.</param>
    public static void Report(string notice, string detail)
    {
        Log.Error(detail);
        Notices.Raise(notice);
    }
}
