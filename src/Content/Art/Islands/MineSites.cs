namespace Cobbleholm.Content;

/// <summary>
/// What stands where in the Mine, under the Quarry. Three floors of cave step down towards the camera: the upper
/// hall where he comes in, the middle gallery with the rails, and the deep floor with the lava, the dig walls and
/// the ore that the surface lacks. Each floor stands <see cref="LadderHeight"/> blocks above the next.
/// </summary>
public static class MineSites
{
    public const int UpperLevel = 7;
    public const int MiddleLevel = 4;
    public const int LowerLevel = 1;

    /// <summary>Blocks from one floor to the next: too high to hop, so a ladder joins them.</summary>
    public const int LadderHeight = UpperLevel - MiddleLevel;

    /// <summary>The enter point at the foot of the shaft from the Quarry, looking into the hall.</summary>
    public static readonly Site Arrival = Site.At(0.5, 28, yaw: 180, level: UpperLevel);

    /// <summary>The shaft back up to the Quarry, in the hall's north-west corner.</summary>
    public static readonly Site WayUp = Site.At(-5, 30, level: UpperLevel);

    /// <summary>The miner's chest with the sword, in the hall a few steps from the shaft, clear of the ladder down.</summary>
    public static readonly Site Chest = Site.At(-2.5, 25, yaw: 160, level: UpperLevel);

    /// <summary>The foot of each ladder, on the lower floor with its back to the cliff: the deep floor to the middle, the middle to the hall.</summary>
    public static IReadOnlyList<Site> Ladders =>
        _ladders ??= [LadderFoot(-8, LowerLevel), LadderFoot(4, MiddleLevel)];

    /// <summary>Where the rails begin, on the middle gallery's west side; the trolley waits there.</summary>
    public static readonly Site RailStart = Site.At(-10.5, 8.5, yaw: 90, level: MiddleLevel);

    /// <summary>Where the line splits in two.</summary>
    public static readonly Site RailFork = Site.At(1.5, 8.5, yaw: 90, level: MiddleLevel);

    /// <summary>The two ends of the fork: north-east towards the hall's ladder, south-east towards the deep floor.</summary>
    public static readonly IReadOnlyList<Site> RailEnds =
    [
        Site.At(12.5, 14.5, yaw: 90, level: MiddleLevel),
        Site.At(12.5, 4.5, yaw: 90, level: MiddleLevel),
    ];

    public static readonly Site Trolley = RailStart;

    /// <summary>Where enemies stand guard and come back: two on the deep floor by the ore, one on the gallery.</summary>
    public static readonly IReadOnlyList<Site> EnemySpawns =
    [
        Site.At(8.5, -6.5, yaw: 200, level: LowerLevel),
        Site.At(-10.5, -6.5, yaw: 200, level: LowerLevel),
        Site.At(9.5, 12.5, yaw: 180, level: MiddleLevel),
    ];

    /// <summary>The lava pit in the deep floor, and the cells that it takes.</summary>
    public static readonly (int X, int Z) LavaCentre = (-3, -10);
    public static readonly (int X, int Z) LavaRadius = (3, 2);
    public static readonly Plot LavaPit = new(-7, -13, 9, 6);

    /// <summary>Walls of stone that can be dug, each around a pocket of deep ore.</summary>
    public static readonly IReadOnlyList<Plot> DigWalls = [new(9, -12, 6, 5), new(-16, -11, 5, 5)];

    /// <summary>The ore inside the dig walls, on the deep floor.</summary>
    public static readonly IReadOnlyList<Site> DeepOres = Site.Cells(LowerLevel, (12, -10), (-14, -9));

    /// <summary>Rock that stays: pillars and outcrops along the caves' sides, and their heights in blocks.</summary>
    public static readonly IReadOnlyList<(Plot Plot, int Level, int Height)> RockWalls =
    [
        (new(5, 28, 4, 3), UpperLevel, 3),
        (new(-9, 25, 2, 3), UpperLevel, 2),
        (new(-11, 12, 2, 4), MiddleLevel, 3),
        (new(13, 14, 3, 3), MiddleLevel, 2),
        (new(-2, -8, 2, 2), LowerLevel, 2),
        (new(3, -14, 4, 2), LowerLevel, 3),
    ];

    /// <summary>Lamps on every floor, so that no corner is dark, and the odd barrel and crate.</summary>
    internal static readonly (Model Model, Site Site)[] Scenery =
    [
        (DecorModels.Lamp, Site.At(3.5, 27, level: UpperLevel)),
        (DecorModels.Lamp, Site.At(-7, 24, level: UpperLevel)),
        (DecorModels.Crate, Site.At(7.5, 25, yaw: 20, level: UpperLevel)),
        (DecorModels.Lamp, Site.At(-11.5, 10, level: MiddleLevel)),
        (DecorModels.Lamp, Site.At(7.5, 17, level: MiddleLevel)),
        (DecorModels.Lamp, Site.At(14, 9, level: MiddleLevel)),
        (DecorModels.Barrel, Site.At(-12, 6.5, level: MiddleLevel)),
        (DecorModels.Lamp, Site.At(-10.5, 0.5, level: LowerLevel)),
        (DecorModels.Lamp, Site.At(3.5, -8, level: LowerLevel)),
        (DecorModels.Lamp, Site.At(10, -1, level: LowerLevel)),
        (DecorModels.Crate, Site.At(-4, -1.5, yaw: -15, level: LowerLevel)),
    ];

    private static IReadOnlyList<Site>? _ladders;

    /// <summary>The last cell of this floor before the cliff up to the next, walking north from the floor's middle.</summary>
    private static Site LadderFoot(int x, int level)
    {
        var z = level == LowerLevel ? -6 : 11;
        while (Lands.Mine.CellAt(x, z + 1)?.Level <= level)
            z++;
        return Site.At(x + 0.5, z + 0.5, yaw: 0, level: level);
    }
}
