/*
 * Counts levels through the session's run and finish events and keeps the running total in the
 * preferences. The total is loaded on creation, grows in memory with each start, and is written
 * back when the user data is saved, so starts since the last save are not yet stored.
 */
namespace Core;

/// <summary>Counts the levels started and passed, in this run and over all runs.</summary>
public sealed class SessionLogging : Component
{
    /// <summary>
    /// Holds a count of starts, not a level number; another key would begin again from nothing.
    /// </summary>
    private const string TotalKey = "LastLevelStarted";

    private UserData _userData = null!;
    private UserSession _session = null!;

    public static int totalLevelsStarted { get; private set; }
    public static int sessionLevelsStarted { get; private set; }
    public static int sessionLevelsPassedCount { get; private set; }

    protected override void OnCreate()
    {
        _userData = User.GetData();
        _session = User.GetSession();
        _userData.onDataSaved += Store;
        _session.onGameRunned += CountStart;
        _session.onGameFinished += CountFinish;
        totalLevelsStarted = Preferences.GetInt(TotalKey);
    }

    protected override void OnDestroy()
    {
        _userData.onDataSaved -= Store;
        _session.onGameRunned -= CountStart;
        _session.onGameFinished -= CountFinish;
    }

    private void Store() => Preferences.SetInt(TotalKey, totalLevelsStarted);

    private void CountStart()
    {
        totalLevelsStarted++;
        sessionLevelsStarted++;
    }

    private void CountFinish() => sessionLevelsPassedCount++;
}
