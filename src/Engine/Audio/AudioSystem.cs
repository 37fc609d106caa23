namespace Cobbleholm.Engine;

/// <summary>Keeps the run's enabled sources in time, and knows who listens.</summary>
internal sealed class AudioSystem : EngineSystem<AudioSystem>
{
    public List<AudioSource> Sources { get; } = [];

    public List<AudioListener> Listeners { get; } = [];

    /// <summary>None in a run without sound.</summary>
    public Mixer? Mixer { get; private set; }

    public Mixer Connect(Mixer mixer)
    {
        foreach (var source in Sources)
        {
            if (source.ClipVoice is { } voice)
                mixer.Start(voice, isOneShot: false);
        }

        return Mixer = mixer;
    }

    protected internal override void Present()
    {
        foreach (var source in Sources)
            source.Advance(Time.UnscaledDelta);
    }
}
