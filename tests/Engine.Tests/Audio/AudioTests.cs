namespace Cobbleholm.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly AudioSource _source = new SceneObject("Speaker").Add(new AudioSource());

    public void Dispose() => _host.Dispose();

    [Fact]
    public void WithoutADeviceClipsKeepTimeAndAreNeverMade()
    {
        var isMade = false;
        _source.Clip = new AudioClip("long", 1, _ => isMade = true);
        _source.Play();
        _host.Seconds(0.6f);
        _source.Pause();
        _host.Seconds(5);
        Assert.False(_source.IsPlaying);

        _source.Play();
        _host.Seconds(0.3f);
        Assert.True(_source.IsPlaying);
        _host.Seconds(0.2f);
        Assert.False(_source.IsPlaying || isMade);
    }

    [Fact]
    public void ASpeakerForOneSoundGoesWhenItEndsAtTheCostOfTheSoundAlone()
    {
        var clip = new AudioClip("knock", 0.5f, _ => { });
        AudioSource.PlayAt(clip, Vector3.Zero);
        _host.Seconds(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var speaker = AudioSource.PlayAt(clip, Vector3.One);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        _host.Seconds(0.45f);
        Assert.True(speaker != null && speaker.IsPlaying);
        _host.Seconds(0.1f);

        Assert.True(speaker == null);
        // Its object, transform, list, source and voice, 552 bytes; a call waiting to destroy it took 64 more.
        Assert.InRange(bytes, 0, 580);
    }

    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(12f, 0.2f, 0.5f)]
    [InlineData(-30f, 0f, 0f)]
    public void APositionalSoundFadesAndPans(float x, float left, float right)
    {
        var mixer = Mixer.Attach();
        new SceneObject("Ear").Add(new AudioListener());
        (_source.IsPositional, _source.MinDistance, _source.MaxDistance) = (true, 2, 22);
        _source.Transform.Position = new(x, 0, 0);
        var clip = Hum();
        _source.PlayOnce(clip);

        var stereo = Mix(mixer, 0.1f);
        Assert.Equal(left * clip.Samples[1000], stereo[2000], 1e-4f);
        Assert.Equal(right * clip.Samples[1000], stereo[2001], 1e-4f);
    }

    [Fact]
    public void ACrowdOfSoundsDoesNotClipAndStoppingDoesNotClick()
    {
        var mixer = Mixer.Attach();
        for (var i = 0; i < 30; i++)
            _source.PlayOnce(Hum());
        Assert.InRange(Mix(mixer, 0.1f).Max(MathF.Abs), 0.9f, 1f);
        _source.Stop();
        Mix(mixer, 0.05f);

        _source.PlayOnce(Hum());
        var before = Mix(mixer, 0.1025f);
        _source.Stop();
        float[] samples = [before[^1], .. Mix(mixer, 0.05f)];
        Assert.True(before[^1] > 0.1f);
        Assert.All(samples.Zip(samples.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.01f));
        Assert.Equal(0, samples[^1]);
    }

    [Fact]
    public void SoundsThatTogetherStayUnderFullScalePassUncoloured()
    {
        var mixer = Mixer.Attach();
        var hums = Enumerable.Range(0, 5).Select(_ => Hum()).ToArray();
        foreach (var hum in hums)
            _source.PlayOnce(hum);

        var stereo = Mix(mixer, 0.1f);
        Assert.InRange(stereo.Max(MathF.Abs), 0.7f, 0.95f);
        for (var frame = 0; frame < stereo.Length / 2; frame++)
            Assert.Equal(hums.Sum(hum => hum.Samples[frame]), stereo[2 * frame], 1e-4f);
    }

    [Fact]
    public void HeldTheStreamFadesOutAndWaits_LetGoItFadesInWhereItWas()
    {
        var mixer = Mixer.Attach();
        var hum = Hum();
        _source.PlayOnce(hum);
        var before = Mix(mixer, 0.1025f);

        mixer.IsHeld = true;
        float[] fading = [before[^1], .. Mix(mixer, 0.05f)];
        Assert.True(before[^1] > 0.1f);
        Assert.All(fading.Zip(fading.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.01f));
        Assert.All(Mix(mixer, 1f), sample => Assert.Equal(0f, sample));

        mixer.IsHeld = false;
        var after = Mix(mixer, 0.1f);
        Assert.Equal(0f, after[0], 0.01f);
        var played = (int)(0.1025f * AudioClip.SampleRate) + (int)(0.05f * AudioClip.SampleRate);
        Assert.Equal(hum.Samples[played + 1000], after[2000], 1e-4f);
    }

    private static AudioClip Hum()
    {
        var clip = new AudioClip("hum", 1, synth => synth.Tone(0, 1, 100, decay: 0.1f));
        Assert.Equal(Synth.StandardLevel, Synth.LevelOf(clip.Samples), 0.001f);
        return clip;
    }

    private static float[] Mix(Mixer mixer, float seconds)
    {
        var stereo = new float[2 * (int)(seconds * AudioClip.SampleRate)];
        mixer.Mix(stereo);
        return stereo;
    }
}
