namespace Client;

/// <summary>A layer that darkens what lies around the thing to look at, after a moment.</summary>
public sealed class FocusFadeTutor : UIScreen
{
    public void Show(float delay)
    {
        SceneObject.SetActive(true);
        canvas.KillTweens();
        canvas.TweenAlpha(1f, TutorHints.HideSeconds).WithDelay(delay);
    }
}
