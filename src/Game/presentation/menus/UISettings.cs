using Cobbleholm.Publisher;

namespace Client;

/// <summary>The switches for music, sounds and haptics, and the publisher's links.</summary>
/// <remarks>
/// It opens on game time, so it cannot be opened from the pause screen; it pauses the game itself once it has
/// popped in, and resumes it as it closes.
/// </remarks>
public sealed class UISettings : UIScreen
{
    private const string HapticKey = "haptic";

    [Setting]
    internal UiRect panel = null!;

    [Setting]
    internal SceneObject withdrawConsent = null!;

    [Setting]
    internal UiGroup settingsButton = null!;

    [Setting]
    internal UiToggle musicToggle = null!;

    [Setting]
    internal UiToggle soundToggle = null!;

    [Setting]
    internal UiToggle hapticToggle = null!;

    /// <summary>The haptic switch's row, offered only where there is something to feel taps with.</summary>
    [Setting]
    internal SceneObject? _hapticRow;

    public bool musicOn { get; private set; }

    public bool soundsOn { get; private set; }

    public bool hapticOn { get; private set; }

    /// <summary>Whether it paused the game, and so must resume it.</summary>
    private bool _pausedGame;

    public void InitializeSettings()
    {
        LoadSettings();
        musicToggle.IsOn = musicOn = AudioHandler.musicOn;
        soundToggle.IsOn = soundsOn = AudioHandler.soundsOn;
        hapticToggle.IsOn = Haptics.Enabled = hapticOn;
        _hapticRow?.SetActive(Haptics.IsAvailable);

        // A new scene's sources start unmuted, whatever the player chose in the last one.
        if (!soundsOn)
            MuteWorldSources(true);
    }

    public void LoadSettings() => hapticOn = Preferences.GetInt(HapticKey, 1) == 1;

    public override void Show()
    {
        if (SceneObject.ActiveSelf)
            return;

        Click();
        AudioHandler.PlayClip("popup_show");
        SceneObject.SetActive(true);
        canvas.Interactable = true;
        canvas.TweenAlpha(1f, 0.1f).From(0f);
        panel.TweenScale(1f, 0.4f).From(Vector3.Zero).WithEase(Ease.OutBack).OnComplete(PauseGame);
        if (Corvane.isGdprApplicable() == false)
            withdrawConsent.SetActive(false);
    }

    public override void Hide()
    {
        base.Hide();
        if (!_pausedGame)
            return;

        _pausedGame = false;
        User.GetSession().ResumeGame();
    }

    public void Close()
    {
        AudioHandler.PlayClip("click_close");
        Hide();
    }

    public void SetMusic(bool check)
    {
        Click();
        AudioHandler.musicOn = musicOn = check;
        AudioHandler.SaveAudioSettings();
    }

    public void SetSound(bool check)
    {
        Click();
        AudioHandler.soundsOn = soundsOn = check;
        AudioHandler.SaveAudioSettings();
        MuteWorldSources(!check);
    }

    public void SetHaptic(bool check)
    {
        Click();
        Haptics.Enabled = hapticOn = check;
        Preferences.SetInt(HapticKey, check ? 1 : 0);
    }

    public void ShowSupport()
    {
        Click();
        Corvane.OpenSupportPage("");
    }

    public void Policy()
    {
        Click();
        Browser.Open(Corvane.GetPrivacyPolicyLink());
    }

    public void GdprConsent()
    {
        Click();
        Corvane.revokeGdprConsent();
    }

    /// <summary>Fades the HUD button that opens this screen.</summary>
    public void FadeSettingsButton(bool enable)
    {
        settingsButton.TweenAlpha(enable ? 1f : 0f, 0.2f);
        settingsButton.Interactable = enable;
    }

    private static void Click() => AudioHandler.PlayClip("click");

    /// <summary>Pauses play as the pause screen does, unless the screen is already closing or play was not running.</summary>
    private void PauseGame()
    {
        var session = User.GetSession();
        if (!canvas.Interactable || session.sessionState != UserSession.SessionStates.running)
            return;

        _pausedGame = true;
        session.PauseGame();
    }

    private static void MuteWorldSources(bool mute)
    {
        foreach (var source in Scenes.FindAll<AudioSource>(includeInactive: true))
        {
            if (source.GetInParents<AudioHandler>() == null)
                source.IsMuted = mute;
        }
    }
}
