/*
 * Runs an endless tween sequence on a button, its flare and its flash. PlayAnimation schedules
 * StartLoop after the delay, StartLoop builds the sequence, and StopAnimation cancels or kills
 * whichever is pending and resets the looks. Both calls do nothing while the component is
 * disabled, so it has to be stopped before it is disabled.
 */
namespace Client;

/// <summary>Draws the eye to a button: a flare sweeps over it, it flashes and swells, again and again in real time.</summary>
public sealed class PerfectButtonAnimation : Component
{
    /// <summary>How far outside the button the flare starts and ends.</summary>
    public const float FlareMargin = 50f;

    /// <summary>In seconds of game time; the other times are real seconds within one round.</summary>
    [Setting]
    internal float startDelay;

    [Setting]
    internal float blinkDuration = 0.7f;

    [Setting]
    internal float flashStartTime = 0.2f;

    [Setting]
    internal float flashDuration = 0.2f;

    [Setting]
    internal float flashFade = 0.7f;

    [Setting]
    internal float scaleStartTime = 0.25f;

    [Setting]
    internal float scaleDuration = 1f;

    [Setting]
    internal float scale = 0.15f;

    [Setting]
    internal float delay = 1f;

    [Setting]
    internal Vector3 defaultScale = Vector3.One;

    [Setting]
    internal bool playOnAwake = true;

    [Setting]
    internal UiImage flare = null!;

    [Setting]
    internal UiImage flash = null!;

    [Setting]
    internal UiButton button = null!;

    private bool isPlaying;
    private Tween? sequence;

    public UiButton GetButton => button;

    public bool IsPlaying => isPlaying;

    protected override void OnCreate()
    {
        if (playOnAwake)
            PlayAnimation();
    }

    public void PlayAnimation()
    {
        if (!Enabled || isPlaying)
            return;

        // Set already during the start delay, so a second call cannot schedule another loop.
        isPlaying = true;
        flare.SceneObject.SetActive(true);
        CallAfter(startDelay, StartLoop);
    }

    public void StopAnimation()
    {
        if (!Enabled || !isPlaying)
            return;

        isPlaying = false;
        // Covers a stop within the start delay, when the loop has not begun yet.
        CancelCall(StartLoop);
        sequence?.Kill();
        flash.Color = Color.White.WithAlpha(0f);
        flare.Rect.AnchoredPosition = flare.Rect.AnchoredPosition with { X = -FlareMargin };
        // The swell is measured from the current scale, so one that was cut short must not become
        // the base of the next.
        button.Transform.LocalScale = defaultScale;
    }

    public void Restart()
    {
        StopAnimation();
        PlayAnimation();
    }

    /// <summary>
    /// With the default times the flare runs from 0 to 0.7, the flash from 0.2 to 0.6 as it goes up
    /// and back, and the swell from 0.25 to 1.25. The wait of 1 follows, so a round lasts 2.25
    /// seconds.
    /// </summary>
    private void StartLoop() =>
        sequence = Tween
            .Sequence()
            .At(0f, flare.Rect.TweenAnchoredX(button.Rect.Width + FlareMargin, blinkDuration))
            .At(
                flashStartTime,
                flash.TweenAlpha(flashFade, flashDuration).WithLoops(2, LoopMode.BackAndForth)
            )
            .At(
                scaleStartTime,
                button.Transform.PunchScale(button.Transform.LocalScale * scale, scaleDuration, vibrato: 3)
            )
            .ThenWait(delay)
            .Forever()
            .InRealTime()
            .WithTarget(this);
}
