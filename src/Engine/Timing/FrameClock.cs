namespace Cobbleholm.Engine;

/// <summary>Turns the real seconds of each frame into game time and fixed physics steps.</summary>
internal sealed class FrameClock : EngineSystem<FrameClock>
{
    /// <summary>After a longer hitch the game falls behind instead of leaping, which also bounds the physics catch-up.</summary>
    private const float LongestFrame = 0.1f;

    private double _unsteppedSeconds;

    public float Scale { get; set; } = 1;
    public float PhysicsStep { get; set; } = 0.02f;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Now { get; private set; }
    public double UnscaledNow { get; private set; }
    public int FrameCount { get; private set; }
    public bool IsInPhysicsStep { get; private set; }

    /// <summary>All real seconds since the start, hitches included.</summary>
    public double RealNow { get; private set; }

    /// <summary>The real seconds of this frame, however long it took.</summary>
    public float RealDelta { get; private set; }

    public float PhysicsFraction => (float)Math.Clamp(_unsteppedSeconds / PhysicsStep, 0, 1);

    public void Advance(float realSeconds)
    {
        FrameCount++;
        RealNow += realSeconds;
        RealDelta = Math.Max(realSeconds, 0);
        UnscaledDelta = Math.Clamp(realSeconds, 0, LongestFrame);
        Delta = UnscaledDelta * Scale;
        UnscaledNow += UnscaledDelta;
        Now += Delta;
        _unsteppedSeconds += Delta;
    }

    public bool BeginNextPhysicsStep()
    {
        IsInPhysicsStep = _unsteppedSeconds >= PhysicsStep;
        if (IsInPhysicsStep)
            _unsteppedSeconds -= PhysicsStep;
        return IsInPhysicsStep;
    }

    /// <summary>The reading of the game's or the real clock at which a wait of some seconds is over.</summary>
    public double DueAfter(float seconds, bool realTime) => Read(realTime) + seconds;

    /// <summary>Forgives the rounding of summed frames, so that a wait of one second takes sixty frames of 1/60.</summary>
    public bool HasReached(double due, bool realTime) => Read(realTime) >= due - 1e-5;

    private double Read(bool realTime) => realTime ? UnscaledNow : Now;
}
