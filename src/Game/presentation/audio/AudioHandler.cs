/*
 * Routes the game's audio through one lasting component behind static methods. GetInstance clones
 * the template when there is no handler, and OnCreate then loads the database and both switches,
 * so the lookups that need them go through GetInstance first. One-off sounds use the shared
 * source, a channel or a position in the world, while music has a source of its own. Scene loads
 * stop the music and the channels; session pauses suspend them.
 */
using System.Diagnostics.CodeAnalysis;

namespace Core;

/// <summary>Plays sounds and music by key and holds the player's two switches. Made on first use; outlives scenes.</summary>
public sealed class AudioHandler : Component
{
    public const string TemplatePath = "Core Configurations/prefabs/Audio Handler";

    private const string MusicKey = "music";
    private const string SoundsKey = "sounds";

    public static AudioHandler? instance;
    public static bool soundsOn;

    private static bool _musicOn;

    [Setting]
    internal Channel[] channels = [];

    [Setting]
    internal bool defaultSoundOnState = true;

    [Setting]
    internal bool defaultMusicOnState = true;

    [Setting]
    internal AudioSource musicSource = null!;

    [Setting]
    internal AudioSource soundSource = null!;

    private Routine? rapidVar;

    /// <summary>Switching it starts or stops the music.</summary>
    public static bool musicOn
    {
        get => _musicOn;
        set
        {
            _musicOn = value;
            if (instance == null)
                return;

            // Turning the switch on while a track plays leaves that track alone instead of calling
            // Play on it again.
            if (!value)
                instance.musicSource.Stop();
            else if (!instance.musicSource.IsPlaying)
                instance.musicSource.Play();
        }
    }

    public AudioDatabase audioDatabase { get; private set; } = null!;

    protected override void OnCreate()
    {
        // The first handler stays in charge. A later one stops here and again in OnStart, so it
        // neither reloads the switches nor subscribes to the events.
        if (instance != null)
            return;

        // Must come before LoadSettings: the musicOn setter reaches the music source through this
        // field, and would only store the value if it were still null.
        instance = this;
        audioDatabase = Assets.Load<AudioDatabase>(AudioDatabase.AssetPath)!;
        SceneObject.KeepAcrossScenes();
        LoadSettings();
    }

    protected override void OnStart()
    {
        if (instance != this)
            return;

        Scenes.Loaded += StopForNewScene;
        User.GetSession().onGamePaused += PauseForSession;
        User.GetSession().onGameResume += ResumeForSession;
    }

    public static AudioHandler GetInstance()
    {
        // The result of Clone is not assigned, because the clone's own OnCreate sets the field
        // that is returned below.
        if (instance == null)
            Assets.Load<AudioHandler>(TemplatePath)!.Clone();
        return instance!;
    }

    public static void PlayClip(string clipKey) => PlayClip(clipKey, volume: 1f, pitch: 1f);

    public static void PlayClip(string clipKey, float volume, float pitch)
    {
        if (CanPlay(clipKey, out var clip))
            PlayOnce(GetInstance().soundSource, clip, volume, pitch);
    }

    public static void PlayClip(string clipKey, float volume, float pitch, int channel)
    {
        // The channel is an index into the array and must be within it. It is used only once the
        // key is found and sounds are on.
        if (CanPlay(clipKey, out var clip))
            PlayOnce(GetInstance().channels[channel].channelSource, clip, volume, pitch);
    }

    public static void PlayClip(string clipKey, float volume, Vector3 pos)
    {
        if (CanPlay(clipKey, out var clip))
            AudioSource.PlayAt(clip, pos, volume);
    }

    public static void PlayClip(AudioClip? clip, float volume, Vector3 pos)
    {
        if (AreSoundsOn() && clip is not null)
            AudioSource.PlayAt(clip, pos, volume);
    }

    public static void PlayClip(
        AudioClip? clip,
        float volume,
        Vector3 pos,
        float minDistance,
        float maxDistance
    )
    {
        if (AreSoundsOn() && clip is not null)
            AudioSource.PlayAt(clip, pos, volume, minDistance, maxDistance, "one shot audio");
    }

    /// <summary>Starts a clip on a channel, and gives that channel; none while sounds are off.</summary>
    public static Channel? PlayClipLoop(string clipKey, int channel)
    {
        if (!AreSoundsOn())
            return null;

        var chosen = GetInstance().channels[channel];
        // With an unknown key the channel keeps its earlier clip and state, yet is still returned,
        // so a result that is not null does not prove that this clip started.
        if (CanPlay(clipKey, out var clip))
        {
            chosen.channelSource.Clip = clip;
            chosen.channelSource.Play();
        }

        return chosen;
    }

    /// <summary>Loops a clip at a place until the scene is left.</summary>
    public static void PlayClipLoop(
        AudioClip? clip,
        float volume,
        Vector3 pos,
        float minDistance,
        float maxDistance
    )
    {
        // PlayFrom has already started the source; setting Loops on it here is what keeps it going
        // past the clip's end.
        if (AreSoundsOn() && clip is not null)
            PlayFrom(pos, clip, volume, minDistance, maxDistance).Loops = true;
    }

    /// <summary>Repeats a sound every <paramref name="delay"/> seconds, in place of any that repeats now.</summary>
    public static void PlayRapid(string clipKey, float delay)
    {
        // Checked before the old repeat is stopped, so a call that cannot play leaves that one
        // running.
        if (!CanPlay(clipKey, out var clip))
            return;

        StopRapidPlay();
        var handler = GetInstance();
        handler.rapidVar = handler.StartRoutine(handler.Repeat(clip, delay));
    }

    public static void StopRapidPlay()
    {
        // Goes through the field and not GetInstance, so that stopping never creates a handler
        // just to silence it.
        if (instance != null)
            instance.rapidVar?.Stop();
    }

    public static void LoadMusic(string musicKey)
    {
        var handler = GetInstance();
        // An unknown key leaves the current track as it is.
        if (!handler.audioDatabase.music.TryGetValue(musicKey, out var clip))
            return;

        // Set even while music is off, so that turning the switch on later plays this track.
        handler.musicSource.Clip = clip;
        if (musicOn)
            handler.musicSource.Play();
    }

    public static void SetMusicVolume(float value) => GetInstance().musicSource.Volume = value;

    public static void PauseMusic()
    {
        if (instance != null)
            instance.musicSource.Pause();
    }

    public static void ContinueMusic()
    {
        // Checks the switch as well, so a caller may ask for music to continue without overriding
        // the player's choice.
        if (instance != null && musicOn && !instance.musicSource.IsPlaying)
            instance.musicSource.Play();
    }

    /// <summary>Stores both switches; they reach the disk with the next save.</summary>
    public static void SaveAudioSettings()
    {
        Preferences.SetInt(MusicKey, musicOn ? 1 : 0);
        Preferences.SetInt(SoundsKey, soundsOn ? 1 : 0);
    }

    /// <summary>Silences the game for this run, leaving the stored switches as they are.</summary>
    public void Disable()
    {
        defaultMusicOnState = defaultSoundOnState = false;
        // Done before the objects are deactivated: the musicOn setter stops the source on the way.
        musicOn = soundsOn = false;
        musicSource.SceneObject.SetActive(false);
        soundSource.SceneObject.SetActive(false);
    }

    // The switches are read when the service is made, so it must exist before they are asked.
    private static bool AreSoundsOn() => GetInstance() != null && soundsOn;

    /// <summary>
    /// The order matters: GetInstance may create the handler, which loads soundsOn, so the switch
    /// must be read after the lookup. A key that is missing gives false, not an exception.
    /// </summary>
    private static bool CanPlay(string clipKey, [NotNullWhen(true)] out AudioClip? clip) =>
        GetInstance().audioDatabase.clips.TryGetValue(clipKey, out clip) && soundsOn;

    private static void PlayOnce(AudioSource source, AudioClip clip, float volume, float pitch)
    {
        // The pitch is set on the source itself and stays there after the call, so it is written
        // each time, even when it is 1.
        source.Pitch = pitch;
        source.PlayOnce(clip, volume);
    }

    private static AudioSource PlayFrom(
        Vector3 position,
        AudioClip clip,
        float volume,
        float minDistance,
        float maxDistance
    )
    {
        var speaker = new SceneObject("one shot audio");
        speaker.Transform.Position = position;
        var source = speaker.Add(
            new AudioSource
            {
                Clip = clip,
                Volume = volume,
                IsPositional = true,
                MinDistance = minDistance,
                MaxDistance = maxDistance,
            }
        );
        source.Play();
        return source;
    }

    private void LoadSettings()
    {
        // With nothing stored the default decides. Of the stored values only 1 means on.
        musicOn = Preferences.GetInt(MusicKey, defaultMusicOnState ? 1 : 0) == 1;
        soundsOn = Preferences.GetInt(SoundsKey, defaultSoundOnState ? 1 : 0) == 1;
    }

    private IEnumerator<Wait> Repeat(AudioClip clip, float delay)
    {
        while (true)
        {
            // Plays first and waits afterwards: a delay of 0.5 sounds at 0, 0.5 and 1 second. The
            // loop has no end of its own and runs until its routine is stopped.
            soundSource.PlayOnce(clip);
            yield return Wait.Seconds(delay);
        }
    }

    private void StopForNewScene(Scene scene)
    {
        // The handler outlives the scene, so its music and channel loops would otherwise carry on
        // into the next one. The shared sound source is not stopped here.
        musicSource.Stop();
        foreach (var channel in channels)
            channel.channelSource.Stop();
    }

    private void PauseForSession()
    {
        if (musicOn)
            musicSource.Pause();
        foreach (var channel in channels)
            channel.channelSource.Pause();
    }

    private void ResumeForSession()
    {
        // Goes through the switch, so music that was turned off during the pause stays silent.
        ContinueMusic();

        // Playing them instead would bring back the talk loop of a dialogue that had already ended.
        foreach (var channel in channels)
            channel.channelSource.Resume();
    }

    /// <summary>A looping source, known by its index among the channels.</summary>
    public sealed class Channel
    {
        public string channelName = "";
        public AudioSource channelSource = null!;
    }
}
