namespace Cobbleholm.Engine;

/// <summary>The water shader's properties, each with a default for when it is unset or zero.</summary>
public sealed record WaterLook
{
    private const int NoiseSize = 128;

    private static readonly Texture Waves = PaintWaves();

    internal WaterLook(in Surface surface)
    {
        Color = Read(surface, "_WaterColor", new(0.2f, 0.68f, 0.89f, 0.92f));
        Shallows = Read(surface, "_BorderColor", new(0.62f, 0.93f, 0.94f, 1));
        Foam = Read(surface, "_IntersectionsColor", Vector4.One);
        Far = Read(surface, "_farColor", Color * new Vector4(0.8f, 0.88f, 0.98f, 1));
        FarDistance = Read(surface, "_farColorDistance", new(70)).X;
        FoamWidth = Read(surface, "_BorderWidth", new(0.28f)).X;
        Lapping = MathF.Min(MathF.Abs(Read(surface, "_WaterHeight", new(0.12f)).X), 0.2f);
        ShallowsWidth = Read(surface, "_WaterDeep", new(5.5f)).X;
        ShallowsFalloff = Read(surface, "_WaterDepth", new(1.5f)).X;
        ShoreAlpha = Read(surface, "_WaterMinAlpha", new(0.8f)).X;
        Tiling = Read(surface, "_Tiling", Vector4.One).AsVector2();
        DistortionTiling = Read(surface, "_DistTiling", Vector4.One).AsVector2();
        var drift = Read(surface, "_MoveDirection", new(0.25f, 0, 0.12f, 0));
        Drift = new(drift.X, drift.Z);
        Ripples = surface.Texture("_WaterTex") ?? Waves;
        Distortion = surface.Texture("_DistTex") ?? Waves;
    }

    public Vector4 Color { get; }
    public Vector4 Shallows { get; }
    public Vector4 Foam { get; }
    public Vector4 Far { get; }
    public float FarDistance { get; }
    public float FoamWidth { get; }

    /// <summary>How far the foam runs in and out.</summary>
    public float Lapping { get; }

    public float ShallowsWidth { get; }

    /// <summary>How far out the shallows run: the shore map reads no further than its reach.</summary>
    public float ShallowsReach => MathF.Min(ShallowsWidth, ShoreMap.Reach - 2);

    /// <summary>
    /// The distance from land in the shore map beyond which the water's program gives neither shallows nor foam,
    /// whatever the swell and the tide: half a cell less is its distance from land, the swell moves the shallows by
    /// up to 0.45, and the outer wave lies 0.65 beyond the foam and laps 1.8 times as far, 0.11 wide.
    /// </summary>
    public float OpenFrom => 0.5f + MathF.Max(ShallowsReach + 0.45f, FoamWidth + 0.76f + 1.8f * Lapping);
    public float ShallowsFalloff { get; }
    public float ShoreAlpha { get; }

    /// <summary>The shallows' colour, and how opaque the water is at the shore.</summary>
    public Vector4 ShallowsColor => Shallows with { W = ShoreAlpha };

    /// <summary>
    /// The colour at full depth before the distance, the swell and the light are worked in, as the water's program
    /// mixes it near land: the open water is given it ready rather than working it out again for every pixel.
    /// </summary>
    public Vector4 OpenColor
    {
        get
        {
            // As the program mixes: at full depth the shallows' share is what is left of the depth, to a power.
            var share = MathF.Pow(1.0001f - 1f, ShallowsFalloff);
            return Color * (1 - share) + ShallowsColor * share;
        }
    }

    /// <summary>Repeats of <see cref="Ripples"/> per sixteen units.</summary>
    public Vector2 Tiling { get; }

    public Vector2 DistortionTiling { get; }

    /// <summary>Units per second along x and z.</summary>
    public Vector2 Drift { get; }

    public Texture Ripples { get; }
    public Texture Distortion { get; }

    private static Vector4 Read(in Surface surface, string name, Vector4 fallback) =>
        surface.Vector(name) is var value && value != Vector4.Zero ? value : fallback;

    private static Texture PaintWaves()
    {
        var waves = Texture.Paint(NoiseSize, NoiseSize, WavesAt, repeats: true);
        waves.Mipmaps = false;
        return waves;
    }

    /// <summary>Tiling noise: short streaks in red, broad swells in green.</summary>
    private static Color WavesAt(int x, int y) => new(Noise(x, y, 16, 32), Noise(x, y, 8, 8), 0, 1);

    private static float Noise(int x, int y, int columns, int rows)
    {
        float u = (float)x * columns / NoiseSize,
            v = (float)y * rows / NoiseSize;
        var (column, row) = ((int)u, (int)v);
        return float.Lerp(Along(row), Along(row + 1), Ease(v - row));

        float Along(int line) => float.Lerp(Hash(column, line), Hash(column + 1, line), Ease(u - column));
        float Hash(int i, int j) =>
            MathF.Abs(MathF.Sin(i % columns * 12.9898f + j % rows * 78.233f + rows) * 4375.85f) % 1;
        static float Ease(float t) => t * t * (3 - 2 * t);
    }
}
