namespace Cobbleholm.Game.Tests;

/// <summary>How loud a clip sounds: the mean square of its loudest stretch, weighted as the ear hears pitches.</summary>
/// <remarks>
/// The weighting lifts the treble by 4 dB and drops the deep bass, which the ear barely hears, as loudness meters do.
/// Plain levels would call a low thump as loud as a whistle of the same power.
/// </remarks>
internal static class Loudness
{
    private const double Rate = AudioClip.SampleRate;

    /// <summary>In decibels; 0 is a full-scale tone in the middle of the range.</summary>
    public static double Of(ReadOnlySpan<float> samples, float seconds = 0.1f)
    {
        double[] plain = [.. samples.ToArray().Select(sample => (double)sample)];
        var weighted = Filter(Filter(plain, Shelf()), HighPass());
        var window = (int)(seconds * Rate);
        double sum = 0,
            most = 0;
        for (var i = 0; i < weighted.Length; i++)
        {
            sum += weighted[i] * weighted[i];
            if (i >= window)
                sum -= weighted[i - window] * weighted[i - window];
            most = Math.Max(most, sum);
        }

        return -0.691 + 10 * Math.Log10(most / window);
    }

    private static double[] Shelf()
    {
        const double gain = 3.999843853973347,
            q = 0.7071752369554196,
            hertz = 1681.974450955533;
        var (a, w) = (Math.Pow(10, gain / 40), 2 * Math.PI * hertz / Rate);
        var (cos, root) = (Math.Cos(w), 2 * Math.Sqrt(a) * Math.Sin(w) / (2 * q));
        return
        [
            a * (a + 1 + (a - 1) * cos + root),
            -2 * a * (a - 1 + (a + 1) * cos),
            a * (a + 1 + (a - 1) * cos - root),
            a + 1 - (a - 1) * cos + root,
            2 * (a - 1 - (a + 1) * cos),
            a + 1 - (a - 1) * cos - root,
        ];
    }

    private static double[] HighPass()
    {
        const double q = 0.5003270373238773,
            hertz = 38.13547087602444;
        var w = 2 * Math.PI * hertz / Rate;
        var (cos, alpha) = (Math.Cos(w), Math.Sin(w) / (2 * q));
        return [(1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha];
    }

    /// <summary>A second-order filter; <paramref name="k"/> holds its three feed-forward terms, then its three feedback terms.</summary>
    private static double[] Filter(double[] x, double[] k)
    {
        var y = new double[x.Length];
        double x1 = 0,
            x2 = 0,
            y1 = 0,
            y2 = 0;
        for (var i = 0; i < x.Length; i++)
        {
            var value = (k[0] * x[i] + k[1] * x1 + k[2] * x2 - k[4] * y1 - k[5] * y2) / k[3];
            (x2, x1, y2, y1) = (x1, x[i], y1, value);
            y[i] = value;
        }

        return y;
    }
}
