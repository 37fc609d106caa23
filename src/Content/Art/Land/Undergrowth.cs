/*
 * Builds one mesh of small ground cover for a group of land cells, choosing by position hash so
 * that the same cells always give the same result. Of opens a group on each cell and hands it to
 * Flagstones for paving, or to Strew for other ground, which draws at most one kind of thing.
 * Everything gathers in a single Shape that SolidMesher turns into triangles. Choices are kept
 * unrelated by their salts: 10 to 16 and 18 are taken, so a new choice needs another.
 */
namespace Cobbleholm.Content;

/// <summary>Strews land with what is too small to bump into: tufts, flowers, pebbles, shells and paving stones.</summary>
internal static class Undergrowth
{
    /// <summary>
    /// Linen stands twice, so it gets two patches in five.
    /// </summary>
    private static readonly Color[] Petals =
    [
        Palette.Linen,
        Palette.Blossom,
        Palette.Gold,
        Palette.Linen,
        Palette.Crystal,
    ];

    public static Mesh Of(Land land, IEnumerable<LandCell> cells)
    {
        var shape = new Shape();
        foreach (var cell in cells.Where(cell => !land.IsKeptBare(cell.X, cell.Z)))
        {
            var middle = new Vector3(cell.X + 0.5f, cell.Top, cell.Z + 0.5f);
            // Shifts by at most 0.22 from the middle, which hides the grid yet keeps the spot's
            // origin inside its cell.
            var offset =
                new Vector3(Scatter.Signed(cell.X, cell.Z, 11), 0, Scatter.Signed(cell.X, cell.Z, 12))
                * 0.22f;
            // Paving is neither shifted nor turned at random, or its joints would not line up with
            // those of the next cell.
            if (cell.Ground == Ground.Paving)
                shape.Group(middle, stones => Flagstones(stones, cell));
            else
                shape.Group(
                    middle + offset,
                    spot => Strew(spot, cell),
                    (0, 360 * Scatter.At(cell.X, cell.Z, 13), 0)
                );
        }

        return SolidMesher.Of($"{land.Name} undergrowth", shape, softness: 1.5f);
    }

    private static void Strew(Shape spot, LandCell cell)
    {
        // One roll decides both what grows and its size or shade, so the ranges for one ground
        // must not overlap unless the earlier case is meant to win.
        var roll = Scatter.At(cell.X, cell.Z, 10);
        var inBloom = Scatter.Drift(cell.X, cell.Z, 3, salt: 14) > 0.45f;
        var ground = GroundMesher.ColorOf(cell);
        switch (cell.Ground)
        {
            case Ground.Grass when roll < (inBloom ? 0.45f : 0.015f):
                // Shifting by 2 gives blocks of 4 by 4 cells one colour, also below zero: -1 and
                // -4 both become -1. The roll stays under 1, so the index ends at 4.
                DecorModels.Flower(
                    spot,
                    Petals[(int)(Scatter.At(cell.X >> 2, cell.Z >> 2, 15) * Petals.Length)]
                );
                break;
            case Ground.Grass when roll > 0.84f:
                spot.Around(
                    3,
                    blade =>
                        blade.Prism(
                            Color.Lerp(ground, Palette.Leaves, 0.45f),
                            (0, -0.02, 0.05),
                            0.13,
                            0.34 + (roll - 0.84),
                            (22, 0, 0),
                            taper: 0,
                            sides: 3
                        )
                );
                break;
            case Ground.Grass when roll is > 0.6f and < 0.608f:
                spot.Box(Palette.Linen, 0, (0.1, 0.16, 0.1))
                    .Box(Palette.Danger, (0, 0.15, 0), (0.3, 0.13, 0.3), taper: 0.6);
                break;
            case Ground.Path when roll < 0.3f:
                Pebbles(spot, ground.Shade(roll < 0.15f ? 0.9 : 1.1), 0.04);
                break;
            case Ground.Gravel when roll < 0.3f:
                Pebbles(spot, Palette.Stone.Shade(1 + roll), 0.12);
                break;
            // Must come before the pebbles, whose test also holds for rolls under 0.02.
            case Ground.Sand when roll < 0.02f:
                spot.Around(
                    5,
                    arm => arm.Box(Palette.Rust, (0, 0.03, 0), (0.13, 0.24, 0.07), (90, 0, 0), taper: 0.4)
                );
                break;
            case Ground.Sand when roll < 0.1f:
                Pebbles(spot, roll < 0.05f ? Palette.Linen : ground.Shade(0.92), 0.07);
                break;
        }
    }

    private static void Pebbles(Shape spot, Color color, double height) =>
        spot.Box(color, 0, (0.26, height, 0.2), taper: 0.8)
            .Box(color, (0.22, 0, 0.14), (0.13, height * 0.7, 0.13), (0, 30, 0));

    private static void Flagstones(Shape stones, LandCell cell)
    {
        // Slabs 0.44 wide at 0.25 either side span 0.03 to 0.47, leaving joints of 0.06 both
        // between the pair and towards the next cell.
        var color = Color.Hex(0xe6dccb);
        stones.Group(
            0,
            pair =>
                pair.BothSides(side =>
                    pair.Box(
                        color.Shade(1 + 0.05 * Scatter.Signed(cell.X, cell.Z, 17 + side)),
                        (side * 0.25, 0, 0),
                        (0.44, 0.025, 0.94)
                    )
                ),
            turn: (0, (cell.X + cell.Z) % 2 * 90, 0)
        );
    }
}
