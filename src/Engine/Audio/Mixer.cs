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

    /// <summary>The loudest the limiter lets a sample be.</summary>
    private const float Ceiling = 0.95f;

    /// <summary>The limiter turns down within 1 ms ahead of a peak that it sees coming in the buffer...</summary>
    private const float AttackStep = 1000f / AudioClip.SampleRate;

    /// <summary>...and back up over 80 ms once the peaks have passed.</summary>
    private const float ReleaseStep = 12.5f / AudioClip.SampleRate;

    private readonly Lock _lock = new();
    private readonly List<Track> _tracks = new(MostTracks);

    /// <summary>What the limiter lets through now, and what each frame of the buffer being mixed needs.</summary>
    private float _limit = 1f;
    private float[] _needs = [];

    /// <summary>Of the whole stream, which fades out while held and in when let go.</summary>
    private float _level = 1f;
    private volatile bool _isHeld;

    private Mixer() { }

    /// <summary>Makes the running host audible: the clips its sources are playing, and all that starts from now on.</summary>
    public static Mixer Attach() => AudioSystem.Current.Mixer ?? AudioSystem.Current.Connect(new Mixer());

    /// <summary>While held, as while the game is in the background, the stream fades to silence and waits.</summary>
    /// <remarks>Let go, it fades in from where it waited. Safe on any thread.</remarks>
    public bool IsHeld
    {
        get => _isHeld;
        set => _isHeld = value;
    }

    /// <summary>Fills a buffer with the next left and right samples. Safe on any thread, though one at a time.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        var isHeld = _isHeld;
        if (isHeld && _level == 0f)
            return;

        var frames = MemoryMarshal.Cast<float, Vector2>(stereo);
        lock (_lock)
        {
            for (var i = _tracks.Count - 1; i >= 0; i--)
            {
                if (!CollectionsMarshal.AsSpan(_tracks)[i].AddTo(frames))
                    _tracks.RemoveAt(i);
            }
        }

        Limit(frames);
        var goal = isHeld ? 0f : 1f;
        foreach (ref var frame in frames)
        {
            _level = Maths.MoveTowards(_level, goal, GainStep);
            frame *= _level;
        }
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

    /// <summary>Turns the sum down where it would pass the ceiling, both sides alike, and only there.</summary>
    /// <remarks>A curve on the samples themselves would colour every sum that comes near full scale.</remarks>
    private void Limit(Span<Vector2> frames)
    {
        if (_needs.Length < frames.Length)
            _needs = new float[frames.Length];
        var needs = _needs.AsSpan(0, frames.Length);
        for (var i = 0; i < frames.Length; i++)
        {
            var peak = MathF.Max(MathF.Abs(frames[i].X), MathF.Abs(frames[i].Y));
            needs[i] = peak > Ceiling ? Ceiling / peak : 1f;
        }

        for (var i = frames.Length - 2; i >= 0; i--)
            needs[i] = MathF.Min(needs[i], needs[i + 1] + AttackStep);
        for (var i = 0; i < frames.Length; i++)
        {
            _limit = MathF.Min(needs[i], _limit + ReleaseStep);
            frames[i] *= _limit;
        }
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
