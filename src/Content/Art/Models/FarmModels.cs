using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>What the Pasture's animals give, and where it is kept.</summary>
public static class FarmModels
{
    private static readonly Color Shell = Color.Hex(0xf7ead2);
    private static readonly Color Straw = Color.Hex(0xe8c45a);

    /// <summary>Laid by a penned goose: wider below its middle, as an egg is.</summary>
    public static readonly Model Egg = new("Egg", egg => Oval(egg, 0.5));

    /// <summary>
    /// Where the eggs lie in the crate's straw, in the order that they fill it: spread over the straw first, then
    /// heaped on those. Each is a part of its own, "Egg 1" and on, shown only while the crate holds that many.
    /// </summary>
    private static readonly (Xyz At, double Yaw)[] CrateEggs =
    [
        ((0.25, 0.42, -0.1), 0),
        ((-0.2, 0.42, 0.12), 160),
        ((-0.36, 0.42, -0.2), 35),
        ((0.36, 0.42, 0.2), 205),
        ((0.02, 0.42, -0.24), 80),
        ((0.05, 0.42, 0.26), 115),
        ((-0.4, 0.42, 0.22), 250),
        ((0.42, 0.42, -0.24), 300),
        ((0.02, 0.42, 0.01), 20),
        ((-0.42, 0.42, 0), 95),
        ((0.44, 0.42, 0.01), 140),
        ((-0.18, 0.42, -0.26), 230),
        ((0.22, 0.52, 0.1), 60),
        ((-0.22, 0.52, -0.08), 185),
        ((0.05, 0.52, -0.14), 275),
        ((-0.05, 0.52, 0.16), 320),
        ((0.3, 0.52, -0.2), 130),
        ((-0.32, 0.52, 0.12), 10),
        ((-0.05, 0.6, -0.01), 215),
        ((0.16, 0.6, 0.02), 100),
    ];

    /// <summary>An open crate of straw beside the pen, which the eggs jump into; "Spawn" is where they leave it.</summary>
    public static readonly Model EggCrate = new(
        "Egg crate",
        crate =>
        {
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
                .Part("Spawn", (0, 0.7, 0));
            for (var i = 0; i < CrateEggs.Length; i++)
                crate.Part(
                    CrateEggName(i),
                    CrateEggs[i].At,
                    egg => Oval(egg, 0.3),
                    turn: (i % 2 == 0 ? 0 : 15, CrateEggs[i].Yaw, i % 2 == 0 ? 70 : -65)
                );
        }
    );

    /// <summary>So many eggs the crate can show, however many more it holds.</summary>
    public static int CrateEggPlaces => CrateEggs.Length;

    /// <summary>The crate's part that shows its egg of that index, from 0.</summary>
    public static string CrateEggName(int index) => $"Egg {index + 1}";

    private static void Oval(Shape shape, double size) =>
        shape
            .Prism(Shell.Shade(0.96), 0, size * 0.62, size * 0.22, taper: 1.35, sides: 12)
            .Prism(Shell, (0, size * 0.22, 0), size * 0.84, size * 0.36, taper: 0.86, sides: 12)
            .Prism(Shell.Shade(1.03), (0, size * 0.58, 0), size * 0.72, size * 0.28, taper: 0.6, sides: 12)
            .Prism(Shell.Shade(1.05), (0, size * 0.86, 0), size * 0.43, size * 0.1, taper: 0.45, sides: 12);
}
