/*
 * Builds the duck house as one static model, with the floor and wall heights shared by the nest,
 * walls, gable and corner posts. The roof and ridge use plain numbers instead, so they must be
 * moved by hand when either height changes.
 */
using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>The duck house: a hut open to the front, towards -z, with a nest on its origin where the goose sits.</summary>
public static class DuckHouseModels
{
    /// <summary>
    /// Measured from the floor's top, so the walls end at 1.17. The gable is a square turned on its
    /// corner and centred there, its lower half lost in the back wall.
    /// </summary>
    private const double WallHeight = 1.05;
    private const double Floor = 0.12;

    /// <summary>
    /// Declared before House, as static fields initialise in textual order.
    /// </summary>
    private static readonly Color Thatch = Gold.Shade(0.82);
    private static readonly Color Roof = Brick.Shade(0.95);

    public static readonly Model House = new(
        "Duck house",
        house =>
            house
                .Box(Timber, (0, 0, 0.15), (1.8, Floor, 1.6))
                .Prism(Thatch, (0, Floor, 0), 1.0, 0.12, taper: 1.25, sides: 10)
                .Prism(Thatch.Shade(0.9), (0, Floor, 0), 0.7, 0.16, taper: 1.2, sides: 10)
                .Box(Planks, (0, Floor, 0.88), (1.8, WallHeight, 0.12))
                .Block(Planks, (0, Floor + WallHeight, 0.88), (0.88, 0.88, 0.12), (0, 0, 45))
                .BothSides(side =>
                    house
                        .Box(Planks.Shade(0.92), (side * 0.84, Floor, 0.15), (0.12, WallHeight, 1.6))
                        .Box(Trunk, (side * 0.84, 0, -0.64), (0.16, Floor + WallHeight + 0.05, 0.16))
                        .Box(Roof, (side * 0.5, 1.42, 0.15), (1.2, 0.1, 2.0), (0, 0, -side * 30))
                        .Box(
                            Roof.Shade(0.85),
                            (side * 0.5, 1.52, -0.86),
                            (1.2, 0.06, 0.06),
                            (0, 0, -side * 30)
                        )
                )
                .Box(Trunk, (0, 1.7, 0.15), (0.16, 0.12, 2.06))
                .Box(Timber, (0, 0, -1.05), (0.7, 0.06, 0.6), (-12, 0, 0))
    );
}
