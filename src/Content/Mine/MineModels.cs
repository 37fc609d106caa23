using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>The Mine's fittings. Each stands on its origin with its front towards -z.</summary>
public static class MineModels
{
    private static readonly Color Rock = Slate.Shade(0.9f);

    /// <summary>A timbered mouth in a heap of rock, dark inside, with a lantern over it.</summary>
    public static readonly Model Entrance = new(
        "Mine entrance",
        mouth =>
            mouth
                .Box(Rock, (0, 0, 0.3), (6.2, 2.6, 2.4), taper: 0.6)
                .Box(Rock.Shade(1.15), (-1.6, 0, 0.5), (2.4, 3.4, 2), taper: 0.5)
                .Box(Rock.Shade(0.85), (1.8, 0, 0.5), (2.2, 3, 2), taper: 0.55)
                .Glow("Dark", (0, 0, -0.95), dark => dark.Box(Coal.Shade(0.45f), 0, (2, 2.4, 0.1)))
                .BothSides(side => mouth.Box(Timber, (side * 1.15, 0, -1.05), (0.32, 2.6, 0.32)))
                .Box(Trunk, (0, 2.55, -1.05), (2.8, 0.34, 0.4))
                .Glow("Lantern", (0.95, 2.2, -1.3), lamp => lamp.Block(Lamplight, 0, (0.26, 0.32, 0.26)))
    );

    /// <summary>Boulders over the mouth, where the way down is shut.</summary>
    public static readonly Model Rockfall = new(
        "Rockfall",
        fall =>
            fall.Block(Rock.Shade(1.1), (-0.5, 0.6, -1.1), (1.3, 1.2, 1.1), (0, 20, 8))
                .Block(Rock, (0.6, 0.5, -1.2), (1.1, 1, 1), (0, -15, -6))
                .Block(Rock.Shade(1.25), (0, 1.5, -1), (1, 0.9, 0.9), (10, 30, 0))
    );

    /// <summary>The foot of the shaft up to the Quarry: a ladder rising into daylight, in a timber frame.</summary>
    public static readonly Model Shaft = new(
        "Mine shaft",
        shaft =>
        {
            shaft
                .Glow("Daylight", 0, light => light.Box(Lamplight.Shade(0.9f), 0, (2.2, 0.04, 2.2)))
                .BothSides(side =>
                    shaft
                        .Box(Timber, (side * 1.2, 0, 1.2), (0.3, 5, 0.3))
                        .Box(Timber, (side * 1.2, 0, -1.2), (0.3, 5, 0.3))
                        .Box(Planks, (side * 0.4, 0, 1.05), (0.12, 5, 0.12))
                )
                .Box(Trunk, (0, 4.6, 0), (2.8, 0.3, 2.8));
            for (var rung = 0; rung < 9; rung++)
                shaft.Box(Planks, (0, 0.4 + rung * 0.5, 1.05), (0.8, 0.08, 0.1));
        }
    );

    /// <summary>A shining pool of so many cells across and deep, its surface at the origin.</summary>
    public static Model Lava(int width, int depth) =>
        new(
            $"Lava {width}x{depth}",
            pool =>
                pool.Glow(
                    "Surface",
                    0,
                    surface =>
                    {
                        surface.Box(Flame, (0, -0.1, 0), (width, 0.1, depth));
                        for (var blob = 0; blob < width * depth / 6; blob++)
                            surface.Disc(
                                Color.Lerp(Flame, Lamplight, 0.5f + 0.5f * Scatter.Signed(blob, 7)),
                                (
                                    width * 0.45 * Scatter.Signed(blob, 1),
                                    0.01,
                                    depth * 0.45 * Scatter.Signed(blob, 2)
                                ),
                                0.4 + 0.3 * Math.Abs(Scatter.Signed(blob, 3)),
                                0.02
                            );
                    }
                )
        );

    /// <summary>A ladder of so many blocks, its rails against a wall behind its origin (+z) and its foot on the origin.</summary>
    public static Model Ladder(int height) =>
        new(
            $"Ladder {height}",
            ladder =>
            {
                ladder.BothSides(side =>
                    ladder.Box(Timber, (side * 0.42, 0, 0.38), (0.12, height + 0.6, 0.12))
                );
                for (var rung = 0; rung < height * 3; rung++)
                    ladder.Box(Planks, (0, 0.3 + rung / 3.0, 0.38), (0.8, 0.07, 0.08));
            }
        );
}
