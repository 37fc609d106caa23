using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly TestGame _game = new();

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

        AudioHandler.musicOn = true;
        Assert.True(Handler.musicSource.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ResumingBringsBackOnlyTheLoopsThatWerePlaying(bool isTalking)
    {
        AudioHandler.LoadMusic(Music.Meadow);
        var talk = AudioHandler.PlayClipLoop(Sounds.LowTalk, channel: 0)!.channelSource;
        _game.Seconds(3);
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
        Assert.Equal(3, AudioSource.All.Count(source => source.IsPlaying));

        Scenes.Load(0);
        _game.Frames(2);
        Assert.DoesNotContain(AudioSource.All, source => source.IsPlaying);
    }

    [Fact]
    public void OnlyOneSoundRepeatsAtATime()
    {
        AudioHandler.PlayRapid("click", 0.05f);
        AudioHandler.PlayRapid("click", 0.05f);
        _game.Seconds(1);
        Assert.True(Handler.soundSource.IsPlaying);

        AudioHandler.StopRapidPlay();
        _game.Seconds(0.2f);
        Assert.False(Handler.soundSource.IsPlaying);
    }

    [Fact]
    public void EveryClipIsAtItsLevelAndNeitherClipsNorClicks() =>
        Assert.All(
            Sounds.Database.clips.Values.Concat(Sounds.Database.music.Values),
            clip =>
            {
                var samples = clip.Samples.ToArray();
                Assert.InRange(Synth.LevelOf(samples) / (Synth.StandardLevel * clip.Loudness), 0.8f, 1.01f);
                Assert.InRange(samples.Max(MathF.Abs), 0f, 0.81f);
                Assert.InRange(samples.Average(), -0.005f, 0.005f);

                // A loop meets its own start, and any other clip meets silence at both ends.
                Assert.Equal(samples[0], samples[^1], 0.02f);
            }
        );
}
