/*
 * Packs colours into bytes, clamped and rounded, and unpacks them again.
 */
namespace Cobbleholm.Engine;

/// <summary>A colour in four bytes.</summary>
public readonly record struct Pixel(byte R, byte G, byte B, byte A)
{
    public static Pixel From(Color color) => From(color.ToVector());

    public static Pixel From(Vector4 color)
    {
        // The clamp keeps each cast within 0 to 255, and the half turns truncation into rounding:
        // 0.5 gives 128.
        var scaled = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return new((byte)scaled.X, (byte)scaled.Y, (byte)scaled.Z, (byte)scaled.W);
    }

    public Color ToColor() => Color.FromBytes(R, G, B, A);
}
