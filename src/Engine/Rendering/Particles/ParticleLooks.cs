/*
 * Builds each material once and hands out that same shared instance, so a change to one shows
 * wherever it is used.
 */
namespace Cobbleholm.Engine;

/// <summary>The material of each particle shape.</summary>
internal static class ParticleLooks
{
    private const int Size = 64;

    private static readonly Material Chip = new();
    /// <summary>
    /// The formula gives 1 at radius 0.75 and 0 at radius 1, so only the rim fades.
    /// </summary>
    private static readonly Material Puff = Flat(at => (1 - at.Length()) * 4);
    /// <summary>
    /// Powers below 1 pinch the sides: alpha reaches 0 at 1 along an axis, but near (0.28, 0.28) on
    /// a diagonal.
    /// </summary>
    private static readonly Material Sparkle = Flat(at =>
        (1 - MathF.Pow(MathF.Abs(at.X), 0.55f) - MathF.Pow(MathF.Abs(at.Y), 0.55f)) * 10
    );

    public static Material Of(ParticleShape shape) =>
        shape switch
        {
            ParticleShape.Puff => Puff,
            ParticleShape.Sparkle => Sparkle,
            _ => Chip,
        };

    /// <summary>
    /// Pixel centres map to -0.984 through 0.984, symmetric about the middle.
    /// </summary>
    private static Material Flat(Func<Vector2, float> alphaAt) =>
        new(Shader.Transparent)
        {
            Queue = Material.TranslucentQueue + 100,
            MainTexture = Texture.Paint(
                Size,
                Size,
                (x, y) =>
                    new Color(1, 1, 1, alphaAt(new Vector2(x + 0.5f, y + 0.5f) * 2 / Size - Vector2.One))
            ),
        };
}
