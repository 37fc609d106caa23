using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>What the Pasture's animals give, and where it is kept.</summary>
public static class FarmModels
{
    private static readonly Color Shell = Color.Hex(0xf7ead2);
    private static readonly Color Straw = Color.Hex(0xe8c45a);

    /// <summary>Laid by a penned goose: wider below its middle, as an egg is.</summary>
    public static readonly Model Egg = new("Egg", egg => Oval(egg, 0.5));

    /// <summary>An open crate of straw beside the pen, which the eggs jump into; "Spawn" is where they leave it.</summary>
    public static readonly Model EggCrate = new(
        "Egg crate",
        crate =>
            crate
                .Box(Timber, 0, (1.3, 0.12, 1))
                .BothSides(side =>
                    crate
                        .Box(Planks, (0, 0.12, side * 0.45), (1.3, 0.5, 0.1))
                        .Box(Planks.Shade(0.92), (side * 0.6, 0.12, 0), (0.1, 0.5, 0.8))
                        .Box(Timber, (side * 0.6, 0.12, side * 0.45), (0.16, 0.58, 0.16))
                )
                .Box(Straw, (0, 0.12, 0), (1.1, 0.36, 0.8), taper: 0.9)
                .Around(5, tuft => tuft.Box(Straw.Shade(1.1), (0.3, 0.46, 0), (0.22, 0.06, 0.08), (0, 0, 20)))
                .Group((0.25, 0.42, -0.1), egg => Oval(egg, 0.3), turn: (0, 0, 70))
                .Group((-0.2, 0.42, 0.12), egg => Oval(egg, 0.3), turn: (20, 0, -65))
                .Part("Spawn", (0, 0.7, 0))
    );

    private static void Oval(Shape shape, double size) =>
        shape
            .Prism(Shell.Shade(0.96), 0, size * 0.62, size * 0.22, taper: 1.35, sides: 12)
            .Prism(Shell, (0, size * 0.22, 0), size * 0.84, size * 0.36, taper: 0.86, sides: 12)
            .Prism(Shell.Shade(1.03), (0, size * 0.58, 0), size * 0.72, size * 0.28, taper: 0.6, sides: 12)
            .Prism(Shell.Shade(1.05), (0, size * 0.86, 0), size * 0.43, size * 0.1, taper: 0.45, sides: 12);
}
