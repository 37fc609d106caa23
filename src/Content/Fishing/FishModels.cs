/*
 * Two fish and a fishing rod are built here from tapered boxes, each model held in a static field
 * that its users share. Both fish come from one private builder, which takes colours, a length and
 * a depth, so another kind needs only another call. The rod is put together by hand from nested
 * parts, since it has to move at its joints.
 */
using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>Fish stand on their belly along z, head forward, within one cell; and the rod, gripped at its origin.</summary>
public static class FishModels
{
    public static readonly Model Perch = Fish(
        "Perch",
        body: Color.Hex(0x9cc24a),
        belly: Color.Hex(0xf2e6a6),
        fins: Color.Hex(0xf07a3a),
        stripes: Color.Hex(0x4f6b2a),
        length: 0.7,
        depth: 0.36
    );

    /// <summary>
    /// The tail reaches furthest from the middle: centred at z -0.43 and 0.103 long, it ends near
    /// -0.48, so little length is left before the fish outgrows its cell.
    /// </summary>
    public static readonly Model Mackerel = Fish(
        "Mackerel",
        body: Color.Hex(0x3f86b8),
        belly: Color.Hex(0xe4eef5),
        fins: Color.Hex(0x2d5f86),
        stripes: Ink,
        length: 0.86,
        depth: 0.26
    );

    /// <summary>A cane rod whose parts "Tip" and "Tip/Line" the rod's graph bends and swings.</summary>
    public static readonly Model Rod = new(
        "Fishing rod",
        rod =>
        {
            rod.Box(Trunk, (0, -0.1, 0), (0.09, 0.36, 0.09)).Box(Sapwood, (0, 0.3, 0), (0.06, 0.5, 0.06));
            rod.Box(Iron, (0.06, -0.02, 0), (0.06, 0.1, 0.1))
                .Box(Danger, (0.1, -0.02, 0), (0.03, 0.14, 0.14));
            rod.Part(
                "Tip",
                (0, 0.55, 0),
                tip =>
                {
                    tip.Box(Sapwood.Shade(1.05), (0, 0.45, 0), (0.045, 0.9, 0.045), taper: 0.5);
                    // Placed from the tip's own origin, so it starts 0.55 + 0.9 = 1.45 above the
                    // grip and follows the tip when that bends.
                    tip.Part("Line", (0, 0.9, 0), line => line.Box(Linen, (0, -0.6, 0), (0.015, 1.2, 0.015)));
                }
            );
        }
    );

    /// <summary>
    /// Lengths along z and most heights scale with the arguments, but widths along x are fixed, so
    /// a longer or deeper fish grows no thicker.
    /// </summary>
    private static Model Fish(
        string name,
        Color body,
        Color belly,
        Color fins,
        Color stripes,
        double length,
        double depth
    ) =>
        new(
            name,
            fish =>
            {
                double half = length / 2;
                double low = depth * 0.15;
                fish.Box(body, (0, low, 0), (0.2, depth * 0.72, length * 0.7), taper: 0.8)
                    .Box(belly, (0, low - 0.02, 0.02), (0.18, depth * 0.3, length * 0.58), taper: 0.9)
                    .Box(
                        body.Shade(1.06),
                        (0, low + 0.02, half * 0.78),
                        (0.17, depth * 0.6, length * 0.18),
                        taper: 0.6
                    )
                    .Box(fins, (0, low + depth * 0.25, -half * 0.82), (0.06, depth * 0.22, length * 0.14))
                    .Box(
                        fins,
                        (0, low - depth * 0.1, -half * 1.0),
                        (0.05, depth * 0.95, length * 0.12),
                        taper: 1.5
                    )
                    .Box(
                        fins,
                        (0, low + depth * 0.68, -0.02),
                        (0.05, depth * 0.32, length * 0.34),
                        taper: 0.5
                    );
                // The offset of 0.1 is half the body's width of 0.2, which puts these details on
                // the flanks; change the two together.
                fish.BothSides(side =>
                {
                    fish.Box(Ink, (side * 0.1, low + depth * 0.36, half * 0.8), (0.02, 0.07, 0.07))
                        .Box(Linen, (side * 0.105, low + depth * 0.4, half * 0.82), (0.01, 0.025, 0.025));
                    // The factors run 0.4, 0.02 and -0.36 from head to tail, which on the perch
                    // gives z 0.14, 0.007 and -0.126.
                    for (var stripe = 0; stripe < 3; stripe++)
                        fish.Box(
                            stripes,
                            (side * 0.1, low + depth * 0.3, half * (0.4 - stripe * 0.38)),
                            (0.015, depth * 0.4, 0.04)
                        );
                });
            }
        );
}
