namespace Cobbleholm.Engine;

/// <summary>Keeps a run's log in a size-capped file. Dispose it after the host, to catch the last entries.</summary>
public sealed class LogFile(string folder) : IDisposable
{
    public const string Name = "game.log";

    private readonly CappedFile _file = new(Path.Combine(folder, Name));

    public void Write(LogEntry entry) => _file.WriteLine($"{Time.UtcNow:u} {entry}");

    public void Dispose() => _file.Dispose();
}
