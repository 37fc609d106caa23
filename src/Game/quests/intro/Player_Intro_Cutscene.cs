/*
 * Plays the intro as a chain of three coroutines: Intro blocks input, mutes the game and lays the
 * hero down, End takes the film away and restores the audio, and Cutscene stands him up and gives
 * control back. OnStart begins it when the saved key is not 1. SkipVideo cuts the chain short by
 * stopping the running routine and entering at End. The steps share _audioBefore, which Intro
 * fills for End, and _introVideoPlaying, which tells End whether there is a film to take down.
 */
namespace Client;

/// <summary>The intro of a new game: a short film, then the hero gets up on the shore between cinema bars.</summary>
public sealed class Player_Intro_Cutscene : Component
{
    public const string cutsceneSaveKey = "Cutscene01_done";

    private const float CameraLift = 100f;
    private const float FadeSeconds = 0.2f;

    [Setting]
    internal bool _enableVideo;

    [Setting]
    internal Transform _cusceneStartPoint = null!;

    [Setting]
    internal FramePlayer _videoPlayer = null!;

    private Player _player = null!;
    private CutsceneFrameTransition _cutsceneFrameTransitions = null!;
    private bool _cutsceneDone;
    private bool _introVideoPlaying;
    private (bool Sounds, bool Music) _audioBefore;

    /// <summary>
    /// Turns true as the intro begins, not as it ends, and stays false in a session where the saved
    /// key keeps it from playing; IsRunning tells whether it is still going.
    /// </summary>
    public bool IsDone => _cutsceneDone;

    public bool IsRunning { get; private set; }

    private static TransformFollower CameraFollower => CameraHandler.GetInstance().mainCameraFollower;

    private static VideoScreen VideoScreen => UIManager.GetModule<VideoScreen>()!;

    private static UITransition Cover => UIManager.GetModule<UITransition>()!;

    private static UIGame GameScreen => UIManager.GetModule<UIGame>()!;

    protected override void OnCreate()
    {
        _videoPlayer.IsMuted = !Settings.GetSettings().isEnableSounds;
        _videoPlayer.CropsToFill = true;
        _player = DiNodeExternal.Get<Player>()!;
        _cutsceneFrameTransitions = DiNodeExternal.Get<CutsceneFrameTransition>(
            CutsceneFrameTransition.RegistryKey
        )!;
    }

    protected override void OnStart()
    {
        if (Preferences.GetInt(cutsceneSaveKey) != 1)
            PlayerFirstCutscene();
    }

    /// <summary>Marks the intro as seen before it plays, so that one cut short by quitting is not shown again.</summary>
    public void PlayerFirstCutscene()
    {
        _cutsceneDone = true;
        Preferences.SetInt(cutsceneSaveKey, 1);
        IsRunning = true;
        StartRoutine(Intro());
    }

    /// <summary>A tap on the film cuts to the hero on the shore.</summary>
    public void SkipVideo()
    {
        // Intro is still waiting for the film to stop, and left alive it would go on to start an
        // End of its own.
        StopAllRoutines();
        StartRoutine(End());
    }

    private IEnumerator<Wait> Intro()
    {
        User.GetInput().inputEnabled = false;
        // Must be read before the two switches go off, or End would restore silence.
        _audioBefore = (AudioHandler.soundsOn, AudioHandler.musicOn);
        AudioHandler.soundsOn = false;
        AudioHandler.musicOn = false;
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;

        _player.Transform.SetPose(_cusceneStartPoint.Position, _cusceneStartPoint.Rotation);
        yield return Wait.Seconds(0.3f);

        GameScreen.canvas.Alpha = 0f;
        GameScreen.SceneObject.SetActive(false);
        _player.PlayLayDownAnimation();

        if (Corvane.gameConfig.showIntroVideo == 1 && _enableVideo)
        {
            // An enabled follower could pull the camera back from its lift; Cutscene enables it
            // again and forces an update to undo the lift.
            CameraFollower.Enabled = false;
            var camera = CameraHandler.GetInstance().mainCamera.Transform;
            camera.Position += Vector3.Up * CameraLift;
            Cover.KillFadeTween();
            _introVideoPlaying = true;
            _videoPlayer.Play();
            VideoScreen.onClick += SkipVideo;
            VideoScreen.Show();
            yield return Wait.Until(() => _videoPlayer.IsPrepared);
            // Without this wait, a film that is prepared but not yet playing would pass the
            // IsPlaying loop below at once and end unseen.
            yield return Wait.Until(() => _videoPlayer.IsPlaying);
            Cover.FadeOut(FadeSeconds, 0f);
            yield return Wait.While(() => _videoPlayer.IsPlaying);
        }

        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        StartRoutine(End());
    }

    private IEnumerator<Wait> End()
    {
        if (_introVideoPlaying)
        {
            _introVideoPlaying = false;
            VideoScreen.Hide();
            Cover.FadeInAndOut(FadeSeconds, FadeSeconds);
            yield return Wait.Seconds(FadeSeconds);
            _videoPlayer.Enabled = false;
            VideoScreen.onClick -= SkipVideo;
        }

        // Put back as they were, which on a first start is on; switched off in the settings they stay off.
        if (Settings.GetSettings().isEnableSounds)
        {
            AudioHandler.soundsOn = _audioBefore.Sounds;
            AudioHandler.musicOn = _audioBefore.Music;
        }
        StartRoutine(Cutscene());
    }

    private IEnumerator<Wait> Cutscene()
    {
        CameraFollower.Enabled = true;
        CameraFollower.ForceUpdate();
        var guideLine = _player.PlayerTutorialArrow.LineRenderer;
        guideLine.Enabled = false;
        _cutsceneFrameTransitions.ShowFrames();
        yield return Wait.Seconds(1f);

        _player.PlayStandUpAnimation();
        yield return Wait.Seconds(2f);

        _cutsceneFrameTransitions.HideFrames();
        // Input returns 3 seconds into this routine, 1 for the bars and 2 for getting up; nothing
        // earlier in the chain gives it back.
        User.GetInput().inputEnabled = true;
        GameScreen.Show();
        guideLine.Enabled = true;
        IsRunning = false;
    }
}
