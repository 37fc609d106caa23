using System.Runtime.InteropServices;

namespace Cobbleholm.Engine;

/// <summary>Adds up what the run's sources play into one stereo stream, for a sound device to pull.</summary>
public sealed class Mixer
{
    private const int MostTracks = 48;

    /// <summary>A change of gain across the whole range takes 10 ms, too slow to click.</summary>
    private const float GainStep = 100f / AudioClip.SampleRate;

    /// <summary>Copies of a sound that start within 30 ms would only be one loud copy.</summary>
    private const int MergeSamples = AudioClip.SampleRate * 3 / 100;

    private const float LimiterKnee = 0.6f;

    private readonly Lock _lock = new();
    private readonly List<Track> _tracks = new(MostTracks);

    private Mixer() { }

    /// <summary>Makes the running host audible: the clips its sources are playing, and all that starts from now on.</summary>
    public static Mixer Attach() => AudioSystem.Current.Mixer ?? AudioSystem.Current.Connect(new Mixer());

    /// <summary>Fills a buffer with the next left and right samples. Safe on any thread.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        var frames = MemoryMarshal.Cast<float, Vector2>(stereo);
        lock (_lock)
        {
            for (var i = _tracks.Count - 1; i >= 0; i--)
            {
                if (!CollectionsMarshal.AsSpan(_tracks)[i].AddTo(frames))
                    _tracks.RemoveAt(i);
            }
        }

        foreach (ref var sample in stereo)
            sample = Limit(sample);
    }

    internal void Start(Voice voice, bool isOneShot)
    {
        var samples = voice.Clip.Making;
        lock (_lock)
        {
            if (!isOneShot || (_tracks.Count < MostTracks && !HasJustStarted(voice)))
                _tracks.Add(new Track(voice, samples));
        }
    }

    private bool HasJustStarted(Voice voice)
    {
        foreach (var track in _tracks)
        {
            if (
                track.Voice.Clip == voice.Clip
                && track.Cursor < MergeSamples
                && track.Voice.Gains.Length() >= voice.Gains.Length()
            )
                return true;
        }

        return false;
    }

    private static float Limit(float sample)
    {
        var excess = MathF.Abs(sample) - LimiterKnee;
        const float room = 1f - LimiterKnee;
        return excess <= 0f ? sample : MathF.CopySign(LimiterKnee + room * MathF.Tanh(excess / room), sample);
    }

    private struct Track(Voice voice, Task<float[]> making)
    {
        private Vector2 _gains = voice.Gains;

        public readonly Voice Voice => voice;

        public double Cursor { get; private set; }

        /// <summary>Says whether there is more to come.</summary>
        public bool AddTo(Span<Vector2> frames)
        {
            if (!making.IsCompletedSuccessfully)
                return !making.IsCompleted && !voice.IsStopped;

            var samples = making.Result;
            var (goal, isHalting, loops) = (voice.Gains, voice.IsPaused || voice.IsStopped, voice.Loops);
            var step = new Vector2(GainStep);
            foreach (ref var frame in frames)
            {
                if (isHalting && _gains == Vector2.Zero)
                    return !voice.IsStopped;
                if (Cursor >= samples.Length && !loops)
                    return false;
                if (Cursor >= samples.Length)
                    Cursor %= samples.Length;

                var index = (int)Cursor;
                var next = index + 1 < samples.Length ? index + 1 : 0;
                _gains = Vector2.Clamp(goal, _gains - step, _gains + step);
                frame += _gains * float.Lerp(samples[index], samples[next], (float)(Cursor - index));
                Cursor += voice.Pitch;
            }

            return true;
        }
    }
}
