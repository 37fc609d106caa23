namespace Client;

/// <summary>Shows the run's notices, such as progress that is not being kept, one at a time for some seconds each.</summary>
/// <remarks>It lives on an object that stays active with the HUD; the pill that it shows is hidden in between.</remarks>
public sealed class UiNotice : Component
{
    private const float FadeSeconds = 0.3f;

    [Setting]
    internal UiGroup _pill = null!;

    [Setting]
    internal UiLabel _text = null!;

    /// <summary>Real seconds that a notice stays, faded in.</summary>
    [Setting]
    internal float _seconds = 8f;

    private string? _shown;
    private UITransition? _cover;

    public string? Shown => _shown;

    protected override void OnFrame()
    {
        // Under the cover of a scene change the player would never see it.
        _cover ??= UIManager.GetModule<UITransition>();
        if (_shown == null && _cover is not { IsCovering: true } && Notices.TryTake(out var text))
            StartRoutine(Show(text));
    }

    /// <summary>A notice that the HUD's hiding cut short comes again once it is back.</summary>
    protected override void OnDisable()
    {
        if (_shown != null)
            Notices.Raise(_shown);
        _shown = null;
        _pill.KillTweens();
        _pill.SceneObject.SetActive(false);
    }

    private IEnumerator<Wait> Show(string text)
    {
        _shown = _text.Text = text;
        _pill.SceneObject.SetActive(true);
        _pill.TweenAlpha(1f, FadeSeconds).From(0f).InRealTime();
        yield return Wait.RealSeconds(_seconds);
        _pill.TweenAlpha(0f, FadeSeconds).InRealTime();
        yield return Wait.RealSeconds(FadeSeconds);
        _pill.SceneObject.SetActive(false);
        _shown = null;
    }
}
