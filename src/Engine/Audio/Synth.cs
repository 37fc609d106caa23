namespace Cobbleholm.Engine;

/// <summary>Adds up tones and noises into the samples of one clip. Times are in seconds.</summary>
public sealed class Synth
{
    /// <summary>The level, as root mean square, of the loudest tenth of a second of an ordinary clip.</summary>
    public const float StandardLevel = 0.12f;

    public const float HighestPeak = 0.8f;

    private const int Rate = AudioClip.SampleRate;
    private const int LevelWindow = Rate / 10;
    private const int EdgeSamples = Rate / 200;

    private readonly float[] _samples;
    private readonly bool _loops;
    private readonly Random _noise = new(1);

    internal Synth(float seconds, bool loops) =>
        (_samples, _loops) = (new float[Math.Max(1, (int)(seconds * Rate))], loops);

    /// <summary>The pitch of a note by its number: 60 is middle C, and each step is a semitone.</summary>
    public static float Note(float number) => 440f * MathF.Pow(2f, (number - 69f) / 12f);

    /// <summary>The root mean square of the loudest tenth of a second.</summary>
    public static float LevelOf(ReadOnlySpan<float> samples)
    {
        double sum = 0,
            most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i];
            if (i >= LevelWindow)
                sum -= samples[i - LevelWindow] * samples[i - LevelWindow];
            most = Math.Max(most, sum);
        }

        return (float)Math.Sqrt(most / LevelWindow);
    }

    /// <summary>A tone that swells over <paramref name="attack"/> and dies away, gliding if given a second pitch.</summary>
    /// <param name="decay">How sharply it dies: 1 is a straight line, 3 a struck bar.</param>
    public Synth Tone(
        float at,
        float seconds,
        float hertz,
        float? toHertz = null,
        Timbre? timbre = null,
        float volume = 1f,
        float attack = 0.004f,
        float decay = 3f
    )
    {
        var (start, count) = ((int)(at * Rate), (int)(seconds * Rate));
        var glide = Math.Pow((toHertz ?? hertz) / hertz, 1.0 / count);
        foreach (var partial in (timbre ?? Timbre.Pure).Partials)
        {
            var turnsPerSample = (double)hertz * partial.Ratio / Rate;
            var damping = Math.Exp(-partial.Damping / count);
            double phase = 0,
                gain = volume * partial.Volume;
            for (var i = 0; i < count; i++)
            {
                Add(
                    start + i,
                    (float)gain * Envelope(i, count, attack, decay) * float.SinPi(2f * (float)phase)
                );
                phase += turnsPerSample;
                phase -= Math.Floor(phase);
                turnsPerSample *= glide;
                gain *= damping;
            }
        }

        return this;
    }

    /// <summary>Hiss between two pitches, both multiplied by <paramref name="sweep"/> by the end.</summary>
    public Synth Noise(
        float at,
        float seconds,
        float lowHertz,
        float highHertz,
        float volume = 1f,
        float attack = 0.003f,
        float decay = 3f,
        float sweep = 1f
    )
    {
        var (start, count) = ((int)(at * Rate), (int)(seconds * Rate));

        // A narrow band keeps little of the noise; this brings it back to about the level of a tone.
        var gain = volume * MathF.Sqrt(Rate / (highHertz - lowHertz));
        float once = 0f,
            twice = 0f,
            rumble = 0f;
        for (var i = 0; i < count; i++)
        {
            var shift = MathF.Pow(sweep, (float)i / count);
            var opening = Smoothing(highHertz * shift);
            once += opening * (_noise.NextSingle() * 2f - 1f - once);
            twice += opening * (once - twice);
            rumble += Smoothing(lowHertz * shift) * (twice - rumble);
            Add(start + i, gain * Envelope(i, count, attack, decay) * (twice - rumble));
        }

        return this;
    }

    /// <summary>Repeats everything so far, later and softer each time.</summary>
    public Synth Echo(float seconds, float volume, int repeats = 3)
    {
        float[] dry = [.. _samples];
        for (var repeat = 1; repeat <= repeats; repeat++)
        {
            var (delay, gain) = ((int)(seconds * repeat * Rate), MathF.Pow(volume, repeat));
            for (var i = 0; i < dry.Length; i++)
                Add(i + delay, dry[i] * gain);
        }

        return this;
    }

    internal float[] Finish(float loudness)
    {
        // Whatever is cut off by the end would click.
        for (var i = 0; !_loops && i < Math.Min(EdgeSamples, _samples.Length); i++)
            _samples[^(i + 1)] *= (float)i / EdgeSamples;

        var peak = _samples.Max(MathF.Abs);
        var gain =
            peak > 0f ? MathF.Min(StandardLevel * loudness / LevelOf(_samples), HighestPeak / peak) : 0f;
        foreach (ref var sample in _samples.AsSpan())
            sample *= gain;
        return _samples;
    }

    private static float Envelope(int index, int count, float attack, float decay)
    {
        var swell = Math.Clamp(attack * Rate, 1f, count - 1f);
        return index < swell
            ? Ease.InOutSine.Evaluate(index / swell)
            : MathF.Pow((count - index) / (count - swell), decay);
    }

    private static float Smoothing(float hertz) => 1f - MathF.Exp(-MathF.Tau * hertz / Rate);

    private void Add(int index, float value)
    {
        if (index < _samples.Length)
            _samples[index] += value;
        else if (_loops)
            _samples[index % _samples.Length] += value;
    }
}
