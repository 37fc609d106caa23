namespace Client;

/// <summary>Lets the player be seen through a resource for as long as anyone asks, fading its parts in and out.</summary>
internal sealed class MineResourceSeeThrough(MineResource resource)
{
    /// <summary>How much of it still shows while it hides the player, so that he sees what he is working on.</summary>
    private const float SeeThroughAlpha = 0.3f;
    private const float FadeSeconds = 0.15f;

    private int _fadeCounter;
    private float _alpha = 1f;
    private Tween? _tween;

    /// <summary>Whether anyone has asked it to let the player be seen through it.</summary>
    public bool IsOn => _fadeCounter > 0;

    public void Increment()
    {
        if (++_fadeCounter == 1)
            FadeTo(SeeThroughAlpha);
    }

    public void Decrement()
    {
        if (--_fadeCounter == 0)
            FadeTo(1f);
    }

    private void FadeTo(float alpha)
    {
        _tween?.Kill();
        _tween = Tween.Value(_alpha, alpha, FadeSeconds, ShowPartsAt).WithTarget(resource);
    }

    private void ShowPartsAt(float alpha)
    {
        _alpha = alpha;
        foreach (var part in resource.VoxelsParent.Children)
            part.Get<MineResource_Voxel>()?.SetSeeThrough(alpha);
    }
}
