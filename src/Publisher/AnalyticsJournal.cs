namespace Cobbleholm.Publisher;

/// <summary>Keeps analytics events in a size-capped file beside the save.</summary>
public sealed class AnalyticsJournal(string? folder) : IDisposable
{
    private readonly CappedFile? _file = folder == null ? null : new(Path.Combine(folder, "analytics.log"));

    /// <summary>Each event as its name and a JSON list of its values: <c>soft_income [12,40,""]</c>.</summary>
    public event Action<string>? Reported;

    public void Dispose() => _file?.Dispose();

    internal void Report(string name, object[] values)
    {
        var line = $"{name} {RecordJson.Write(values)}";
        _file?.WriteLine($"{Time.UtcNow:u} {line}");
        Reported?.Invoke(line);
    }
}
