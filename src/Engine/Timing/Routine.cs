namespace Cobbleholm.Engine;

/// <summary>Steps that run over several frames on a component.</summary>
[Shared]
public sealed class Routine
{
    private readonly Component _host;
    private IEnumerator<Wait> _steps;
    private Stack<IEnumerator<Wait>>? _callers;
    private Wait _wait;
    private double _due;
    private int _lastFrame;

    internal Routine(Component host, IEnumerator<Wait> steps)
    {
        _host = host;
        _steps = steps;
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Ends it where it waits; harmless when it has ended.</summary>
    public void Stop() => IsRunning = false;

    internal bool WaitsFor(RoutinePhase phase, FrameClock clock) =>
        IsRunning
        && _wait.Phase == phase
        && (
            phase != RoutinePhase.Frame
            || (clock.FrameCount > _lastFrame && clock.HasReached(_due, _wait.IsRealTime))
        );

    /// <summary>Runs up to the next wait that is not over yet.</summary>
    internal void Resume(FrameClock clock)
    {
        try
        {
            while (IsRunning && (_wait.Condition?.Invoke() ?? true))
            {
                if (Step() && _wait.Condition is null)
                    break;
            }
            _lastFrame = clock.FrameCount;
            _due = clock.DueAfter(_wait.Duration, _wait.IsRealTime);
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception, _host);
        }
    }

    /// <summary>True if the step ended on a wait, false if it entered or left nested steps.</summary>
    private bool Step()
    {
        _wait = default;
        if (!_steps.MoveNext())
        {
            if (_callers is { Count: > 0 })
                _steps = _callers.Pop();
            else
                Stop();
            return false;
        }

        if (_steps.Current.Steps is { } nested)
        {
            (_callers ??= new()).Push(_steps);
            _steps = nested;
            return false;
        }

        _wait = _steps.Current;
        return true;
    }
}
