namespace Cobbleholm.Engine;

/// <summary>Plays one clip that can be paused and looped, and any number of one-shots over it.</summary>
public sealed class AudioSource : Component
{
    /// <summary>A sound this far to one side is panned as far as any is.</summary>
    private const float PanDistance = 12f;
    private const float WidestPan = 0.6f;
    private const float LowestPitch = 0.05f;

    // Made at the first one-shot: a speaker for one sound plays its clip alone.
    private List<Voice>? _oneShots;
    private Voice? _voice;

    /// <summary>The enabled sources.</summary>
    public static IReadOnlyList<AudioSource> All => AudioSystem.Current.Sources;

    /// <summary>What <see cref="Play"/> plays. Changing it stops the clip that is playing.</summary>
    [Setting]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                StopClip();
            field = value;
        }
    }

    [Setting]
    public bool Loops { get; set; }

    [Setting]
    public bool PlaysOnEnable { get; set; }

    [Setting]
    public float Volume { get; set; } = 1f;

    /// <summary>The speed of playing: 2 is an octave up.</summary>
    [Setting]
    public float Pitch
    {
        get;
        set => field = MathF.Max(value, LowestPitch);
    } = 1f;

    [Setting]
    public bool IsMuted { get; set; }

    /// <summary>Whether it is panned and fades with its distance from the listener.</summary>
    [Setting]
    public bool IsPositional { get; set; }

    /// <summary>Up to here it is at full volume.</summary>
    [Setting]
    public float MinDistance { get; set; } = 5f;

    /// <summary>From here on it is silent.</summary>
    [Setting]
    public float MaxDistance { get; set; } = 40f;

    /// <summary>
    /// A speaker for one sound, made by <see cref="PlayAt"/>: it is switched off as its sound ends, with no call
    /// waiting for it, and kept for the next such sound.
    /// </summary>
    private bool _isForOneSound;

    /// <summary>Whether its clip or any one-shot is sounding.</summary>
    public bool IsPlaying => !IsPaused && (_voice is not null || _oneShots is { Count: > 0 });

    /// <summary>Whether it was paused while it played, and has not been played or stopped since.</summary>
    public bool IsPaused { get; private set; }

    internal Voice? ClipVoice => _voice;

    /// <summary>
    /// Plays a clip once from a place, on a speaker of its own that is switched off when the clip ends. Ended
    /// speakers are kept and set up again as new ones for the next sounds: nobody is handed one, so nothing that holds
    /// one sees it come back as another sound.
    /// </summary>
    public static void PlayAt(
        AudioClip clip,
        Vector3 position,
        float volume = 1f,
        float minDistance = 5f,
        float maxDistance = 40f,
        string name = "Sound"
    )
    {
        var system = AudioSystem.Current;
        if (system.TakeSpeaker(SceneSystem.Current.Receiving) is { } spare)
        {
            spare.SceneObject.Name = name;
            spare.Transform.SetPose(position, Quaternion.Identity);
            spare.Transform.LocalScale = Vector3.One;
            spare.SetUpForOneSound(clip, volume, minDistance, maxDistance);
            spare.SceneObject.SetActive(true);
            return;
        }

        var speaker = new SceneObject(name);
        speaker.Transform.Position = position;
        speaker.Add(new AudioSource().SetUpForOneSound(clip, volume, minDistance, maxDistance));
    }

    /// <summary>Goes on after a pause; otherwise plays the clip from its start.</summary>
    public void Play()
    {
        var wasHeld = IsPaused && _voice is not null;
        Resume();
        if (wasHeld || Clip is null || !IsActiveAndEnabled)
            return;

        StopClip();
        _voice = Start(new Voice(Clip, volume: 1f) { Loops = Loops }, isOneShot: false);
    }

    /// <summary>Plays a clip over whatever else is playing, at the pitch the source has now.</summary>
    public void PlayOnce(AudioClip clip, float volume = 1f)
    {
        if (IsActiveAndEnabled)
            (_oneShots ??= []).Add(Start(new Voice(clip, volume), isOneShot: true));
    }

    public void Pause() => SetPaused(IsPaused || IsPlaying);

    /// <summary>Goes on with whatever was paused, and starts nothing.</summary>
    public void Resume() => SetPaused(false);

    public void Stop()
    {
        StopClip();
        if (_oneShots is not null)
        {
            foreach (var voice in _oneShots)
                voice.IsStopped = true;
            _oneShots.Clear();
        }
        IsPaused = false;
    }

    internal void Advance(float seconds)
    {
        if (_voice is null && _oneShots is not { Count: > 0 })
        {
            if (_isForOneSound)
                AudioSystem.Current.Ended(this);
            return;
        }

        var balance = Balance();
        if (_voice is { } voice)
        {
            (voice.Balance, voice.Pitch, voice.Loops) = (balance, Pitch, Loops);
            if (!voice.Advance(seconds))
                _voice = null;
        }

        for (var i = (_oneShots?.Count ?? 0) - 1; i >= 0; i--)
        {
            _oneShots![i].Balance = balance;
            if (!_oneShots[i].Advance(seconds))
                _oneShots.RemoveAt(i);
        }
        if (_isForOneSound && _voice is null && _oneShots is not { Count: > 0 })
            AudioSystem.Current.Ended(this);
    }

    protected override void OnEnable()
    {
        AudioSystem.Current.Sources.Add(this);
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        AudioSystem.Current.Sources.Remove(this);
        Stop();
    }

    /// <summary>Every setting as a new speaker for one sound has it, whatever it had for the one before.</summary>
    private AudioSource SetUpForOneSound(AudioClip clip, float volume, float minDistance, float maxDistance)
    {
        (Clip, Volume, Pitch, Loops, IsMuted) = (clip, volume, 1f, false, false);
        (IsPositional, MinDistance, MaxDistance, PlaysOnEnable) = (true, minDistance, maxDistance, true);
        _isForOneSound = true;
        return this;
    }

    private Voice Start(Voice voice, bool isOneShot)
    {
        (voice.Balance, voice.Pitch) = (Balance(), Pitch);
        AudioSystem.Current.Mixer?.Start(voice, isOneShot);
        return voice;
    }

    private void StopClip()
    {
        _voice?.IsStopped = true;
        _voice = null;
    }

    private void SetPaused(bool isPaused)
    {
        IsPaused = isPaused;
        _voice?.IsPaused = isPaused;
        if (_oneShots is null)
            return;
        foreach (var voice in _oneShots)
            voice.IsPaused = isPaused;
    }

    private Vector2 Balance()
    {
        var volume = IsMuted ? 0f : Math.Clamp(Volume, 0f, 1f);
        if (!IsPositional || AudioSystem.Current.Listeners is not [.., var listener])
            return new Vector2(volume);

        var offset = Transform.Position - listener.Transform.Position;
        var nearness = (MaxDistance - offset.Length()) / MathF.Max(MaxDistance - MinDistance, 0.001f);
        var pan =
            Math.Clamp(Vector3.Dot(offset, listener.Transform.Right) / PanDistance, -1f, 1f) * WidestPan;
        return volume
            * Math.Clamp(nearness, 0f, 1f)
            * new Vector2(MathF.Min(1f, 1f - pan), MathF.Min(1f, 1f + pan));
    }
}
