namespace Cobbleholm.Engine;

/// <summary>Where positional sounds are heard from. Of several, the one enabled last listens.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => AudioSystem.Current.Listeners.Add(this);

    protected override void OnDisable() => AudioSystem.Current.Listeners.Remove(this);
}
