namespace Cobbleholm.Engine;

// The ways to start a tween of any value.
public abstract partial class Tween
{
    /// <summary>Hands <paramref name="show"/> a number that runs from one value to another.</summary>
    public static ValueTween<float> Value(float from, float to, float seconds, Action<float> show) =>
        new(from, show, to, seconds, Arithmetic.Numbers);

    public static ValueTween<Vector3> Value(Vector3 from, Vector3 to, float seconds, Action<Vector3> show) =>
        new(from, show, to, seconds, Arithmetic.Vectors);

    public static ValueTween<Color> Value(Color from, Color to, float seconds, Action<Color> show) =>
        new(from, show, to, seconds, Arithmetic.Colors);

    /// <summary>
    /// Hands <paramref name="show"/> the eased share of the way, from 0 to 1, with <paramref name="state"/>: give it
    /// a static function and a record of what it moves, and the tween is the only object made.
    /// </summary>
    public static Tween Value<TState>(TState state, float seconds, Action<TState, float> show) =>
        new StateTween<TState>(state, seconds, show);

    /// <summary>
    /// The same, run in <paramref name="kept"/> where that is one made so with the same show: the tween that its owner
    /// keeps for what it does again and again, such as a resource's swell at every hit, runs anew, killed first if it
    /// still runs, and nothing is made. Otherwise a new one.
    /// </summary>
    public static Tween Value<TState>(Tween? kept, TState state, float seconds, Action<TState, float> show)
    {
        if (kept is not StateTween<TState> { IsStep: false } again || !again.Shows(show))
            return new StateTween<TState>(state, seconds, show);
        again.Replay(state, seconds);
        return again;
    }

    /// <summary>Takes a property from wherever it is to <paramref name="end"/>.</summary>
    public static ValueTween<float> To(Func<float> get, Action<float> set, float end, float seconds) =>
        new(get, set, end, seconds, Arithmetic.Numbers);

    public static ValueTween<Vector2> To(
        Func<Vector2> get,
        Action<Vector2> set,
        Vector2 end,
        float seconds
    ) => new(get, set, end, seconds, Arithmetic.Points);

    public static ValueTween<Vector3> To(
        Func<Vector3> get,
        Action<Vector3> set,
        Vector3 end,
        float seconds
    ) => new(get, set, end, seconds, Arithmetic.Vectors);

    public static ValueTween<Quaternion> To(
        Func<Quaternion> get,
        Action<Quaternion> set,
        Quaternion end,
        float seconds
    ) => new(get, set, end, seconds, Arithmetic.Rotations);

    public static ValueTween<Color> To(Func<Color> get, Action<Color> set, Color end, float seconds) =>
        new(get, set, end, seconds, Arithmetic.Colors);

    public static TweenSequence Sequence() => new();

    /// <summary>Goes to <paramref name="end"/> in arcs that rise <paramref name="height"/> above the straight way.</summary>
    public static Tween Jump(
        Func<Vector3> get,
        Action<Vector3> set,
        Vector3 end,
        float height,
        float seconds,
        int jumps = 1
    ) => new JumpTween(get, set, end, height, seconds, jumps);

    /// <summary>Goes from where it is through every point, evenly along the way's length.</summary>
    public static Tween Path(
        Func<Vector3> get,
        Action<Vector3> set,
        IEnumerable<Vector3> points,
        float seconds,
        bool smooth = false
    ) => new PathTween(owner: null, get, set, [.. points], seconds, smooth);

    /// <summary>Springs out by <paramref name="punch"/> and swings back to where it began.</summary>
    public static Tween Punch(
        Func<Vector3> get,
        Action<Vector3> set,
        Vector3 punch,
        float seconds,
        int vibrato = 10,
        float elasticity = 1f
    ) => new WobbleTween(get, set, WobbleTween.PunchOffsets(punch, seconds, vibrato, elasticity), seconds);

    /// <summary>Trembles about where it began, by up to <paramref name="strength"/> on each axis.</summary>
    public static Tween Shake(
        Func<Vector3> get,
        Action<Vector3> set,
        Vector3 strength,
        float seconds,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true
    ) =>
        new WobbleTween(
            get,
            set,
            WobbleTween.ShakeOffsets(strength, seconds, vibrato, randomness, fadeOut),
            seconds
        );

    public static void KillAll() => TweenSystem.Current.KillAll();
}
