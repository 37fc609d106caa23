using System.Diagnostics;

namespace Cobbleholm.Engine;

/// <summary>One run of a game, driven frame by frame by a window, a bot or a test.</summary>
public sealed class Host : IDisposable
{
    /// <summary>What the game may allocate between two collections of the young generations that the host asks for.</summary>
    /// <remarks>
    /// Left to itself the runtime collects when some megabytes have piled up, and in a game much of that lives on
    /// (a building's voxels, an area that opens), so the collection that copies it all out falls in some frame as
    /// a pause of tens of milliseconds. Collected a step at a time at the end of a frame, each pause stays short.
    /// While a building goes up nearly all of a step lives on, so a pause lasts as long as a step takes to copy.
    /// Building Meadow on a loaded machine, the longest pause came to 3.8 to 7.9 ms with a step of a megabyte and
    /// 2.1 to 7 ms, mostly some 3, with half of one, the pauses together the same, some 40 ms; a quarter of one
    /// spared little more, in twice as many collections.
    /// </remarks>
    public const long YoungGenerationStep = 1 << 19;

    /// <summary>A frame whose logic took this long leaves its collection to the next frame, which is likely shorter.</summary>
    /// <remarks>
    /// What makes a frame long, such as a zone completing, also allocates the most, so its frame would also be the
    /// one to collect. Put off, the collection waits for at most one more step of allocation.
    /// </remarks>
    public static readonly TimeSpan LongFrame = TimeSpan.FromMilliseconds(3);

    private static Host? _current;

    private readonly List<EngineSystem> _systems = [];
    private Action? _forgetSystems;
    private long _allocatedAtCollection = GC.GetAllocatedBytesForCurrentThread();
    private long _frameBegan;
    private TimeSpan _logic;

    public Host(HostOptions options)
    {
        if (_current is not null)
            throw new InvalidOperationException("Another host is still running.");

        Options = options;
        _current = this;
    }

    /// <summary>Raised when the frame is ready to be drawn.</summary>
    public event Action? Drawing;

    /// <summary>Raised for every entry of the <see cref="Log"/>.</summary>
    public event Action<LogEntry>? Logged;

    public static Host Current => _current ?? throw new InvalidOperationException("No host is running.");

    public static bool IsRunning => _current is not null;

    public HostOptions Options { get; }

    public GameDefinition Game => Options.Game;

    /// <summary>The frame rate that the game asks of a window; -1 leaves it to the display.</summary>
    public int TargetFrameRate { get; set; } = -1;

    public bool IsPaused { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>True from the quit notice on, while everything is destroyed.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>Runs the game's hooks and loads its first scene.</summary>
    public void Start()
    {
        StartTimeline.Reached("host starting");
        foreach (var hook in Game.BeforeFirstScene)
            Guarded.Run(hook);
        SceneSystem.Current.LoadFirst();
        foreach (var hook in Game.AfterFirstScene)
            Guarded.Run(hook);
        // Beside the loading screen, which the first scene is, and not beside building it.
        CodeWarmer.Start();
        StartTimeline.Reached("host started");
    }

    /// <summary>
    /// Plays the first frame, which nobody sees, in no time; then builds what it started to load and holds, until
    /// <paramref name="isWaiting"/> turns false or nothing is left to build. A window opens meanwhile: the first
    /// scene's loading screen starts its load at once, and shows from its next frame as it would have from its first.
    /// </summary>
    public void BuildWhile(Func<bool> isWaiting)
    {
        Frame(0);
        while (isWaiting() && SceneSystem.Current.BuildHeld()) { }
    }

    /// <summary>Plays one frame that took some real seconds.</summary>
    public void Frame(float seconds)
    {
        _frameBegan = Stopwatch.GetTimestamp();
        var lifecycle = Lifecycle.Current;
        var scheduler = Scheduler.Current;

        FrameClock.Current.Advance(seconds);
        Run(static system => system.ReadInput());
        Run(static system => system.HandleInput());
        lifecycle.StartPending();
        StartTimeline.ReachedInFirstFrame("started");
        RunPhysics(lifecycle, scheduler);
        StartTimeline.ReachedInFirstFrame("physics");

        lifecycle.Visit(Callback.Frame);
        scheduler.RunDueCalls();
        scheduler.Resume(RoutinePhase.Frame);
        Run(static system => system.Navigate());
        Run(static system => system.Animate());
        Run(static system => system.AdvanceTweens());
        lifecycle.Visit(Callback.LateFrame);
        StartTimeline.ReachedInFirstFrame("updated");

        Run(static system => system.Layout());
        Run(static system => system.Present());
        StartTimeline.ReachedInFirstFrame("laid out");
        _logic = Stopwatch.GetElapsedTime(_frameBegan);
        Drawing?.Invoke();
        var drawn = Stopwatch.GetTimestamp();

        scheduler.Resume(RoutinePhase.EndOfFrame);
        lifecycle.DestroyPending();
        SceneSystem.Current.AdvanceLoads();
        _logic += Stopwatch.GetElapsedTime(drawn);
        CollectYoungGenerations();
    }

    /// <summary>Tells the game that the application went to the background, or came back.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        IsPaused = paused;
        Lifecycle.Broadcast(paused ? Callback.Pause : Callback.Resume);
        if (paused)
            Run(static system => system.Paused());
    }

    /// <summary>Asks whoever drives the frames to stop. Safe from any thread.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Quits: the game gets its notice, then everything is destroyed.</summary>
    public void Dispose()
    {
        if (_current != this || IsQuitting)
            return;

        IsQuitting = true;
        try
        {
            Lifecycle.Broadcast(Callback.Quit);
            SceneSystem.Current.DestroyEverything();
            Run(static system => system.Shutdown());
        }
        finally
        {
            _forgetSystems?.Invoke();
            _current = null;
        }
    }

    internal void Add(EngineSystem system, Action forget)
    {
        _systems.Add(system);
        _forgetSystems += forget;
    }

    /// <summary>Never throws: a listener that fails, such as one writing to a full disk, misses that entry alone.</summary>
    internal void Write(LogEntry entry)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(Logged))
        {
            try
            {
                listener(entry);
            }
            catch (Exception error)
            {
                StandardError.WriteLine($"A listener of the log failed: {error.Message}");
            }
        }
    }

    internal void Run(Action<EngineSystem> phase)
    {
        for (var i = 0; i < _systems.Count; i++)
            Guarded.Run(phase, _systems[i]);
    }

    private void CollectYoungGenerations()
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var piled = allocated - _allocatedAtCollection;
        if (piled < YoungGenerationStep || (_logic >= LongFrame && piled < 2 * YoungGenerationStep))
            return;

        // The older of the two young generations too: collected with the youngest alone, what lived on piled up
        // there until the runtime took it, some megabytes, 5 to 7 ms in one frame while Meadow was built. Taken each
        // time, it holds one step of survivors, copied on with the next.
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        _allocatedAtCollection = allocated;
    }

    private void RunPhysics(Lifecycle lifecycle, Scheduler scheduler)
    {
        Run(static system => system.BeforePhysics());
        while (FrameClock.Current.BeginNextPhysicsStep())
        {
            lifecycle.Visit(Callback.PhysicsStep);
            Run(static system => system.StepPhysics());
            scheduler.Resume(RoutinePhase.PhysicsStep);
        }
        Run(static system => system.AfterPhysics());
    }
}
