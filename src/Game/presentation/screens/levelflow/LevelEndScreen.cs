namespace Client;

/// <summary>
/// A screen at the end of a level that loads the next one behind it as soon as it shows, and fades into it when
/// its button is pressed.
/// </summary>
public abstract class LevelEndScreen : UIScreen
{
    [Setting]
    public UiGroup doneButtonGroup = null!;

    [Setting]
    public UiLabel headerText = null!;

    private ILevelLoader? _levelLoader;
    private ILevelInfo? _levelInfo;
    private SceneLoad? _asyncSceneLoading;

    /// <summary>What the header says after the level's number, such as " COMPLETED!".</summary>
    protected abstract string Outcome { get; }

    public override void Show()
    {
        base.Show();
        _levelInfo = DiNodeExternal.Get<ILevelInfo>();
        _levelLoader = DiNodeExternal.Get<ILevelLoader>();
        _asyncSceneLoading = _levelLoader?.LoadNextLevelAsync();
        if (_levelInfo != null)
            headerText.Text = $"{LevelCaption.Text} {_levelInfo.currentSceneID}{Outcome}";
    }

    /// <summary>Locks and fades the button away, covers the screen and lets the next level in.</summary>
    protected void GoOn()
    {
        doneButtonGroup.Interactable = false;
        doneButtonGroup.KillTweens();
        doneButtonGroup.TweenAlpha(0f, 0.35f);
        UIManager.GetModule<UITransition>()?.FadeIn(0.25f, 1f, onComplete: LetIn);
    }

    private void LetIn()
    {
        if (_asyncSceneLoading != null)
            _asyncSceneLoading.AllowActivation = true;
    }
}
