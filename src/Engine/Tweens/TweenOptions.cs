namespace Cobbleholm.Engine;

/// <summary>Settings and notices of a tween, chained where it is made.</summary>
public static class TweenOptions
{
    public static T WithEase<T>(this T tween, Ease ease, float overshoot = Easing.DefaultOvershoot)
        where T : Tween
    {
        tween.Ease = ease;
        tween.Overshoot = overshoot;
        tween.EaseCurve = null;
        return tween;
    }

    /// <summary>Eases by a curve over the times 0 to 1; the tween ends wherever the curve does.</summary>
    public static T WithEase<T>(this T tween, Curve curve)
        where T : Tween
    {
        tween.EaseCurve = curve;
        return tween;
    }

    public static T WithDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Runs <paramref name="count"/> times in all; there and back counts as two.</summary>
    public static T WithLoops<T>(this T tween, int count, LoopMode mode = LoopMode.Restart)
        where T : Tween
    {
        tween.Loops = count < 0 ? Tween.Endless : Math.Max(1, count);
        tween.LoopMode = mode;
        return tween;
    }

    public static T Forever<T>(this T tween, LoopMode mode = LoopMode.Restart)
        where T : Tween => tween.WithLoops(Tween.Endless, mode);

    /// <summary>Ignores the time scale.</summary>
    public static T InRealTime<T>(this T tween, bool realTime = true)
        where T : Tween
    {
        tween.UsesRealTime = realTime;
        return tween;
    }

    /// <summary>Takes the end value as a change from the start value.</summary>
    public static T Relative<T>(this T tween)
        where T : Tween
    {
        tween.IsRelative = true;
        return tween;
    }

    /// <summary>Takes the seconds it was given as units, or degrees, per second.</summary>
    public static T BySpeed<T>(this T tween)
        where T : Tween
    {
        tween.IsBySpeed = true;
        return tween;
    }

    /// <summary>Names what it can be killed by, and what it ends with when that is destroyed.</summary>
    public static T WithTarget<T>(this T tween, EngineObject? target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Called when the delay is over, just before the start value is read.</summary>
    public static T OnStart<T>(this T tween, Action? notice)
        where T : Tween
    {
        tween.Started += notice;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action? notice)
        where T : Tween
    {
        tween.Updated += notice;
        return tween;
    }

    /// <summary>Called at the end of every loop.</summary>
    public static T OnLoop<T>(this T tween, Action? notice)
        where T : Tween
    {
        tween.Looped += notice;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? notice)
        where T : Tween
    {
        tween.Completed += notice;
        return tween;
    }

    /// <summary>Called when it is killed, and after it completes.</summary>
    public static T OnKill<T>(this T tween, Action? notice)
        where T : Tween
    {
        tween.Killed += notice;
        return tween;
    }
}
