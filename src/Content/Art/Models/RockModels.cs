/*
 * Builds the mineable outcrops from one recipe: Outcrop gives MineableModel a root drawn by Rubble
 * and four parts drawn by Lump, and the fields differ only in name, stone and vein. Lump also
 * draws the carried ores in ItemModels, so its proportions must suit both sizes.
 */
using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>Rock and ores: four lumps each, told apart by their stone and by what juts out of it.</summary>
public static class RockModels
{
    public static readonly MineableModel Rock = Outcrop("Rock", Stone.Shade(1.08), vein: null);
    public static readonly MineableModel Clay = Outcrop("Clay heap", Earth, vein: null);
    public static readonly MineableModel IronOre = Outcrop("Iron ore", Slate, Rust);
    public static readonly MineableModel GoldOre = Outcrop("Gold ore", Color.Hex(0x5d5273), Gold);
    public static readonly MineableModel SilverOre = Outcrop("Silver ore", Slate.Shade(0.7), Iron);
    public static readonly MineableModel CrystalVein = Outcrop("Crystal vein", Color.Hex(0xd8cdee), Crystal);

    /// <summary>
    /// The order of the parts matters, since they break from last to first: "Cap" starts at 0.9,
    /// sunk 0.1 into the core, and must go before the "Core" that carries it.
    /// </summary>
    private static MineableModel Outcrop(string name, Color stone, Color? vein) =>
        new(
            name,
            root: root => Rubble(root, stone, vein),
            parts: parts =>
                parts
                    .Part("Core", 0, lump => Lump(lump, stone, vein, (1.35, 1.0, 1.25)), (0, 12, 0))
                    .Part(
                        "Left",
                        (-0.68, 0, -0.3),
                        lump => Lump(lump, stone.Shade(0.92), vein, (0.8, 0.62, 0.85)),
                        (0, -24, 0)
                    )
                    .Part(
                        "Right",
                        (0.62, 0, -0.48),
                        lump => Lump(lump, stone.Shade(1.06), vein, (0.72, 0.5, 0.7)),
                        (0, 35, 0)
                    )
                    .Part(
                        "Cap",
                        (0.08, 0.9, 0.14),
                        lump => Lump(lump, stone.Shade(1.12), vein, (0.85, 0.55, 0.78)),
                        (4, -16, -6)
                    ),
            width: 1.5f,
            height: 1.7f
        );

    /// <summary>A stone with nuggets on its top and sides when it has a vein.</summary>
    internal static void Lump(Shape lump, Color stone, Color? vein, Xyz size)
    {
        lump.Box(stone, 0, size, taper: 0.78);
        if (vein is not { } metal)
            return;

        var (width, height, depth) = (size.Vector.X, size.Vector.Y, size.Vector.Z);
        // The fixed 0.14 keeps nuggets readable on small lumps: a width of 1.35 gives 0.41, and
        // 0.72 still gives about 0.28.
        var nugget = 0.14 + width * 0.2;
        // The first nugget is centred on the top; the others lie just inside the tapered sides, so
        // they look embedded. At 0.68 of the height the half width is about 0.425, and the nugget
        // sits at 0.4.
        lump.Block(metal.Shade(1.1), (-width * 0.16, height, -depth * 0.14), nugget, (25, 30, 20))
            .Block(metal, (width * 0.12, height * 0.55, -depth * 0.42), nugget * 0.85, (15, 20, 40))
            .Block(metal, (width * 0.4, height * 0.68, depth * 0.16), nugget * 0.8, (35, 10, 25))
            .Block(metal, (-width * 0.24, height * 0.6, depth * 0.4), nugget * 0.85, (20, 50, 10));
    }

    /// <summary>
    /// The slab is smaller than the core and hidden under it until the core breaks. The front chip
    /// takes the vein's colour, or the stone's when there is none.
    /// </summary>
    private static void Rubble(Shape root, Color stone, Color? vein) =>
        root.Box(stone.Shade(0.85), 0, (1.05, 0.12, 0.95), (0, 12, 0), taper: 0.85)
            .Box(stone, (0.85, 0, 0.5), (0.36, 0.24, 0.32), (0, 30, 0), taper: 0.75)
            .Box(stone, (-0.7, 0, 0.7), (0.3, 0.18, 0.3), (0, -20, 0), taper: 0.75)
            .Box(vein ?? stone, (0, 0, -0.95), (0.24, 0.16, 0.24), (0, 40, 0), taper: 0.75);
}
