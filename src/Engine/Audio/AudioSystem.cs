namespace Cobbleholm.Engine;

/// <summary>Keeps the run's enabled sources in time, and knows who listens.</summary>
internal sealed class AudioSystem : EngineSystem<AudioSystem>
{
    public List<AudioSource> Sources { get; } = [];

    public List<AudioListener> Listeners { get; } = [];

    /// <summary>At most so many ended speakers for one sound are kept; one more is destroyed.</summary>
    internal const int MostSpareSpeakers = 16;

    /// <summary>
    /// Speakers for one sound that have ended, switched off in their scenes: a new one made an object, its
    /// transform and its source, some 500 bytes, at each sound a worker's swing makes.
    /// </summary>
    private readonly List<AudioSource> _spareSpeakers = [];

    /// <summary>Those whose sound ended in this frame's pass, switched off after it.</summary>
    private readonly List<AudioSource> _ended = [];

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
        foreach (var speaker in _ended)
        {
            if (_spareSpeakers.Count >= MostSpareSpeakers)
                speaker.SceneObject.Destroy();
            else
            {
                speaker.SceneObject.SetActive(false);
                _spareSpeakers.Add(speaker);
            }
        }
        _ended.Clear();
    }

    internal void Ended(AudioSource speaker) => _ended.Add(speaker);

    /// <summary>An ended speaker of that scene, if one is kept; those destroyed with their scene are let go.</summary>
    internal AudioSource? TakeSpeaker(Scene scene)
    {
        for (var i = _spareSpeakers.Count - 1; i >= 0; i--)
        {
            var speaker = _spareSpeakers[i];
            if (speaker.IsDestroyed || speaker.SceneObject.IsDestroyed)
                _spareSpeakers.RemoveAt(i);
            else if (speaker.SceneObject.Scene == scene)
            {
                _spareSpeakers.RemoveAt(i);
                return speaker;
            }
        }
        return null;
    }
}
