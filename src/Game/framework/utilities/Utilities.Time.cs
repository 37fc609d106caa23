using System.Globalization;

namespace Core;

public static partial class Utilities
{
    /// <summary>Seconds since the start of 1970, UTC.</summary>
    public static double GetTimestamp() => (Time.UtcNow - DateTimeOffset.UnixEpoch).TotalSeconds;

    /// <summary>Seconds since a stored timestamp; -1 when the text is not one.</summary>
    public static float SecondsPassedFromTimestamp(string? timestamp)
    {
        // The device's decimal separator may have changed since the text was written.
        bool isNumber = double.TryParse(
            timestamp?.Replace(',', '.'),
            NumberStyles.Float,
            CultureInfo.InvariantCulture,
            out double seconds
        );
        return isNumber && double.IsFinite(seconds) ? (float)(GetTimestamp() - seconds) : -1f;
    }
}
