/*
 * Tests which audio sources play as the game is switched, paused, restarted or moved to another
 * scene, and then measures the authored clips themselves. The playback tests call the static
 * AudioHandler, let game time pass through _game, and look at AudioSource.All or at the handler's
 * own sources. The last test needs no playing: it compares the samples of the clips with one
 * another through Loudness, and FaultsOf turns each deviation into a readable line.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly TestGame _game = new();

    /// <summary>
    /// Looked up on each use instead of kept in a field, so a test that restarts the game asks for
    /// the current handler.
    /// </summary>
    private static AudioHandler Handler => AudioHandler.GetInstance();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheSwitchesStartOnAndSurviveARestart()
    {
        AudioHandler.PlayClip("click");
        Assert.True(AudioHandler.musicOn && Handler.soundSource.IsPlaying);

        AudioHandler.musicOn = AudioHandler.soundsOn = false;
        AudioHandler.SaveAudioSettings();
        _game.Restart();
        AudioHandler.LoadMusic(Music.Meadow);
        AudioHandler.PlayClip("click");
        AudioHandler.PlayClip(Sounds.CraftComplete, 1, Vector3.Zero, 1, 15);
        Assert.Null(AudioHandler.PlayClipLoop(Sounds.LowTalk, channel: 0));
        Assert.DoesNotContain(AudioSource.All, source => source.IsPlaying);

        // The track loaded while music was off is remembered: switching music on starts it without
        // another LoadMusic.
        AudioHandler.musicOn = true;
        Assert.True(Handler.musicSource.IsPlaying);
    }

    [Fact]
    public void ASoundWithItsOwnReachPlaysOnceFromAOneShotObjectThereWithThatReach()
    {
        AudioHandler.PlayClip(Sounds.CraftComplete, 0.5f, new Vector3(2, 0, 3), 1, 15);

        var source = Assert.Single(AudioSource.All, source => source.IsPlaying && source.IsPositional);
        Assert.Equal("one shot audio", source.SceneObject.Name);
        Assert.Equal(new Vector3(2, 0, 3), source.Transform.Position);
        Assert.Equal(
            (0.5f, 1f, 15f, false),
            (source.Volume, source.MinDistance, source.MaxDistance, source.Loops)
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ResumingBringsBackOnlyTheLoopsThatWerePlaying(bool isTalking)
    {
        AudioHandler.LoadMusic(Music.Meadow);
        var talk = AudioHandler.PlayClipLoop(Sounds.LowTalk, channel: 0)!.channelSource;
        _game.Seconds(3);
        // A loop that had ended before the pause must stay silent afterwards, so resuming cannot
        // simply start all sources.
        if (!isTalking)
            talk.Stop();

        User.GetSession().PauseGame();
        Assert.False(talk.IsPlaying || Handler.musicSource.IsPlaying);
        User.GetSession().ResumeGame();
        Assert.Equal((isTalking, true), (talk.IsPlaying, Handler.musicSource.IsPlaying));
    }

    [Fact]
    public void ANewSceneFindsEverythingStopped()
    {
        AudioHandler.LoadMusic(Music.Harbour);
        AudioHandler.PlayClipLoop(Sounds.HighTalk, channel: 0);
        new SceneObject("Lava").Add(new LavaSound { _clip = Sounds.Lava });
        _game.Seconds(5);
        // The three are the music, the talk loop and the lava.
        Assert.Equal(3, AudioSource.All.Count(source => source.IsPlaying));

        Scenes.Load(0);
        _game.Frames(2);
        Assert.DoesNotContain(AudioSource.All, source => source.IsPlaying);
    }

    [Fact]
    public void OnlyOneSoundRepeatsAtATime()
    {
        // The second call must not start a repeat of its own, or the single StopRapidPlay below
        // would leave one running.
        AudioHandler.PlayRapid("click", 0.05f);
        AudioHandler.PlayRapid("click", 0.05f);
        _game.Seconds(1);
        Assert.True(Handler.soundSource.IsPlaying);

        AudioHandler.StopRapidPlay();
        // Leaves time for the last click to ring out after the repeating has stopped.
        _game.Seconds(0.2f);
        Assert.False(Handler.soundSource.IsPlaying);
    }

    /// <summary>Each authored sound, as the synthesiser made it: what it would do wrong.</summary>
    /// <remarks>
    /// The music is made louder than the sounds and played softer; as heard, it should sit well under them.
    /// </remarks>
    [Fact]
    public void EveryAuthoredSoundIsInLineWithTheOthersAndNeitherClipsNorClicks()
    {
        var clips = Sounds.Database.clips.Values.Concat(Sounds.Database.music.Values).ToArray();
        // Takes the intended loudness out of the measured one, so that clips meant to differ can
        // be compared. A clip with Loudness 0.5 is meant to be 6 dB down, so one measured at -26
        // dB counts as -20.
        var heard = clips.ToDictionary(
            clip => clip,
            clip => Loudness.Of(clip.Samples) - Decibels(clip.Loudness)
        );
        // The middle value, so a few stray clips barely move the reference. With an even count it
        // is the upper of the two middle ones.
        var usual = heard.Values.Order().ElementAt(heard.Count / 2);
        var music = Sounds.Database.music.Values.Select(clip =>
            Loudness.Of(clip.Samples) + Decibels(Handler.musicSource.Volume)
        );

        Assert.Empty(clips.SelectMany(clip => FaultsOf(clip, heard[clip] - usual)));
        Assert.All(music, loudness => Assert.InRange(loudness - usual, -18, -6));
    }

    private static IEnumerable<string> FaultsOf(AudioClip clip, double loudness)
    {
        var samples = clip.Samples.ToArray();
        if (samples.Max(MathF.Abs) > Synth.HighestPeak + 0.001f)
            yield return $"{clip.Name} peaks at {samples.Max(MathF.Abs):0.00}";
        // A ratio to the clip's own target: 1 is exact, and a little over 1 is allowed for
        // rounding.
        var level = Synth.LevelOf(samples) / (Synth.StandardLevel * clip.Loudness);
        if (level is < 0.8f or > 1.01f)
            yield return $"{clip.Name} is at {level:0.00} of its level";
        if (Math.Abs(loudness) > 3)
            yield return $"{clip.Name} is {loudness:+0.0;-0.0} dB off the others, for its loudness";
        // The average of a wave centred on zero is near zero; a larger one means a constant
        // offset.
        if (Math.Abs(samples.Average()) > 0.005f)
            yield return $"{clip.Name} is off centre";

        // A loop meets its own start as smoothly as its neighbouring samples meet; anything else starts and ends in silence.
        var (seam, beside) = clip.Loops
            ? (
                MathF.Abs(samples[0] - samples[^1]),
                MathF.Max(MathF.Abs(samples[1] - samples[0]), MathF.Abs(samples[^1] - samples[^2]))
            )
            : (MathF.Max(MathF.Abs(samples[0]), MathF.Abs(samples[^1])), 0f);
        // If the samples at a loop's ends step by up to 0.02, the seam may jump by 0.041. Other
        // clips have nothing to compare with, so their first and last samples must stay within
        // 0.001 of zero.
        if (seam > beside * 2f + 0.001f)
            yield return $"{clip.Name} clicks at its ends, jumping by {seam:0.000}";
    }

    /// <summary>
    /// For amplitudes, hence 20 and not 10: a gain of 1 gives 0 dB and 0.5 gives about -6.
    /// </summary>
    private static double Decibels(float gain) => 20 * Math.Log10(gain);
}
