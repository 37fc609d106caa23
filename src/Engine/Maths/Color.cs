/*
 * Holds a colour as four floats and converts it to and from bytes, hex text and vectors. Blending
 * and multiplying go through Vector4, so alpha is treated like the other channels. Arithmetic does
 * not clamp; channels may leave 0..1 until ToBytes brings them back.
 */
using System.Globalization;

namespace Cobbleholm.Engine;

/// <summary>A colour as it is shown (sRGB), each channel 0..1, alpha not premultiplied.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => default;
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 1, 0);

    /// <summary>
    /// Alpha is multiplied too: two colours at alpha 0.5 give 0.25.
    /// </summary>
    public static Color operator *(Color left, Color right) => FromVector(left.ToVector() * right.ToVector());

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) =>
        FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb).WithAlpha(alpha);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) =>
        new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color FromVector(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    /// <summary>Reads "RRGGBB" or "RRGGBBAA", with or without a leading "#".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        text = text.TrimStart('#');
        // The length is checked after the trim, so shorter forms such as "FFF" fail and leave the
        // colour at its default.
        if (
            text.Length is not (6 or 8)
            || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var bits)
        )
            return false;

        // With eight digits the lowest byte is alpha and the shift drops it from the rest:
        // "FF000080" gives red with alpha 128 / 255, about 0.5.
        color = text.Length == 6 ? Hex((int)bits) : Hex((int)(bits >> 8), (byte)bits / 255f);
        return true;
    }

    /// <summary>Clamps <paramref name="t"/> to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    /// <summary>
    /// Outside 0..1 this runs on past either colour, so channels can fall below 0 or rise above 1.
    /// </summary>
    public static Color LerpUnclamped(Color from, Color to, float t) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), t));

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Darker below 1 and brighter above, at the same alpha.</summary>
    public readonly Color Shade(float factor) => new(R * factor, G * factor, B * factor, A);

    public readonly Vector4 ToVector() => new(R, G, B, A);

    public readonly (byte R, byte G, byte B, byte A) ToBytes() =>
        (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Adding a half makes the cast round to nearest: 0.5 gives 128, and 1 gives 255.5, cut to 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}
