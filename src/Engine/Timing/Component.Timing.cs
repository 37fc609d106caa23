namespace Cobbleholm.Engine;

public abstract partial class Component
{
    /// <summary>Runs the first step at once. The routine ends when this object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (IsDestroyed || !SceneObject.IsRunning)
        {
            Log.Warning("A routine cannot start on an inactive object.", this);
            routine.Stop();
            return routine;
        }

        HasRoutines = true;
        Scheduler.Current.Start(routine, this);
        return routine;
    }

    public void StopAllRoutines()
    {
        if (!HasRoutines)
            return;
        HasRoutines = false;
        Scheduler.Current.StopAll(this);
    }

    /// <summary>Calls once, never inside this call. It goes on while the object is inactive and dies with this component.</summary>
    public DelayedCall CallAfter(float seconds, Action action, bool realTime = false) =>
        Scheduler.Current.Add(new DelayedCall(this, action, seconds, period: null, realTime));

    /// <summary>Like <see cref="CallAfter"/>, then again every period, at most once a frame.</summary>
    public DelayedCall CallRepeating(float firstAfter, float period, Action action, bool realTime = false) =>
        Scheduler.Current.Add(new DelayedCall(this, action, firstAfter, period, realTime));

    /// <summary>Cancels this component's pending calls of one method.</summary>
    public void CancelCall(Action action) => Scheduler.Current.Cancel(this, action);

    public void CancelCalls() => Scheduler.Current.Cancel(this, action: null);
}
