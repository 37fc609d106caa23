namespace Client;

/// <summary>The boat's controls: an exit button that appears once the boat idles, and whose click is polled.</summary>
public sealed class UiBoatPopup : Component
{
    private const float FadeSeconds = 0.15f;

    [Setting]
    internal UiGroup _exitButtonObject = null!;

    [Setting]
    internal float _dealyEnable = 0.25f;

    public bool needExit { get; private set; }

    public void Show()
    {
        SceneObject.SetActive(true);
        needExit = false;
    }

    public void Hide() => SceneObject.SetActive(false);

    public void OnClick()
    {
        AudioHandler.PlayClip("click");
        needExit = true;
    }

    public void SetExitButtonShow(bool isShown)
    {
        var button = _exitButtonObject.SceneObject;
        _exitButtonObject.KillTweens();
        var fade = _exitButtonObject.TweenAlpha(isShown ? 1f : 0f, FadeSeconds).WithEase(Ease.Linear);
        if (isShown)
            fade.WithDelay(_dealyEnable).OnStart(() => button.SetActive(true));
        else
            fade.OnComplete(() => button.SetActive(false));
    }

    /// <summary>Fades the button away for a camera flight, or back.</summary>
    public void HideExitButton(bool isHidden) => _exitButtonObject.TweenAlpha(isHidden ? 0f : 1f, 0.3f);
}
