namespace Cobbleholm.Engine;

/// <summary>The run's clocks, in seconds.</summary>
public static class Time
{
    /// <summary>Game time of this frame, or of this step inside a physics step.</summary>
    public static float Delta => Clock.IsInPhysicsStep ? Clock.PhysicsStep : Clock.Delta;

    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <summary>
    /// Game time of this frame without the cap on a long one: for what keeps pace with the wall's clock through
    /// long frames, as a bar over work that makes them long.
    /// </summary>
    public static float UncappedDelta => Clock.RealDelta * Clock.Scale;

    /// <summary>Game time since the run began.</summary>
    public static float Now => (float)Clock.Now;

    public static float UnscaledNow => (float)Clock.UnscaledNow;

    public static int FrameCount => Clock.FrameCount;

    /// <summary>Game seconds per real second, from the next frame on; 0 stops the game.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = Math.Max(0, value);
    }

    public static float PhysicsStep
    {
        get => Clock.PhysicsStep;
        set => Clock.PhysicsStep = Math.Max(0.001f, value);
    }

    public static bool IsInPhysicsStep => Clock.IsInPhysicsStep;

    /// <summary>How far this frame is from the last physics step to the next, 0..1.</summary>
    public static float PhysicsFraction => Clock.PhysicsFraction;

    /// <summary>The calendar time. The game reads no other, so that a test can move it.</summary>
    public static DateTimeOffset UtcNow =>
        Host.Current.Options.Clock?.GetUtcNow() ?? Host.Current.Options.StartTime.AddSeconds(Clock.RealNow);

    private static FrameClock Clock => FrameClock.Current;
}
