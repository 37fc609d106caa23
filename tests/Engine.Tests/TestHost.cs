namespace Cobbleholm.Engine.Tests;

/// <summary>A running host for one test. The test fails if it leaves a logged error unclaimed.</summary>
public sealed class TestHost : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    private readonly List<LogEntry> _errors = [];

    /// <summary>Starts with one scene, empty unless a builder is given.</summary>
    public TestHost(Action<Scene>? build = null)
        : this(
            new HostOptions { Game = new() { Scenes = { new("Scenes/Test.scene", build ?? (_ => { })) } } }
        ) { }

    public TestHost(HostOptions options)
    {
        Host = new Host(options);
        Host.Logged += entry =>
        {
            if (entry.Level == LogLevel.Error)
                _errors.Add(entry);
        };
        Host.Start();
    }

    public Host Host { get; }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Host.Frame(FrameSeconds);
    }

    public void Seconds(float seconds) => Frames(Maths.RoundToInt(seconds / FrameSeconds));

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
        Assert.True(_errors.Count == 0, string.Join('\n', _errors));
    }
}
