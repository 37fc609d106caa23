namespace Client;

/// <summary>A screen module: shown and hidden through its object's active flag, behind a fade in real time.</summary>
public class UIScreen : Component
{
    private const float FadeSeconds = 0.3f;

    [Setting]
    public UiGroup canvas = null!;

    /// <summary>Raised when a hide fade has finished.</summary>
    public Action? onScreenClose;

    /// <summary>Does nothing while the object is active, which includes a hide fade still running.</summary>
    public virtual void Show()
    {
        if (SceneObject.ActiveSelf)
            return;

        SceneObject.SetActive(true);
        canvas.KillTweens();
        canvas.Interactable = true;
        canvas.TweenAlpha(1f, FadeSeconds).From(0f).InRealTime();
    }

    /// <summary>How long the hide fade takes, in seconds of real time.</summary>
    protected virtual float HideFadeSeconds => FadeSeconds;

    public virtual void Hide()
    {
        if (!SceneObject.ActiveSelf)
            return;

        canvas.Interactable = false;
        canvas.KillTweens();
        canvas.TweenAlpha(0f, HideFadeSeconds).From(1f).InRealTime().OnComplete(FinishHiding);
    }

    /// <summary>Called at the end of a hide fade, after <see cref="onScreenClose"/>.</summary>
    public virtual void OnHideCallback() { }

    /// <summary>For screens with state to clear; the base never calls it.</summary>
    public virtual void Reset() { }

    private void FinishHiding()
    {
        onScreenClose?.Invoke();
        OnHideCallback();
        SceneObject.SetActive(false);
    }
}
