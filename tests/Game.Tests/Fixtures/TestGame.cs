using System.Reflection;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>A fresh run of the game for one test. The test fails if it leaves a logged error unclaimed.</summary>
public sealed class TestGame : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    private readonly Func<GameDefinition> _define;
    private readonly bool _developer;
    private readonly List<LogEntry> _errors = [];
    private readonly DirectoryInfo _storage = Directory.CreateTempSubdirectory("cobbleholm-");

    /// <summary>Starts in one scene that holds only what the builder puts there.</summary>
    public TestGame(Action<Scene>? build = null, bool developer = false)
        : this(() => Define(build ?? (_ => { })), developer) { }

    public TestGame(Func<GameDefinition> define, bool developer = false)
    {
        (_define, _developer) = (define, developer);
        Start(new HostOptions().StartTime);
    }

    public Host Host { get; private set; } = null!;

    /// <summary>All that was logged, over every restart.</summary>
    public List<LogEntry> Logged { get; } = [];

    /// <summary>Starts in a scene that also has the registry and the saves, with every saveable given its key.</summary>
    public static TestGame WithSaves(Action<GameScene>? build = null) =>
        new(scene => GameScene.BuildBare(scene, build ?? (_ => { })));

    /// <summary>Starts in a scene that also has all the core objects of a game scene.</summary>
    public static TestGame WithCore(Action<GameScene>? build = null) =>
        new(scene => GameScene.Build(scene, build ?? (_ => { })));

    /// <summary>Starts the real game, and cuts the loading bar short; for a developer, with his tools.</summary>
    public static TestGame InScene(string name, bool developer = false) =>
        new(
            () =>
            {
                var game = GameContent.Define(developer: developer);
                game.AfterFirstScene.Add(() =>
                {
                    Scenes.Load(name);
                    Host.Current.Frame(FrameSeconds);
                });
                return game;
            },
            developer
        );

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Host.Frame(FrameSeconds);
    }

    public void Seconds(float seconds) => Frames(Maths.RoundToInt(seconds / FrameSeconds));

    /// <summary>Plays until the condition holds, and fails if that takes longer than some seconds.</summary>
    public void Until(Func<bool> condition, float within)
    {
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            Assert.True(waited < within, $"Still waiting after {within} s.\n{string.Join('\n', _errors)}");
            Frames();
        }
    }

    /// <summary>Quits, which saves, and starts again from nothing but the save. Scenes are built anew.</summary>
    public void Restart(TimeSpan awayFor = default)
    {
        var now = Time.UtcNow;
        Host.Dispose();
        Start(now + awayFor);
    }

    /// <summary>
    /// Dies without quitting: it starts again from the files as they were on disk at that moment, once the flushes
    /// asked for have landed.
    /// </summary>
    /// <remarks>
    /// Taken in the middle of a write, the copy of the files would be refused the one being written, or find the
    /// save file moved to the backup; and whether a flush had landed would hang on the speed of the machine's disk.
    /// </remarks>
    public void Kill()
    {
        var now = Time.UtcNow;
        AwaitFlushes();
        var onDisk = _storage
            .EnumerateFiles("*", SearchOption.AllDirectories)
            .ToDictionary(file => file.FullName, file => File.ReadAllBytes(file.FullName));
        Host.Dispose();
        foreach (var file in _storage.EnumerateFiles("*", SearchOption.AllDirectories))
            if (!onDisk.ContainsKey(file.FullName))
                file.Delete();
        foreach (var (path, bytes) in onDisk)
            File.WriteAllBytes(path, bytes);
        Start(now);
    }

    /// <summary>
    /// Lets every flush asked for so far land, as a disk that kept pace would have: the write on its way, and the one
    /// asked for while it was, which the next frame would start with the values as they stand. Values changed with no
    /// flush asked for stay unwritten.
    /// </summary>
    private static void AwaitFlushes()
    {
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.NonPublic;
        var type = typeof(Preferences).Assembly.GetType(
            "Cobbleholm.Engine.PreferenceStore",
            throwOnError: true
        )!;
        var store = type.GetProperty(
                    "Current",
                    BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy
                )!
            .GetValue(null);
        if ((bool)type.GetField("_isFlushDue", Own)!.GetValue(store)!)
            Preferences.Flush();
        else
            type.GetMethod("Settle", Own)!.Invoke(store, null);
    }

    /// <summary>Claims the errors logged so far.</summary>
    public LogEntry[] TakeErrors()
    {
        var errors = _errors.ToArray();
        _errors.Clear();
        return errors;
    }

    public void Dispose()
    {
        Host.Dispose();
        _storage.Delete(recursive: true);
        Assert.True(_errors.Count == 0, string.Join('\n', _errors));
    }

    private static GameDefinition Define(Action<Scene> build)
    {
        var game = GameContent.Define();
        game.Scenes.Clear();
        game.Scenes.Add(new("Scenes/Test.scene", build));
        return game;
    }

    private void Start(DateTimeOffset now)
    {
        // A test whose set-up threw has left its host behind; that must not fail the tests after it.
        if (Host.IsRunning)
            Host.Current.Dispose();

        StaticState.Reset();
        Host = new Host(
            new()
            {
                Game = _define(),
                StorageFolder = _storage.FullName,
                StartTime = now,
                IsDeveloper = _developer,
            }
        );
        Host.Logged += Record;
        Host.Start();
    }

    private void Record(LogEntry entry)
    {
        Logged.Add(entry);
        if (entry.Level == LogLevel.Error)
            _errors.Add(entry);
    }
}
