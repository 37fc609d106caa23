namespace Client;

public sealed partial class MineResource : IFadeIncrementalHandler
{
    /// <summary>How much of it still shows while it hides the player, so that he sees what he is working on.</summary>
    private const float SeeThroughAlpha = 0.3f;
    private const float FadeSeconds = 0.15f;

    private int _fadeCounter;
    private float _seeThroughAlpha = 1f;
    private Tween? _seeThroughTween;

    /// <summary>Whether anyone has asked it to let the player be seen through it.</summary>
    public bool IsSeeThrough => _fadeCounter > 0;

    public void FadeCounterIncrement()
    {
        if (++_fadeCounter == 1)
            FadeTo(SeeThroughAlpha);
    }

    public void FadeCounterDecrement()
    {
        if (--_fadeCounter == 0)
            FadeTo(1f);
    }

    private void FadeTo(float alpha)
    {
        _seeThroughTween?.Kill();
        _seeThroughTween = Tween.Value(_seeThroughAlpha, alpha, FadeSeconds, ShowPartsAt).WithTarget(this);
    }

    private void ShowPartsAt(float alpha)
    {
        _seeThroughAlpha = alpha;
        foreach (var part in _voxelsParent.Children)
            part.Get<MineResource_Voxel>()?.SetSeeThrough(alpha);
    }
}
