namespace Cobbleholm.Engine;

/// <summary>A change over time. It runs by itself from the moment it is made; see <see cref="TweenOptions"/>.</summary>
[Shared]
public abstract partial class Tween
{
    /// <summary>The loop count of a tween that runs until it is killed.</summary>
    public const int Endless = -1;

    private const double BeforeStart = -1;

    private double _waited;
    private int _loop;

    /// <summary>Its switches, in two bytes: each a field of its own took 8 bytes more of every tween.</summary>
    private Switches _switches = Switches.Alive;
    private Extras? _extras;

    private protected Tween(float seconds, Ease ease)
    {
        Duration = MathF.Max(0f, seconds);
        Ease = ease;
        TweenSystem.Current.Add(this);
    }

    /// <summary>False once it has completed or was killed.</summary>
    public bool IsAlive
    {
        get => Has(Switches.Alive);
        private set => Set(Switches.Alive, value);
    }

    /// <summary>Alive and not paused; also true during its delay.</summary>
    public bool IsRunning => IsAlive && !IsPaused && !IsTargetGone;

    /// <summary>The seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    internal EngineObject? Target { get; set; }
    internal Ease Ease { get; set; }

    internal float Overshoot
    {
        get => _extras?.Overshoot ?? Easing.DefaultOvershoot;
        set
        {
            if (_extras is not null || value != Easing.DefaultOvershoot)
                Extra.Overshoot = value;
        }
    }

    internal Curve? EaseCurve
    {
        get => _extras?.EaseCurve;
        set
        {
            if (_extras is not null || value is not null)
                Extra.EaseCurve = value;
        }
    }

    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopMode LoopMode { get; set; }
    internal bool UsesRealTime
    {
        get => Has(Switches.RealTime);
        set => Set(Switches.RealTime, value);
    }

    internal bool IsRelative
    {
        get => Has(Switches.Relative);
        set => Set(Switches.Relative, value);
    }

    internal bool IsBySpeed
    {
        get => Has(Switches.BySpeed);
        set => Set(Switches.BySpeed, value);
    }

    internal bool IsStep
    {
        get => Has(Switches.Step);
        set => Set(Switches.Step, value);
    }

    internal Action? Started
    {
        get => _extras?.Started;
        set
        {
            if (_extras is not null || value is not null)
                Extra.Started = value;
        }
    }

    internal Action? Updated
    {
        get => _extras?.Updated;
        set
        {
            if (_extras is not null || value is not null)
                Extra.Updated = value;
        }
    }

    internal Action? Looped
    {
        get => _extras?.Looped;
        set
        {
            if (_extras is not null || value is not null)
                Extra.Looped = value;
        }
    }

    internal Action? Completed { get; set; }

    internal Action? Killed
    {
        get => _extras?.Killed;
        set
        {
            if (_extras is not null || value is not null)
                Extra.Killed = value;
        }
    }

    /// <summary>Whether the run's list of tweens holds it: one that ends leaves it at the end of that frame.</summary>
    internal bool IsListed
    {
        get => Has(Switches.Listed);
        set => Set(Switches.Listed, value);
    }

    internal bool HasBegun
    {
        get => Has(Switches.Begun);
        private set => Set(Switches.Begun, value);
    }

    internal bool IsAtEnd
    {
        get => Has(Switches.AtEnd);
        private set => Set(Switches.AtEnd, value);
    }

    private bool IsPaused
    {
        get => Has(Switches.Paused);
        set => Set(Switches.Paused, value);
    }

    /// <summary>Seconds since the delay ended, over all loops; negative before that.</summary>
    internal double Position { get; private set; } = BeforeStart;

    internal double Length => Loops == Endless ? double.PositiveInfinity : (double)Duration * Loops;

    internal virtual bool IsTargetGone => Target is not null && Target == null;

    private Extras Extra => _extras ??= new();

    /// <summary>The units that one loop covers, for a tween that is given a speed.</summary>
    private protected virtual float Distance => 1f;

    /// <summary>Stops it where it is. Only <c>OnKill</c> is told.</summary>
    public void Kill()
    {
        if (!IsAlive)
            return;

        IsAlive = false;
        if (!IsTargetGone)
            Notify(Killed);
    }

    /// <summary>Jumps to the end, with every notice on the way. An endless tween is killed instead.</summary>
    public void Complete()
    {
        if (double.IsFinite(Length))
        {
            // A completion notice may run a kept tween again in itself: that next run is left to run.
            Set(Switches.Renewed, false);
            Run(double.MaxValue);
            if (Has(Switches.Renewed))
                return;
        }
        Kill();
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Puts the start value back and pauses, ready to run again from its delay.</summary>
    public void Rewind()
    {
        if (IsAlive && !IsTargetGone)
            SeekBack(BeforeStart);
        _waited = 0;
        Pause();
    }

    internal void Discard() => IsAlive = false;

    /// <summary>
    /// Sets it up as if it were new, to run from the next frame on: the one tween that its owner keeps for what it does
    /// again and again. One that still runs is killed first, as a tween that another replaces is.
    /// </summary>
    private protected void Renew(float seconds, Ease ease)
    {
        Kill();
        (_waited, _loop, IsPaused, _extras, Completed) = (0, 0, false, null, null);
        (Duration, Ease, Target, Delay, Loops, LoopMode) = (
            MathF.Max(0f, seconds),
            ease,
            null,
            0f,
            1,
            default
        );
        (UsesRealTime, IsRelative, IsBySpeed, IsStep) = (false, false, false, false);
        (HasBegun, IsAtEnd, Position, IsAlive) = (false, false, BeforeStart, true);
        Set(Switches.Renewed, true);
        if (!IsListed)
            TweenSystem.Current.Add(this);
    }

    internal void Advance(float seconds)
    {
        if (IsTargetGone)
            Discard();
        if (!IsAlive || IsPaused)
            return;

        if (Position >= 0)
        {
            Run(Position + seconds);
            return;
        }

        _waited += seconds;
        if (_waited >= Delay)
            Run(_waited - Delay);
    }

    /// <summary>Turns a speed into a duration, from the value as it is now.</summary>
    internal void ResolveSpeed()
    {
        if (!IsBySpeed)
            return;

        IsBySpeed = false;
        ReadStart();
        Duration = Duration > 0f ? Distance / Duration : 0f;
    }

    internal void SeekForward(double position, bool notify)
    {
        if (!HasBegun)
            Begin();

        var isAtEnd = position >= Length;
        Position = Math.Min(position, Length);
        var loop = isAtEnd ? Loops - 1 : LoopAt(Position);
        while (_loop < loop && IsAlive)
            FinishLoop(notify);
        if (!IsAlive || IsTargetGone)
            return;

        ShowAt(isAtEnd ? Duration : TimeInLoop(Position), notify);
        IsAtEnd = isAtEnd;
        if (!notify || !IsAlive)
            return;

        Updated?.Invoke();
        if (isAtEnd && IsAlive)
            Finish();
    }

    internal void SeekBack(double position)
    {
        if (!HasBegun)
            return;

        Position = position;
        IsAtEnd = false;
        _loop = LoopAt(position);
        if (position < 0)
            ShowStart();
        else
            ShowAt(TimeInLoop(position), notify: false);
    }

    private protected abstract void ReadStart();

    /// <summary>Shows the eased <paramref name="progress"/>, which is past 1 in later incremental loops.</summary>
    private protected abstract void Show(float progress, bool notify);

    private protected virtual void ShowStart() => Show(0f, notify: false);

    /// <summary>Prepares for a loop that begins at the start again.</summary>
    private protected virtual void Restart() { }

    /// <summary>The progress at a time within one loop.</summary>
    private protected virtual float ProgressAt(double time, int loop)
    {
        var t = time >= Duration ? 1f : (float)(time / Duration);
        var eased = EaseCurve?.Evaluate(t) ?? Ease.Evaluate(t, Overshoot);
        return LoopMode == LoopMode.Incremental ? eased + loop : eased;
    }

    private void Run(double position)
    {
        if (!IsAlive || IsTargetGone)
            return;

        try
        {
            SeekForward(position, notify: true);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Target);
            Kill();
        }
    }

    private void Begin()
    {
        HasBegun = true;
        Started?.Invoke();
        ResolveSpeed();
        ReadStart();
    }

    private void FinishLoop(bool notify)
    {
        ShowAt(Duration, notify);
        _loop++;
        if (notify)
            Looped?.Invoke();
        if (LoopMode != LoopMode.BackAndForth && IsAlive)
            Restart();
    }

    private void Finish()
    {
        // It is over before anyone hears of it, so that a handler can start the next tween on the same target.
        IsAlive = IsStep;
        // Taken first: a completion notice may run a kept tween again in itself, with notices of that next run.
        var (isStep, killed) = (IsStep, Killed);
        Notify(Looped);
        Notify(Completed);
        if (!isStep)
            Notify(killed);
    }

    private void Notify(Action? notice)
    {
        try
        {
            notice?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Target);
        }
    }

    private int LoopAt(double position) => Duration > 0f && position > 0 ? (int)(position / Duration) : 0;

    private double TimeInLoop(double position) => _loop == 0 ? position : position - (double)Duration * _loop;

    private void ShowAt(double time, bool notify)
    {
        var isReturning = LoopMode == LoopMode.BackAndForth && _loop % 2 == 1;
        Show(ProgressAt(isReturning ? Duration - time : time, _loop), notify);
    }

    private bool Has(Switches switches) => (_switches & switches) != 0;

    private void Set(Switches switches, bool on) =>
        _switches = on ? _switches | switches : _switches & ~switches;

    [Flags]
    private enum Switches : ushort
    {
        Alive = 1,
        Paused = 1 << 1,
        RealTime = 1 << 2,
        Relative = 1 << 3,
        BySpeed = 1 << 4,
        Step = 1 << 5,
        Begun = 1 << 6,
        AtEnd = 1 << 7,
        Listed = 1 << 8,

        /// <summary>Run again by its owner since it was last asked to complete.</summary>
        Renewed = 1 << 9,
    }

    /// <summary>
    /// The notices and settings that few tweens are given, made with the first of them: a tween is made at every
    /// hit and every flight, and most are given no more than an ease and an end.
    /// </summary>
    private sealed class Extras
    {
        public float Overshoot = Easing.DefaultOvershoot;
        public Curve? EaseCurve;
        public Action? Started;
        public Action? Updated;
        public Action? Looped;
        public Action? Killed;
    }
}
