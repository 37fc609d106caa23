namespace Client;

/// <summary>The black cover that hides scene changes and cuts, and the logo intro. Times are in seconds.</summary>
public sealed class UITransition : UIScreen
{
    private const float BrandCoverScale = 13f;

    [Setting]
    internal UiImage cameraBlackFade = null!;

    [Setting]
    internal UiRect brandGroup = null!;

    [Setting]
    internal UiRect brandBackground = null!;

    [Setting]
    internal UiImage brandIcon = null!;

    /// <summary>Whether the black cover hides some of the screen.</summary>
    public bool IsCovering => cameraBlackFade.SceneObject.ActiveInHierarchy && cameraBlackFade.Color.A > 0f;

    /// <summary>Covers the screen at once, then uncovers it.</summary>
    public void FadeOut(float time, float delay, bool ignoreTimescale = false, Action? onComplete = null)
    {
        cameraBlackFade.Color = Color.Black;
        FadeTo(0f, time, delay, ignoreTimescale, onComplete);
    }

    /// <summary>Covers the screen, from whatever opacity the cover has after the delay.</summary>
    public void FadeIn(float time, float delay, bool ignoreTimescale = false, Action? onComplete = null) =>
        FadeTo(1f, time, delay, ignoreTimescale, onComplete);

    /// <summary>Covers the screen, waits <paramref name="delay"/>, and uncovers it.</summary>
    public void FadeInAndOut(float duration, float delay, bool ignoreTimescale = false) =>
        FadeIn(duration, 0f, ignoreTimescale, () => FadeTo(0f, duration, delay, ignoreTimescale, null));

    /// <summary>Leaves the cover as it is; pending completion callbacks never run.</summary>
    public void KillFadeTween() => cameraBlackFade.KillTweens();

    public void BrandLogoIn(
        float time,
        float logoBounceTime,
        bool ignoreTimescale = false,
        Action? onComplete = null
    )
    {
        ShowBrand(BrandCoverScale, iconAlpha: 0f);
        AudioHandler.PlayClip("screen transition");
        brandBackground
            .TweenScale(1f, time)
            .WithEase(Ease.OutSine)
            .InRealTime(ignoreTimescale)
            .OnComplete(onComplete);
        brandGroup
            .PunchScale(new Vector3(0.2f), logoBounceTime, vibrato: 1)
            .WithDelay(time * 0.77f)
            .WithEase(Ease.OutBounce)
            .InRealTime(ignoreTimescale);
        brandIcon.TweenAlpha(1f, 0.1f).WithDelay(time * 0.5f).InRealTime(ignoreTimescale);
    }

    /// <summary>The delay counts game time, whatever <paramref name="ignoreTimescale"/> says.</summary>
    public void BrandLogoOut(float time, float delay, bool ignoreTimescale = false, Action? onComplete = null)
    {
        ShowBrand(backgroundScale: 1f, iconAlpha: 1f);
        if (delay > 0f)
            CallAfter(delay, GrowAway);
        else
            GrowAway();

        void GrowAway()
        {
            brandIcon.TweenAlpha(0f, time).InRealTime(ignoreTimescale);
            brandBackground
                .TweenScale(BrandCoverScale, time)
                .WithEase(Ease.InSine)
                .InRealTime(ignoreTimescale)
                .OnComplete(Finish);
        }

        void Finish()
        {
            brandGroup.SceneObject.SetActive(false);
            onComplete?.Invoke();
        }
    }

    public void BrandLogoInOut(
        float time,
        float logoBounceTime,
        float delay,
        bool ignoreTimescale = false,
        Action? onTransition = null
    )
    {
        BrandLogoIn(time, logoBounceTime, ignoreTimescale, Turn);

        void Turn()
        {
            onTransition?.Invoke();
            CallAfter(delay, () => BrandLogoOut(time, 0f, ignoreTimescale), realTime: true);
        }
    }

    private void FadeTo(float alpha, float time, float delay, bool realTime, Action? onComplete) =>
        cameraBlackFade.TweenAlpha(alpha, time).WithDelay(delay).InRealTime(realTime).OnComplete(onComplete);

    private void ShowBrand(float backgroundScale, float iconAlpha)
    {
        brandGroup.SceneObject.SetActive(true);
        brandBackground.LocalScale = new Vector3(backgroundScale);
        brandIcon.Color = Color.White.WithAlpha(iconAlpha);
    }
}
