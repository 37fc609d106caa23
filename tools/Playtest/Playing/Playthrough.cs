using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Cobbleholm.Content;
using Cobbleholm.Desktop;

namespace Cobbleholm.Playtest;

/// <summary>One sitting of the real game. The bot reads whatever it likes, and acts only through <see cref="Input"/>.</summary>
public sealed class Playthrough : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    private readonly Handover _handover;
    private readonly StorageLock _claim;
    private readonly Host _host;
    private LogEntry? _firstError;
    private const float GoodsHoldSeconds = 3f;

    private Goods.Restart? _goodsToHold;
    private double _goodsHeldUntil = double.MaxValue;

    internal Playthrough(RunOptions options, string saveFolder, Handover handover, bool developer = false)
    {
        StartTimeline.Reached("main");
        Options = options;
        _handover = handover;
        _claim =
            StorageLock.TryAcquire(saveFolder)
            ?? throw new StartupException($"A game is running on {saveFolder}.");
        StartupProfile.Begin(saveFolder);
        _host = new Host(
            new()
            {
                Game = GameContent.Define(developer: developer),
                IsDeveloper = developer,
                Input = Input,
                Seed = options.Seed + handover.NextStep,
                StartTime = handover.Now,
                StorageFolder = saveFolder,
            }
        );
        _host.Logged += entry => _firstError ??= entry.Level == LogLevel.Error ? entry : null;
        Screen.Resize(options.Size.Width, options.Size.Height);
        // As the game does, the host starts while the window opens.
        if (options.NeedsWindow)
            Window = OpenWindow(_host, options);
    }

    public RunOptions Options { get; }

    public ScriptedInput Input { get; } = new();

    /// <summary>Looked at after every frame; a check fails the story by throwing <see cref="StoryFailure"/>.</summary>
    public event Action? Framed;

    internal GameWindow? Window { get; }

    /// <summary>Whether a world is loaded, uncovered and taking input.</summary>
    public bool IsPlayable =>
        UIManager.GetModule<UITransition>() is { cameraBlackFade.Color.A: 0f }
        && User.GetInput().inputEnabled;

    /// <summary>The real seconds that a frame takes: a sixtieth, unless the bot plays at another refresh rate.</summary>
    public float FrameLength { get; set; } = FrameSeconds;

    /// <summary>Plays one frame. A logged error fails the story here.</summary>
    public void Frame() => Frame(FrameLength);

    /// <summary>Plays one frame that took some real seconds, as a hitch does.</summary>
    public void Frame(float seconds)
    {
        if (Options.Watched && Window != null)
            Window.Frame(_host, seconds);
        else
            _host.Frame(seconds);

        ExpectNoErrors();
        if (_host.QuitRequested)
            throw new StoryFailure("the game quit");
        Framed?.Invoke();
    }

    public void Wait(float seconds)
    {
        for (var frames = Maths.RoundToInt(seconds / FrameLength); frames > 0; frames--)
            Frame();
    }

    /// <summary>Plays until the condition holds, and fails if that takes longer than some seconds.</summary>
    public void Until(
        Func<bool> condition,
        float within,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var waited = 0f; !condition(); waited += FrameLength)
        {
            if (waited >= within)
                throw new StoryFailure($"waited {within} s for {what}");
            Frame();
        }
    }

    public void Expect(
        [DoesNotReturnIf(false)] bool holds,
        [CallerArgumentExpression(nameof(holds))] string what = ""
    )
    {
        if (!holds)
            throw new StoryFailure($"expected {what}");
    }

    /// <summary>The one of that kind and name in the world, shown or hidden; the story fails without one.</summary>
    public T Named<T>(string name, string kind)
        where T : Component =>
        Scenes.Active.FindAll<T>(includeInactive: true).Find(found => found.Name == name)
        ?? throw new StoryFailure($"there is no {kind} {name}");

    /// <summary>Notes a number for a later step, which may be in another process.</summary>
    public void Remember(string name, int value) => _handover.Notes[name] = value;

    public int Recall(string name) => _handover.Notes[name];

    /// <summary>What was noted under a name, or a number to go on with when nothing was.</summary>
    public int Recall(string name, int otherwise) => _handover.Notes.GetValueOrDefault(name, otherwise);

    /// <summary>With --shots, saves a picture. Each step ends with one; take more of what a step opens and closes.</summary>
    public void Picture(string caption)
    {
        if (Options.Shots == null || !Host.IsRunning)
            return;

        var name = Regex.Replace(caption.ToLowerInvariant(), "[^a-z0-9]+", "-").Trim('-');
        Window!.SavePicture(Path.Combine(Options.Shots, $"{++_handover.PicturesTaken:D3}-{name}.png"));
    }

    public void Dispose()
    {
        _host.Dispose();
        Window?.Dispose();
        _claim.Dispose();
    }

    internal void Start()
    {
        if (Window == null)
            _host.Start();
        Framed += HoldGoodsToTheQuit;
        if (Options.MeasuresWindow)
            ShowUntilPlayable();
        else if (_handover.NextStep == 0)
        {
            Wait(0.6f);
            Picture("loading");
            ShowTheIntro();
        }
        Until(() => IsPlayable, within: 60);
        // A stall that starts later than the rest is held to the quit in the first steps of the sitting.
        _goodsHeldUntil = Time.UnscaledNow + GoodsHoldSeconds;
        if (Coins.FindLostOverRestart(_handover.QuitIn, _handover.CoinsAtQuit) is { } lost)
            throw new StoryFailure(lost);
    }

    /// <summary>In the scene that the game quit in, each stall and warehouse in the first frame after it has started.</summary>
    private void HoldGoodsToTheQuit()
    {
        if (Scenes.Active is not { } scene || scene.Name != _handover.QuitIn)
            return;
        _goodsToHold ??= new Goods.Restart(_handover.GoodsAtQuit);
        if (_goodsToHold.IsDone || Time.UnscaledNow > _goodsHeldUntil)
        {
            Framed -= HoldGoodsToTheQuit;
            return;
        }
        if (_goodsToHold.Check() is { } lost)
            throw new StoryFailure(lost);
    }

    internal void Quit()
    {
        if (Host.IsRunning)
            EndGame();
    }

    /// <summary>Quits the game before the sitting ends, leaving the window to draw something else in what is left of it.</summary>
    internal void EndGame()
    {
        _handover.Now = Time.UtcNow;
        (_handover.QuitIn, _handover.CoinsAtQuit) = (Scenes.Active.Name, Coins.Held());
        _handover.GoodsAtQuit = Goods.Stock();
        _host.Dispose();
        ExpectNoErrors();
    }

    internal void ExpectNoErrors()
    {
        if (_firstError is { } error)
            throw new StoryFailure(error.ToString());
    }

    /// <summary>A new game opens with its intro: a picture of each second of it, until the game can be played.</summary>
    private void ShowTheIntro()
    {
        for (var second = 1; second <= 15 && !IsPlayable; second++)
        {
            Wait(1f);
            Picture("intro");
        }
    }

    private static GameWindow OpenWindow(Host host, RunOptions options) =>
        GameWindow.OpenBeside(
            host,
            new()
            {
                Title = $"{GameContent.Name} playtest",
                Width = options.Size.Width,
                Height = options.Size.Height,
                Paced = options.Watched,
                Multisampling = !options.MeasuresWindow,
            }
        );

    private void ShowUntilPlayable()
    {
        var clock = Stopwatch.StartNew();
        for (var last = 0.0; !IsPlayable && last < 60; )
        {
            var now = clock.Elapsed.TotalSeconds;
            Window!.Frame(_host, (float)(now - last));
            last = now;
        }
    }
}
