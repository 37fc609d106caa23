namespace Cobbleholm.Engine;

/// <summary>A call that is due later, once or again and again.</summary>
[Shared]
public sealed class DelayedCall
{
    private readonly float? _period;

    private readonly bool _isRealTime;
    private double _due;
    private bool _isOver;

    internal DelayedCall(Component? owner, Action action, float seconds, float? period, bool realTime)
    {
        Owner = owner;
        Action = action;
        _period = period;
        _isRealTime = realTime;
        _due = FrameClock.Current.DueAfter(seconds, realTime);
    }

    public bool IsPending => !_isOver && Owner is not { IsDestroyed: true };

    internal Component? Owner { get; }

    internal Action Action { get; }

    /// <summary>A call that belongs to no object; a scene change cancels it. Even with no delay it is deferred.</summary>
    public static DelayedCall After(float seconds, Action action, bool realTime = false) =>
        Scheduler.Current.Add(new(owner: null, action, seconds, period: null, realTime));

    public void Cancel() => _isOver = true;

    internal void RunIfDue(FrameClock clock)
    {
        if (!IsPending || !clock.HasReached(_due, _isRealTime))
            return;

        if (_period is { } period)
            _due = Math.Max(_due + period, clock.DueAfter(0, _isRealTime));
        else
            _isOver = true;
        Guarded.Run(Action, Owner);
    }
}
