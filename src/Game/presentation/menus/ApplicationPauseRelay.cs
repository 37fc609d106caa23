namespace Client;

/// <summary>Passes the application's pause on to screens that are inactive, and so hear nothing themselves.</summary>
public sealed class ApplicationPauseRelay : Component
{
    [Setting]
    internal Signal<bool> _onPause = new();

    protected override void OnApplicationPause(bool paused) => _onPause.Invoke(paused);
}
