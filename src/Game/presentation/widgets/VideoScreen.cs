namespace Client;

/// <summary>The screen over the intro, with its skip button.</summary>
public sealed class VideoScreen : UIScreen
{
    [Setting]
    internal UiButton _skipButton = null!;

    public event Action onClick
    {
        add => _skipButton.Clicked.AddListener(value);
        remove => _skipButton.Clicked.RemoveListener(value);
    }
}
