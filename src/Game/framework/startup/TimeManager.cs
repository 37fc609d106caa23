namespace Core;

/// <summary>The one place that changes the time scale: at once, or as a slow-motion ramp in real time.</summary>
public static class TimeManager
{
    public static bool isTimeScaleChanged { get; private set; }

    public static Tween? SlowmotionTween { get; private set; }

    /// <summary>Raised with the scale that was asked for, which a ramp only reaches later.</summary>
    public static event Action<float>? onTimeScaleChanged;

    public static void SetTimescale(float timeScale)
    {
        if (isTimeScaleChanged)
            CompleteRamp();

        isTimeScaleChanged = timeScale != 1f;
        Time.Scale = timeScale;
        onTimeScaleChanged?.Invoke(timeScale);
    }

    public static void PlaySlowmotion(
        float endValue,
        float duration,
        Curve curve,
        System.Action? onComplete = null
    ) => StartRamp(endValue, duration, onComplete)?.WithEase(curve);

    public static void PlaySlowmotion(
        float endValue,
        float duration,
        Ease curve,
        System.Action? onComplete = null
    ) => StartRamp(endValue, duration, onComplete)?.WithEase(curve);

    public static void ClearEvents() => onTimeScaleChanged = null;

    private static Tween? StartRamp(float endValue, float duration, System.Action? onComplete)
    {
        Time.Scale = 1f;
        onTimeScaleChanged?.Invoke(endValue);
        CompleteRamp();

        // Only now, since an earlier ramp that ends at 1 clears the flag as it completes.
        isTimeScaleChanged = true;
        if (duration == 0f)
        {
            Time.Scale = endValue;
            return null;
        }

        return SlowmotionTween = Tween
            .To(() => Time.Scale, scale => Time.Scale = scale, endValue, duration)
            .InRealTime()
            .OnComplete(() =>
            {
                if (Time.Scale == 1f)
                    isTimeScaleChanged = false;
                onComplete?.Invoke();
            });
    }

    private static void CompleteRamp()
    {
        var ramp = SlowmotionTween;
        SlowmotionTween = null;
        ramp?.Complete();
    }
}
