namespace Cobbleholm.Engine;

/// <summary>A scene built some parts a frame while its load is held, so that the loading screen keeps moving.</summary>
/// <remarks>
/// The builder runs on a thread of its own, but only while the main thread waits for it: never both at once, so that
/// it is as single-threaded as any game code.
/// </remarks>
internal sealed class SceneBuild(Func<Scene> build)
{
    /// <summary>A builder nests deeply, as the main thread's does.</summary>
    private const int StackBytes = 16 << 20;

    private readonly SemaphoreSlim _turnOfBuild = new(0);
    private readonly SemaphoreSlim _turnOfMain = new(0);
    private Thread? _thread;
    private Scene? _scene;
    private Exception? _failure;
    private bool _isOver;
    private bool _isFinishing;

    /// <summary>Whether the builder has come to its end.</summary>
    public bool IsOver => _isOver;

    /// <summary>The scene, once the builder has come to its end without failing.</summary>
    public Scene? Built => _isOver ? _scene : null;

    /// <summary>Whether the code calling is this builder's.</summary>
    public bool IsRunningHere => Thread.CurrentThread == _thread;

    /// <summary>Runs the builder up to its next pause or to its end, and waits for it.</summary>
    public void Step()
    {
        if (_isOver)
            return;

        if (_thread is null)
        {
            _thread = new Thread(Run, StackBytes) { IsBackground = true, Name = "Scene build" };
            _thread.Start();
        }
        else
            _turnOfBuild.Release();
        _turnOfMain.Wait();
    }

    /// <summary>Runs the builder to its end without another pause, and gives the scene.</summary>
    public Scene Finish()
    {
        _isFinishing = true;
        while (!_isOver)
            Step();
        if (_failure is not null)
            throw new InvalidOperationException("A scene could not be built.", _failure);
        return _scene!;
    }

    /// <summary>Called by the builder: the main thread goes on until the next <see cref="Step"/>.</summary>
    public void Pause()
    {
        if (_isFinishing)
            return;
        _turnOfMain.Release();
        _turnOfBuild.Wait();
    }

    private void Run()
    {
        try
        {
            _scene = build();
        }
        catch (Exception failure)
        {
            _failure = failure;
        }
        _isOver = true;
        _turnOfMain.Release();
    }
}
