/*
 * Checks the user session's states, the wallet's amounts and saving, and the time scale, all
 * inside one TestGame per case. The session and wallet are reached through User, which creates
 * them on demand, and the tests subscribe to their events before acting so that no call goes
 * unheard. Time is simulated, which makes waits of 100 seconds and more cheap.
 */
using static Core.UserSession;

namespace Cobbleholm.Game.Tests;

public sealed class UserTests : IDisposable
{
    private const MoneyType Coins = MoneyType.SoftCurrency;

    private readonly TestGame _game = new();

    /// <summary>
    /// Asks User on each use, so after a restart it gives the new wallet instead of the old one.
    /// </summary>
    private static UserData Wallet => User.GetData();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("RunGame RunGame ResumeGame Revive", "run", SessionStates.running)]
    [InlineData("PauseGame PauseGame Win Fail Revive ResumeGame", "pause resume", SessionStates.running)]
    [InlineData("RunGame Fail Win Revive Win Fail", "run fail revive win", SessionStates.winned)]
    [InlineData("RunGame ReturnToLobby ResetEvents PauseGame", "run", SessionStates.paused)]
    public void TheSessionMovesOnlyFromTheStatesThatAllowIt(string calls, string events, SessionStates end)
    {
        var session = User.GetSession();
        var raised = new List<string>();
        session.onGameRunned += () => raised.Add("run");
        session.onGamePaused += () => raised.Add("pause");
        session.onGameResume += () => raised.Add("resume");
        session.onGameFinished += () => raised.Add("win");
        session.onGameFailed += () => raised.Add("fail");
        session.onRevive += () => raised.Add("revive");

        foreach (var call in calls.Split(' '))
            typeof(UserSession).GetMethod(call)!.Invoke(session, null);

        Assert.Equal((events, end), (string.Join(' ', raised), session.sessionState));
    }

    [Fact]
    public void AmountsStayInRangeAndTheEventTellsWhatWasAsked()
    {
        var changes = new List<(int, ChangeType)>();
        Wallet.OnMoneysChanged += (amount, _, change, _) => changes.Add((amount, change));

        Wallet.AddMoneys(5, Coins);
        Wallet.RemoveMoneys(8, Coins);
        Assert.Equal(0, Wallet.GetMoneys(false, Coins));
        // The second event carries the 8 that was asked for, although only 5 could be taken. The
        // balance stops at 0, and below at int.MaxValue instead of wrapping round.
        Assert.Equal([(5, ChangeType.add), (8, ChangeType.remove)], changes);

        Wallet.AddMoneys(int.MaxValue, Coins);
        Wallet.AddMoneys(1, Coins);
        Assert.Equal(int.MaxValue, Wallet.GetMoneys(false, Coins));
    }

    [Fact]
    public void SessionMoneyIsLostAtARestartUnlessAccepted()
    {
        Wallet.AddMoneys(3, Coins, sessionMoneys: true);
        Wallet.AddMoneys(4, MoneyType.HardCurrency, sessionMoneys: true);
        // Accepting moves only the named currency into the lasting balance, so the 3 coins survive
        // the restart and the 4 of hard currency do not.
        Wallet.AcceptSessionMoneys(Coins);

        _game.Restart();

        Assert.Equal(
            (3, 0),
            (Wallet.GetMoneys(false, Coins), Wallet.GetMoneys(false, MoneyType.HardCurrency))
        );
        Assert.Equal(1, sessionsLogsCount);
    }

    [Fact]
    public void TheGameSavesOnPauseAndEveryHundredSecondsOfARunningSession()
    {
        var saves = 0;
        Wallet.onDataSaved += () => saves++;

        _game.Host.SetPaused(true);
        _game.Host.SetPaused(false);
        // The pause made the one save so far; resuming made none, and an auto save that falls due
        // in the lobby waits for a running session.
        _game.Seconds(150);
        Assert.Equal(1, saves);

        User.GetSession().RunGame();
        // The overdue save comes as the run starts, and the next is due 100 s later: not yet at 99
        // s, but within the 2 s that follow.
        _game.Seconds(99);
        Assert.Equal(2, saves);

        // Saving is timed in real time, so a stopped game clock does not hold it back.
        Time.Scale = 0;
        _game.Seconds(2);
        Assert.Equal(3, saves);
    }

    [Fact]
    public void AFailedAutoSaveIsLoggedAndTheNextOneStillComes()
    {
        var saves = 0;
        // The first save counts itself and then throws; later ones only count. Two saves in 201 s
        // show that the timer outlives the failure.
        Wallet.onDataSaved += () => _ = ++saves > 1 ? 0 : throw new IOException();
        User.GetSession().RunGame();

        _game.Seconds(201);

        Assert.Equal(2, saves);
        Assert.Single(_game.TakeErrors());
    }

    [Fact]
    public void ASlowMotionRampRunsInRealTimeAndCompletesTheOneBefore()
    {
        var completed = 0;
        TimeManager.PlaySlowmotion(1f, 5f, Ease.Linear, () => completed++);
        _game.Frames();
        // Starting a second ramp completes the first, which still had most of its 5 s to go. The
        // new one needs 1 s of real time; measured in scaled time it would slow itself down and
        // miss the 1.1 s.
        TimeManager.PlaySlowmotion(0.1f, 1f, Ease.Linear);
        _game.Seconds(1.1f);
        Assert.Equal((1, 0.1f, true), (completed, Time.Scale, TimeManager.isTimeScaleChanged));

        TimeManager.SetTimescale(1f);
        Assert.Equal((1f, false), (Time.Scale, TimeManager.isTimeScaleChanged));
    }
}
