/*
 * Ties the session's events to screens, input, time scale, haptics, ads and saving while the scene
 * lives. OnCreate registers the user objects and subscribes the handlers; OnStart prepares the
 * screens, then runs the session or, if it is running already, calls OnRun itself. From there
 * control comes in through the events: a win or a loss ends in EndLevel, and a revive in a delayed
 * pause. OnDestroy takes the session handlers off and puts the time scale back.
 */
using Core.Advertisement;

namespace Core;

/// <summary>Starts a game scene: brings up its screens, runs the session, and reacts to the session's changes.</summary>
[CreationOrder(-100)]
public sealed class AppInit : Component
{
    private const string UserKey = "user";
    /// <summary>
    /// Compared with the scene id in EndLevel: ids 0 and 1 end without an ad, 2 and up ask for one.
    /// </summary>
    private const int FirstLevelWithAds = 2;

    /// <summary>Frames a second below which the game cannot be played; 0 or less leaves the rate to the display.</summary>
    private const int LowestFrameRate = 30;

    [Setting]
    internal SceneObject? _console = null;

    private UserSession _userSession = null!;
    private UserData _userData = null!;
    private UserInput _userInput = null!;
    private ILevelLoader _levelLoader = null!;
    private ILevelInfo _levelInfo = null!;

    /// <summary>True once the first game scene of the process has been uncovered.</summary>
    internal static bool _appInited { get; private set; }

    private static UITransition Cover => UIManager.GetModule<UITransition>()!;

    protected override void OnCreate()
    {
        Host.Current.TargetFrameRate = PlayableFrameRate(Corvane.gameConfig.targetFPS);

        DiNodeExternal.Add(_userSession = User.GetSession(), UserKey);
        DiNodeExternal.Add(_userData = User.GetData(), UserKey);
        DiNodeExternal.Add(_userInput = User.GetInput(), UserKey);
        _levelLoader = DiNodeExternal.Get<ILevelLoader>()!;
        _levelInfo = DiNodeExternal.Get<ILevelInfo>()!;

        // Subscribed before OnStart calls RunGame, or the start of the session would find no
        // handler here.
        _userSession.onGameRunned += OnRun;
        _userSession.onGameFinished += OnWin;
        _userSession.onGameFailed += OnLose;
        _userSession.onRevive += OnRevive;
        _userSession.onGamePaused += StopTime;
        _userSession.onGameResume += RestoreTime;
        _levelLoader.onSceneLoad += _userData.SaveData;

        var audio = AudioHandler.GetInstance();
        // Sound is only turned off here; with the setting on, the handler keeps the state it has.
        if (!Settings.GetSettings().isEnableSounds)
            audio.Disable();
    }

    protected override void OnStart()
    {
        PrepareScreens();

        // The session outlives scenes: one that is already running will not announce it again.
        if (_userSession.sessionState == UserSession.SessionStates.running)
            OnRun();
        else
            _userSession.RunGame();

        Corvane.reportAppLoaded();
        UIDebugEventLogs.Show("<color=yellow>APP LOADED</color> " + Time.UnscaledNow);
    }

    protected override void OnDestroy()
    {
        // The session outlives this component, so handlers left on it would still be called after
        // the scene is gone.
        _userSession.onGameRunned -= OnRun;
        _userSession.onGameFinished -= OnWin;
        _userSession.onGameFailed -= OnLose;
        _userSession.onRevive -= OnRevive;
        _userSession.onGamePaused -= StopTime;
        _userSession.onGameResume -= RestoreTime;

        Tween.KillAll();
        // The time scale is global: a scene left while paused would hand its 0 on to the next one.
        if (TimeManager.isTimeScaleChanged)
            RestoreTime();
    }

    /// <summary>
    /// A scale other than 1 also raises isTimeScaleChanged, which OnDestroy checks; RestoreTime
    /// clears it by setting 1.
    /// </summary>
    private static void StopTime() => TimeManager.SetTimescale(0f);

    private static void RestoreTime() => TimeManager.SetTimescale(1f);

    private void PrepareScreens()
    {
        UIManager.GetModule<UISettings>()!.InitializeSettings();
        UIManager.GetModule<UIRateUs>()!.InitializeRateUs();

        var counters = UIManager.GetModule<UIMoneys>()!;
        counters.UpdateMoneyText(counter: false, MoneyType.SoftCurrency);
        counters.UpdateMoneyText(counter: false, MoneyType.HardCurrency);

        // Runs in unscaled time, so a paused clock cannot hold the cover up; the flag waits for
        // the fade's callback.
        Cover.FadeOut(time: 0.2f, delay: 0.5f, ignoreTimescale: true, () => _appInited = true);
        if (_console != null)
            _console.SetActive(Settings.GetSettings().showConsole);
    }

    private void OnRun()
    {
        UIManager.GetModule<UIGame>()!.Show();
        _userInput.inputEnabled = true;
        StartTimeline.TakesInput();
        Haptics.Tap(HapticTap.Medium);
    }

    private void OnWin()
    {
        Haptics.Tap(HapticTap.Medium);
        // Comes before EndLevel, so that what it changes is in place when the scene id is read and
        // the data saved.
        _levelLoader.CompleteLevel();
        EndLevel(adPlacement: "finish");
    }

    private void OnLose()
    {
        Haptics.Tap(HapticTap.Heavy);
        EndLevel(adPlacement: "failed");
    }

    private void EndLevel(string adPlacement)
    {
        _userInput.inputEnabled = false;
        if (_levelInfo.currentSceneID >= FirstLevelWithAds)
            AdvertisingAdapter.ShowInterstitialAd(adPlacement);
        _userData.SaveData();
    }

    private void OnRevive()
    {
        // In real time, or the pause that follows would freeze the cover over the screen.
        Cover.FadeInAndOut(duration: 0.4f, delay: 0.9f, ignoreTimescale: true);
        // Runs in real time, so the call comes even at a time scale of 0.
        DelayedCall.After(0.35f, PauseBehindCover, realTime: true);
    }

    private void PauseBehindCover()
    {
        CameraHandler.GetInstance().mainCameraFollower.Enabled = true;
        _userSession.PauseGame();
    }

    /// <summary>
    /// Values from 1 to 29 become 30 with a warning; 0, negative values and 30 or more pass
    /// unchanged, so 60 stays 60.
    /// </summary>
    private static int PlayableFrameRate(int wanted)
    {
        if (wanted is <= 0 or >= LowestFrameRate)
            return wanted;

        Log.Warning($"A targetFPS of {wanted} is too low to play; {LowestFrameRate} is used.");
        return LowestFrameRate;
    }
}
