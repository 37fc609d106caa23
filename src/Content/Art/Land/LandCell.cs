namespace Cobbleholm.Content;

/// <summary>One column of land, covering x to x + 1 and z to z + 1.</summary>
/// <param name="Level">-1 for shallows, 0 for the beach, else how many blocks stand above the sea.</param>
public readonly record struct LandCell(int X, int Z, Ground Ground, int Level)
{
    /// <summary>Low enough to swim out onto, and a proper hop below the grass rather than a stumble.</summary>
    public const float BeachHeight = 0.3f;

    /// <summary>Sand under the water, shallow enough to wade: he swims only where the water is deeper than his chest.</summary>
    public const float ShallowsHeight = -0.7f;

    public const int ShallowsLevel = -1;

    public float Top => TopOf(Level);

    internal static float TopOf(int level) =>
        level switch
        {
            ShallowsLevel => ShallowsHeight,
            0 => BeachHeight,
            _ => level,
        };
}

/// <summary>What covers a cell of land.</summary>
public enum Ground
{
    Sand,
    Grass,
    Path,
    Gravel,
    Paving,
}
