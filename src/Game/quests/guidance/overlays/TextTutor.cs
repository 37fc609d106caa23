namespace Client;

/// <summary>A hint text that swells and shrinks until it is sent away.</summary>
public sealed class TextTutor : UIScreen
{
    [Setting]
    public UiLabel tutorialText = null!;

    private Tween? tutorialTextTween;

    public void ShowTutorialText(string? text)
    {
        Show();
        tutorialTextTween?.Kill();
        tutorialText.SceneObject.SetActive(true);
        if (!string.IsNullOrEmpty(text))
            tutorialText.Text = text;
        tutorialTextTween = TutorHints.PulseText(tutorialText);
    }

    public override void Hide() => TutorHints.FadeOut(this, () => tutorialTextTween?.Kill());
}
