namespace Cobbleholm.Engine;

/// <summary>Runs the routines and delayed calls, each in the order they were started.</summary>
internal sealed class Scheduler : EngineSystem<Scheduler>
{
    private readonly List<Routine> _routines = [];
    private readonly List<DelayedCall> _calls = [];

    // Effects and sounds are destroyed after a while by the dozen a minute: each such wait is an entry in place here,
    // with no object of its own.
    private readonly List<(SceneObject Target, double Due, int Ticket)> _destroys = [];
    private int _lastTicket;

    // Each component's routines, kept here rather than on every component: few components ever run one.
    private readonly Dictionary<Component, List<Routine>> _byOwner = [];

    public void Start(Routine routine, Component owner)
    {
        if (!_byOwner.TryGetValue(owner, out var owned))
            _byOwner[owner] = owned = [];
        owned.RemoveAll(static other => !other.IsRunning);
        owned.Add(routine);
        routine.Resume(FrameClock.Current);
        _routines.Add(routine);
    }

    /// <summary>Stops its routines, the last started first, and any that one of them starts as it stops.</summary>
    public void StopAll(Component owner)
    {
        while (_byOwner.Remove(owner, out var owned))
        {
            for (var i = owned.Count - 1; i >= 0; i--)
                owned[i].Stop();
        }
    }

    public DelayedCall Add(DelayedCall call)
    {
        _calls.Add(call);
        return call;
    }

    public PendingDestroy DestroyAfter(SceneObject target, float seconds)
    {
        _destroys.Add((target, FrameClock.Current.DueAfter(seconds, realTime: false), ++_lastTicket));
        return new PendingDestroy(_lastTicket);
    }

    public bool IsWaiting(PendingDestroy pending) => IndexOf(pending) >= 0;

    public void Cancel(PendingDestroy pending)
    {
        if (IndexOf(pending) is var index and >= 0)
            _destroys.RemoveAt(index);
    }

    /// <summary>Cancels an owner's calls of one action, or with null all of them.</summary>
    public void Cancel(Component? owner, Action? action)
    {
        foreach (var call in _calls)
        {
            if (ReferenceEquals(call.Owner, owner) && (action is null || call.Action == action))
                call.Cancel();
        }
    }

    public void RunDueCalls()
    {
        var clock = FrameClock.Current;
        // What these calls add waits for the next frame, so a zero delay cannot spin.
        var destroys = _destroys.Count;
        for (int i = 0, count = _calls.Count; i < count; i++)
            _calls[i].RunIfDue(clock);
        _calls.RemoveAll(static call => !call.IsPending);
        DestroyDue(clock, destroys);
    }

    /// <summary>Destroys the objects that are due among the first entries, and keeps the rest in their order.</summary>
    private void DestroyDue(FrameClock clock, int count)
    {
        var kept = 0;
        for (var i = 0; i < _destroys.Count; i++)
        {
            var entry = _destroys[i];
            if (entry.Target.IsDestroyed)
                continue;
            if (i < count && clock.HasReached(entry.Due, realTime: false))
            {
                entry.Target.Destroy();
                continue;
            }
            _destroys[kept++] = entry;
        }
        _destroys.RemoveRange(kept, _destroys.Count - kept);
    }

    private int IndexOf(PendingDestroy pending)
    {
        for (var i = 0; i < _destroys.Count; i++)
        {
            if (_destroys[i].Ticket == pending.Ticket)
                return _destroys[i].Target.IsDestroyed ? -1 : i;
        }
        return -1;
    }

    public void Resume(RoutinePhase phase)
    {
        var clock = FrameClock.Current;
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (_routines[i].WaitsFor(phase, clock))
                _routines[i].Resume(clock);
        }
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }

    protected internal override void ScenesCleared() => Cancel(owner: null, action: null);
}
