using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>The kitchen garden's beds, seeds and what grows from them. Each stands on its origin within one cell.</summary>
public static class GardenModels
{
    private static readonly Color Rind = Flame.Shade(1.02);
    private static readonly Color Tilled = Earth.Shade(0.78);

    /// <summary>A heap of flat pale seeds.</summary>
    public static readonly Model PumpkinSeeds = new(
        "Pumpkin seeds",
        item =>
            item.Prism(Tilled, 0, 0.7, 0.12, taper: 0.8)
                .Around(
                    5,
                    seed => seed.Box(Sapwood, (0.2, 0.12, 0), (0.24, 0.06, 0.14), (0, 0, 18), taper: 0.6)
                )
                .Box(Sapwood.Shade(1.06), (0, 0.18, 0), (0.26, 0.07, 0.15), (0, 35, 10), taper: 0.6)
    );

    public static readonly Model Pumpkin = new("Pumpkin", item => Gourd(item, 0.82));

    /// <summary>A sprout in a mound: what a planted seed shows while it grows.</summary>
    public static readonly Model Sprout = new(
        "Pumpkin sprout",
        sprout =>
            sprout
                .Prism(Tilled.Shade(1.1), 0, 0.56, 0.14, taper: 0.6)
                .Box(Go, (0, 0.12, 0), (0.06, 0.3, 0.06))
                .BothSides(side =>
                    sprout.Box(
                        Grass,
                        (side * 0.14, 0.38, 0),
                        (0.28, 0.05, 0.22),
                        (0, 0, side * -25),
                        taper: 0.7
                    )
                )
    );

    /// <summary>A ripe pumpkin on its vine, with leaves about it.</summary>
    public static readonly Model RipePlant = new(
        "Ripe pumpkin plant",
        plant =>
        {
            plant.Around(
                3,
                leaf => leaf.Box(Leaves, (0.42, 0.04, 0), (0.42, 0.05, 0.36), (0, 0, 8), taper: 0.55)
            );
            plant.Box(Leaves.Shade(0.85), (0, 0.02, -0.32), (0.06, 0.05, 0.4));
            Gourd(plant, 0.82);
        }
    );

    /// <summary>Tilled earth one cell across, furrowed along x, in which seed places lie.</summary>
    public static readonly Model Bed = new(
        "Garden bed",
        bed =>
            bed.Box(Tilled, (0, 0, 0), (0.98, 0.08, 0.98))
                .BothSides(side => bed.Box(Tilled.Shade(0.86), (0, 0.08, side * 0.25), (0.9, 0.05, 0.16)))
    );

    /// <summary>A tied sack of seeds, which fills again after it is taken.</summary>
    public static readonly Model SeedSack = new(
        "Seed sack",
        sack =>
            sack.Prism(Linen.Shade(0.9), 0, 0.62, 0.52, taper: 0.7)
                .Prism(Linen.Shade(0.82), (0, 0.52, 0), 0.3, 0.1, taper: 1.5)
                .Prism(Sapwood, (0, 0.6, 0), 0.42, 0.06, taper: 0.9)
                .Box(Rind, (0, 0.26, 0.3), (0.22, 0.18, 0.02))
    );

    /// <summary>A ribbed gourd standing on the origin, with a stalk.</summary>
    private static void Gourd(Shape shape, double width) =>
        shape
            .Around(
                4,
                rib =>
                    rib.Prism(
                        Rind.Shade(0.94),
                        (width * 0.12, 0.02, 0),
                        width * 0.6,
                        width * 0.56,
                        taper: 0.8,
                        sides: 10
                    )
            )
            .Prism(Rind, (0, 0.02, 0), width * 0.8, width * 0.58, taper: 0.85, sides: 10)
            .Box(Trunk, (0, width * 0.58, 0), (0.08, 0.16, 0.08), (0, 0, 12))
            .Box(Go, (0.08, width * 0.62, 0), (0.16, 0.03, 0.1), (0, 0, -20));
}
