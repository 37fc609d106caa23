namespace Client;

/// <summary>A hand that draws a figure of eight, which says: drag anywhere to walk.</summary>
public sealed class InfinityTutor : UIScreen
{
    [Setting]
    public UiRect infinityCursor = null!;

    private Tween? _eight;

    public void InfinityCursor()
    {
        Show();
        _eight?.Kill();
        _eight = TutorHints.Infinity(infinityCursor);
    }

    public override void Hide() =>
        TutorHints.FadeOut(
            this,
            () =>
            {
                _eight = null;
                TutorHints.RestInfinity(infinityCursor);
            }
        );
}
