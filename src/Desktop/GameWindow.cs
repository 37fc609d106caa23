using System.Diagnostics;
using Raylib_cs;

namespace Cobbleholm.Desktop;

/// <summary>The one window of the process. It shows whichever host is running, and may outlive several.</summary>
public sealed class GameWindow : IDisposable
{
    private const int SmallestSide = 320;
    private const int PausedMilliseconds = 50;

    /// <summary>While the player is in another window: enough to keep the picture alive, at little cost.</summary>
    private const int UnfocusedFrameRate = 5;

    /// <summary>How much of a kept window must lie on a monitor, in desktop units, for it to open there again.</summary>
    private const int OnScreenMargin = 48;

    /// <summary>The limit when the game sets none, for displays that do not hold frames back themselves.</summary>
    private const int HighestFrameRate = 240;

    private readonly WindowOptions _options;
    private readonly TextureCache _textures = new();
    private readonly WorldRenderer _world;
    private readonly SoundOutput _sound;
    private readonly UiRenderer _ui;
    private readonly Action _draw;
    private int _frameRate;

    /// <summary>Its place and size when it last stood as a window, which leaving fullscreen returns to.</summary>
    private WindowPlacement? _windowed;

    /// <summary>Why the kept place could not be used; logged once the game runs, so that it reaches the game's log.</summary>
    private string? _placementProblem;

    /// <exception cref="StartupException">There is no display.</exception>
    public GameWindow(WindowOptions options)
    {
        ExpectDisplay();

        _options = options;
        _ = GlyphAtlas.WorkAhead();
        Open(options);
        StartTimeline.Reached("window open");
        Restore(options);
        _world = new WorldRenderer(_textures);
        StartTimeline.Reached("world renderer");
        _sound = new SoundOutput();
        _ui = new UiRenderer(_textures, _world);
        _draw = Draw;
        StartTimeline.Reached("window ready");
    }

    /// <summary>
    /// Opens the window while the host starts on another thread, and gives it once both are done: the opening waits
    /// on the display, and the start needs nothing of the window. Once started, the host goes on building the scene
    /// that its loading screen holds until the window is open. Nothing else runs the host meanwhile.
    /// </summary>
    /// <exception cref="StartupException">There is no display, and the host is not started.</exception>
    public static GameWindow OpenBeside(Host host, WindowOptions options)
    {
        ExpectDisplay();
        using var opened = new CancellationTokenSource();
        var starting = Task.Run(() =>
        {
            host.Start();
            host.BuildWhile(() => !opened.IsCancellationRequested);
        });
        GameWindow window;
        try
        {
            window = new GameWindow(options);
        }
        catch
        {
            // The host is left as far as it got, for its owner to end.
            opened.Cancel();
            ((IAsyncResult)starting).AsyncWaitHandle.WaitOne();
            throw;
        }
        opened.Cancel();
        try
        {
            starting.GetAwaiter().GetResult();
        }
        catch
        {
            window.Dispose();
            throw;
        }
        return window;
    }

    public static bool HasDisplay =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>The calls that the last picture took, shadows included.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Plays a started host in real time, by mouse and keys unless it has other input, until it quits or the window is closed.</summary>
    public void Run(Host host)
    {
        Input.Source ??= new MouseAndKeys();
        var last = Stopwatch.GetTimestamp();
        while (!host.QuitRequested)
        {
            var now = Stopwatch.GetTimestamp();
            Frame(host, (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
        }
    }

    /// <summary>
    /// Plays and shows one frame. Minimising pauses the host instead, and closing asks it to quit. While another
    /// window has the keyboard, the game plays on slowly and silently. F11 and Alt+Enter switch fullscreen.
    /// </summary>
    public void Frame(Host host, float seconds)
    {
        if (_placementProblem is { } problem)
        {
            Log.Warning(problem);
            _placementProblem = null;
        }
        if (Raylib.WindowShouldClose())
            host.RequestQuit();
        host.SetPaused(Raylib.IsWindowMinimized());
        bool isAway = host.IsPaused || !Raylib.IsWindowFocused();
        _sound.Follow(held: isAway);
        if (host.IsPaused)
        {
            Thread.Sleep(PausedMilliseconds);
            Raylib.PollInputEvents();
            return;
        }

        SwitchFullscreenOnKeys();
        NoteWindowed();
        FitScreen();
        Pace(isAway ? UnfocusedFrameRate : host.TargetFrameRate);
        host.Drawing += _draw;
        host.Frame(seconds);
        host.Drawing -= _draw;
        StartTimeline.ReachedInFirstFrame("frame played");
        Raylib.EndDrawing();
        StartTimeline.Shown();
    }

    private static void ExpectDisplay()
    {
        if (!HasDisplay)
            throw new StartupException("There is no display to open a window on.");
    }

    /// <summary>Tells the running host the window's size in pixels. Call it before starting one, so that it starts laid out.</summary>
    public void FitScreen() => Screen.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    public void Resize(int width, int height) => Raylib.SetWindowSize(width, height);

    /// <summary>Draws the running host as it stands, without playing a frame, and gives the picture.</summary>
    public Texture TakePicture()
    {
        FitScreen();
        Draw();
        // What was left out while it was painted is in the picture.
        if (_textures.FinishPainting())
            Draw();
        var picture = new Texture(Screen.Width, Screen.Height);
        Gl.ReadScreen(picture);
        return picture;
    }

    /// <summary>Saves <see cref="TakePicture"/> as a PNG file.</summary>
    public unsafe void SavePicture(string path)
    {
        var picture = TakePicture();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        fixed (byte* bytes = picture.Bytes)
        {
            var image = new Image
            {
                Data = bytes,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            if (!Raylib.ExportImage(image, path))
                throw new IOException($"The picture {path} could not be written.");
        }
    }

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Fills the monitor that the window is on, or gives it back its place and size.</summary>
    public void SwitchFullscreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>Closing the window frees all that was sent to the graphics card, and keeps its placement.</summary>
    public void Dispose()
    {
        if (_options.PlacementFile is { } file && (_windowed ?? CurrentPlacement()) is { } windowed)
            (windowed with { Fullscreen = IsFullscreen }).Write(file);
        _sound.Dispose();
        _textures.Dispose();
        Raylib.CloseWindow();
    }

    private static void Open(WindowOptions options)
    {
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow
                | ConfigFlags.HighDpiWindow
                | ConfigFlags.AlwaysRunWindow
                | (options.Multisampling ? ConfigFlags.Msaa4xHint : 0)
                | (options.Paced ? ConfigFlags.VSyncHint : 0)
        );
        NativeWindow.OpenOrExit(options.Width, options.Height, options.Title);
        Raylib.SetWindowMinSize(SmallestSide, SmallestSide);
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>Opens as it was left, unless a size was asked for.</summary>
    private void Restore(WindowOptions options)
    {
        if (
            options.PlacementFile is not { } file
            || options.SizeGiven
            || WindowPlacement.Read(file, problem => _placementProblem = problem) is not { } kept
        )
            return;

        Raylib.SetWindowSize(Math.Max(kept.Width, SmallestSide), Math.Max(kept.Height, SmallestSide));
        if (IsOnAMonitor(kept))
            Raylib.SetWindowPosition(kept.X, kept.Y);
        _windowed = CurrentPlacement();
        if (kept.Fullscreen)
            SwitchFullscreen();
    }

    /// <summary>A monitor that was there when it was kept may be gone, and the window with it out of reach.</summary>
    private static bool IsOnAMonitor(WindowPlacement placement)
    {
        for (var monitor = 0; monitor < Raylib.GetMonitorCount(); monitor++)
        {
            var corner = Raylib.GetMonitorPosition(monitor);
            bool fits =
                placement.X + OnScreenMargin >= corner.X
                && placement.Y + OnScreenMargin >= corner.Y
                && placement.X + OnScreenMargin <= corner.X + Raylib.GetMonitorWidth(monitor)
                && placement.Y + OnScreenMargin <= corner.Y + Raylib.GetMonitorHeight(monitor);
            if (fits)
                return true;
        }
        return false;
    }

    private static WindowPlacement CurrentPlacement()
    {
        var place = Raylib.GetWindowPosition();
        return new(
            (int)place.X,
            (int)place.Y,
            Raylib.GetScreenWidth(),
            Raylib.GetScreenHeight(),
            Fullscreen: false
        );
    }

    private void SwitchFullscreenOnKeys()
    {
        if (Input.Source is MouseAndKeys keys && keys.TakeFullscreenAsk())
            SwitchFullscreen();
    }

    private void NoteWindowed()
    {
        if (!IsFullscreen)
            _windowed = CurrentPlacement();
    }

    private void Pace(int wanted)
    {
        var rate = wanted > 0 ? wanted : HighestFrameRate;
        if (_options.Paced && rate != _frameRate)
            Raylib.SetTargetFPS(_frameRate = rate);
    }

    private void Draw()
    {
        StartTimeline.ReachedInFirstFrame("drawing");
        Raylib.BeginDrawing();
        _world.Draw(Camera.Main);
        StartTimeline.ReachedInFirstFrame("world drawn");
        _ui.Draw();
        StartTimeline.ReachedInFirstFrame("screens drawn");
        DrawCalls = _world.DrawCalls + _ui.DrawCalls;
        _textures.DropUnused();
    }
}
