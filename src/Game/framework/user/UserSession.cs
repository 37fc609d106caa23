/*
 * Tracks one session as a small state machine that starts in lobby, the enum's zero value. Resume,
 * win, fail and revive go through Move, which does nothing unless the session is in the one state
 * they start from. Running and pausing call Enter directly, so they work from every state but
 * their own target. Returning to the lobby raises no event.
 */
namespace Core;

/// <summary>Whether the game is being played, with one event for each change of that.</summary>
[CreationOrder(-10)]
public sealed class UserSession : Component
{
    public enum SessionStates
    {
        lobby,
        running,
        paused,
        winned,
        failed,
    }

    public static int sessionsLogsCount { get; private set; }

    /// <summary>
    /// Set by the first run and not cleared on returning to the lobby.
    /// </summary>
    public bool gameStarted { get; private set; }
    public SessionStates sessionState { get; private set; }

    public event System.Action? onSessionStarted;
    public event System.Action? onGameRunned;
    public event System.Action? onGameFinished;
    public event System.Action? onGameFailed;
    public event System.Action? onRevive;
    public event System.Action? onGamePaused;
    public event System.Action? onGameResume;

    public void StartSession()
    {
        onSessionStarted?.Invoke();
        // Counted after the handlers, so during the first session's event they still read 0.
        sessionsLogsCount++;
    }

    public void RunGame()
    {
        if (sessionState == SessionStates.running)
            return;

        gameStarted = true;
        // From paused this raises onGameRunned, not onGameResume.
        Enter(SessionStates.running, onGameRunned);
    }

    public void PauseGame()
    {
        if (sessionState != SessionStates.paused)
            Enter(SessionStates.paused, onGamePaused);
    }

    public void ResumeGame() => Move(SessionStates.paused, SessionStates.running, onGameResume);

    public void Win() => Move(SessionStates.running, SessionStates.winned, onGameFinished);

    public void Fail() => Move(SessionStates.running, SessionStates.failed, onGameFailed);

    public void Revive() => Move(SessionStates.failed, SessionStates.running, onRevive);

    public void ReturnToLobby() => sessionState = SessionStates.lobby;

    /// <summary>Removes the handlers of every event but <see cref="onSessionStarted"/>.</summary>
    public void ResetEvents() =>
        onGameRunned = onGameFinished = onGameFailed = onRevive = onGamePaused = onGameResume = null;

    public bool InternetConnection() => Network.IsReachable;

    private void Move(SessionStates from, SessionStates to, System.Action? handlers)
    {
        if (sessionState == from)
            Enter(to, handlers);
    }

    private void Enter(SessionStates state, System.Action? handlers)
    {
        // Stored before the handlers run, so they read the new state and can themselves move on
        // from it.
        sessionState = state;
        handlers?.Invoke();
    }
}
