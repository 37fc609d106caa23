namespace Cobbleholm.Engine;

/// <summary>Tweens, pauses and calls laid out on one timeline.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Step> _steps = [];
    private float _lastStart;
    private float _time = float.NegativeInfinity;

    /// <summary>For the warmer, which compiles lists of them ahead.</summary>
    internal static Type StepType => typeof(Step);

    internal TweenSequence()
        : base(0f, Ease.Linear) { }

    // An endless sequence would otherwise outlive everything that it moves.
    internal override bool IsTargetGone => base.IsTargetGone || (Loops == Endless && AreAllStepTargetsGone());

    /// <summary>Adds a tween after everything so far.</summary>
    public TweenSequence Then(Tween tween) => At(_lastStart = Duration, tween);

    /// <summary>Adds a tween that starts together with what was last added at the end.</summary>
    public TweenSequence With(Tween tween) => At(_lastStart, tween);

    public TweenSequence ThenWait(float seconds)
    {
        _lastStart = Duration;
        Duration += MathF.Max(0f, seconds);
        return this;
    }

    public TweenSequence ThenCall(Action? call) => CallAt(_lastStart = Duration, call);

    public TweenSequence CallAt(float seconds, Action? call) => At(seconds, new Moment().OnComplete(call));

    /// <summary>Adds a tween that starts this long after the sequence does.</summary>
    public TweenSequence At(float seconds, Tween tween)
    {
        if (HasBegun || tween.HasBegun || tween.IsStep)
            throw new InvalidOperationException(
                "A sequence is put together before it or its steps have run."
            );

        tween.IsStep = true;
        tween.ResolveSpeed();
        var start = MathF.Max(0f, seconds + tween.Delay);
        var step = new Step(tween, start, start + (float)tween.Length);

        var index = _steps.Count;
        while (index > 0 && _steps[index - 1].Start > start)
            index--;
        _steps.Insert(index, step);
        Duration = MathF.Max(Duration, step.End);
        return this;
    }

    private protected override void ReadStart() { }

    /// <summary>A sequence's progress is the time on its line, in seconds.</summary>
    private protected override float ProgressAt(double time, int loop) =>
        Ease == Ease.Linear && EaseCurve is null ? (float)time : base.ProgressAt(time, loop: 0) * Duration;

    private protected override void Show(float progress, bool notify)
    {
        var isForward = progress >= _time;
        _time = progress;
        if (isForward)
            PlayTo(progress, notify);
        else
            RewindTo(progress);
    }

    private protected override void ShowStart() => Show(float.NegativeInfinity, notify: false);

    private protected override void Restart() => ShowStart();

    private void PlayTo(float time, bool notify)
    {
        foreach (var (tween, start, end) in _steps)
        {
            if (start > time || !IsAlive)
                return;
            if (tween.IsAlive && !tween.IsAtEnd && !tween.IsTargetGone)
                tween.SeekForward(time >= end ? tween.Length : time - start, notify);
        }
    }

    private void RewindTo(float time)
    {
        for (var i = _steps.Count - 1; i >= 0; i--)
        {
            var (tween, start, end) = _steps[i];
            if (time < end && tween.Position >= 0 && tween.IsAlive && !tween.IsTargetGone)
                tween.SeekBack(time - start);
        }
    }

    private bool AreAllStepTargetsGone()
    {
        var anyGone = false;
        foreach (var step in _steps)
        {
            if (step.Tween.IsTargetGone)
                anyGone = true;
            else if (step.Tween.Target is not null)
                return false;
        }

        return anyGone;
    }

    private readonly record struct Step(Tween Tween, float Start, float End);

    /// <summary>A step that takes no time and changes nothing; it is there for its notice.</summary>
    private sealed class Moment() : Tween(0f, Ease.Linear)
    {
        private protected override void ReadStart() { }

        private protected override void Show(float progress, bool notify) { }
    }
}
