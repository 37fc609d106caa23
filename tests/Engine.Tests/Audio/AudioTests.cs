/*
 * Checks how sources keep time, how PlayAt reuses its speakers and what the mixer puts out. Tests
 * of timing run the host's clock without a mixer. Tests of sound attach a Mixer, start clips with
 * PlayOnce and pull samples through the Mix helper, so time passes there only as far as samples
 * are asked for. The output holds left and right in turn and is compared with the samples of clips
 * from Hum. FieldsOf and Observed turn a source into comparable values, to show that a reused
 * speaker matches a new one.
 */
using System.Reflection;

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
        // Played time adds up across the pause: 0.6 and 0.3 make 0.9 of the clip's one second,
        // still playing, and 0.2 more passes the end. The 5 seconds on pause do not count.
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
    public void ASpeakerForOneSoundIsSwitchedOffWhenItEndsAndTheNextSoundCostsItsVoiceAlone()
    {
        var knock = new AudioClip("knock", 0.5f, _ => { });
        var tap = new AudioClip("tap", 0.2f, _ => { });
        AudioSource.PlayAt(knock, Vector3.Zero);
        // At 0.45 the knock of 0.5 seconds still plays; 0.1 later it is over, and the speaker has
        // left the list of sources.
        _host.Seconds(0.45f);
        var speaker = Assert.Single(AudioSource.All, source => source.Clip == knock);
        Assert.True(speaker.IsPlaying);
        _host.Seconds(0.1f);
        Assert.DoesNotContain(speaker, AudioSource.All);
        Assert.False(speaker.SceneObject.ActiveSelf || speaker.IsPlaying);

        // Both clips exist by now, so the count covers PlayAt alone.
        var before = GC.GetAllocatedBytesForCurrentThread();
        AudioSource.PlayAt(tap, Vector3.One);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(speaker, Assert.Single(AudioSource.All, source => source.Clip == tap));
        Assert.True(speaker.IsPlaying);
        // Its voice alone: a new object, transform and source took some 500 bytes more.
        Assert.InRange(bytes, 0, 64);
    }

    [Fact]
    public void AKeptSpeakerPlaysItsNextSoundAsANewSpeakerWould()
    {
        var knock = new AudioClip("knock", 0.2f, _ => { });
        var tap = new AudioClip("tap", 1f, _ => { });
        // These settings are not given in the later calls, so one that stuck to the speaker would
        // show in the comparison.
        AudioSource.PlayAt(
            knock,
            new Vector3(3, 0, 0),
            0.3f,
            minDistance: 8,
            maxDistance: 30,
            "one shot audio"
        );
        _host.Frames();
        // What anyone could have done to it through the list of sources.
        var used = Assert.Single(AudioSource.All, source => source.Clip == knock);
        (used.Pitch, used.IsMuted) = (2f, true);
        used.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        used.Transform.LocalScale = new Vector3(2f);
        _host.Seconds(0.3f);

        // The first call takes the kept speaker, which is then busy, so the second has to make
        // one. Both start in the same frame with the same arguments, so a difference between them
        // can only come from earlier use.
        AudioSource.PlayAt(tap, new Vector3(0, 0, 4));
        AudioSource.PlayAt(tap, new Vector3(0, 0, 4));
        var kept = Assert.Single(AudioSource.All, source => source.Clip == tap && source == used);
        var made = Assert.Single(AudioSource.All, source => source.Clip == tap && source != used);
        _host.Frames(3);

        Assert.Equal(FieldsOf(made), FieldsOf(kept));
        Assert.Equal(Observed(made), Observed(kept));
    }

    [Fact]
    public void ASpeakerKeptInASceneThatIsGoneIsNeverHandedOut()
    {
        var knock = new AudioClip("knock", 0.1f, _ => { });
        AudioSource.PlayAt(knock, Vector3.Zero);
        _host.Frames();
        var gone = Assert.Single(AudioSource.All, source => source.Clip == knock);
        // Lets the knock end, so that its speaker is already put by when the scene goes.
        _host.Seconds(0.2f);

        Scenes.Load(0);
        _host.Frames(2);
        AudioSource.PlayAt(knock, Vector3.Zero);

        var speaker = Assert.Single(AudioSource.All, source => source.Clip == knock);
        // A destroyed object equals null by its own operator although the reference remains, so
        // ReferenceEquals is needed to tell whether the old speaker came back.
        Assert.True(gone == null && !ReferenceEquals(gone, speaker));
        Assert.True(speaker.SceneObject.Scene == Scenes.Active && speaker.IsPlaying);
    }

    /// <summary>
    /// Every field of a source, its voice's among them, by name: a new field that a kept speaker does not set up
    /// shows here.
    /// </summary>
    private static List<string> FieldsOf(AudioSource source)
    {
        var fields = new List<string>();
        Walk(source, typeof(AudioSource), "");
        return fields;

        void Walk(object value, Type type, string path)
        {
            // DeclaredOnly leaves out what base classes declare; Observed compares the state of
            // the object and its transform instead.
            const BindingFlags Own =
                BindingFlags.Instance
                | BindingFlags.Public
                | BindingFlags.NonPublic
                | BindingFlags.DeclaredOnly;
            foreach (var field in type.GetFields(Own))
            {
                // A source without a voice gives null, which is listed as an empty value. Values
                // are compared by their text.
                var inner = field.GetValue(value);
                // The voice is the engine's own type, handed to the mixer.
                if (inner?.GetType() is { Name: "Voice" } voice)
                    Walk(inner, voice, $"{path}{field.Name}.");
                else
                    fields.Add($"{path}{field.Name}={inner}");
            }
        }
    }

    /// <summary>
    /// Returns a tuple, which Assert.Equal compares by value, item by item.
    /// </summary>
    private static object Observed(AudioSource source)
    {
        var (scene, transform) = (source.SceneObject, source.Transform);
        return (
            scene.Name,
            scene.Tag,
            scene.Layer,
            scene.ActiveSelf,
            scene.Scene.Name,
            transform.Parent == null,
            transform.LocalPosition,
            transform.Rotation,
            transform.LocalScale,
            source.Enabled,
            source.IsPlaying,
            source.IsPaused
        );
    }

    /// <summary>
    /// At the listener both sides are full. At 12 the level is (22 - 12) / (22 - 2) = 0.5, which
    /// the right side gets whole and the left side at 0.4 of it. At 30 the sound is beyond its
    /// maximum distance of 22 and silent.
    /// </summary>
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
        // Frame 1000 has its left sample at 2000 and its right one at 2001.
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
        // Lets the stopped crowd fade out, so that the next check hears one sound alone.
        Mix(mixer, 0.05f);

        _source.PlayOnce(Hum());
        var before = Mix(mixer, 0.1025f);
        _source.Stop();
        // The last sample before the stop goes in front, so the step across the stop is checked
        // too. That sample must be well away from 0, or a sudden cut would not show.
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
        // Five sounds come close to full scale without reaching it, so the output has to be their
        // plain sum.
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
        // The clip moves on during the 0.05 seconds of fading but not during the second of
        // silence. Each length is cut to whole frames by itself, as Mix does at each call; one
        // cast of the sum could differ by a frame.
        var played = (int)(0.1025f * AudioClip.SampleRate) + (int)(0.05f * AudioClip.SampleRate);
        Assert.Equal(hum.Samples[played + 1000], after[2000], 1e-4f);
    }

    private static AudioClip Hum()
    {
        var clip = new AudioClip("hum", 1, synth => synth.Tone(0, 1, 100, decay: 0.1f));
        // The peaks that the tests expect rest on this level, so a change to it shows here first.
        Assert.Equal(Synth.StandardLevel, Synth.LevelOf(clip.Samples), 0.001f);
        return clip;
    }

    private static float[] Mix(Mixer mixer, float seconds)
    {
        // Cut to whole frames before doubling, so that each frame has both its sides.
        var stereo = new float[2 * (int)(seconds * AudioClip.SampleRate)];
        mixer.Mix(stereo);
        return stereo;
    }
}
