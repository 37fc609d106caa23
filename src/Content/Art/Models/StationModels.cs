/*
 * Draws the workshop stations and the pieces that belong to them, as fixed models except for
 * Pallet, which builds one to the size asked for. Besides solids, the models hold named children:
 * some are moved, such as "Lid" or the "Fire" that PropAnimation.Smelter scales, and others, such
 * as "Mouth", "Exit" and "Load", are parts without a drawing that only mark a position. Those
 * names and positions are what other code relies on, so keep them in step with the solids around
 * them. Workbench and Sawmill both start from Table, and the conveyor is measured from BeltHeight
 * and BeltLength.
 */
using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>Where things are made and kept. Each stands on its origin and shows its front to the camera, towards -z.</summary>
public static class StationModels
{
    /// <summary>Height of the belt's surface.</summary>
    public const float BeltHeight = 0.8f;

    /// <summary>
    /// Distance between the centres of the end rollers, which sit at -3 and 3. The bed, rails,
    /// rollers and the "Start" and "End" marks follow it, but the legs stand at a fixed 2.4 from
    /// the middle and have to be moved by hand when it changes.
    /// </summary>
    public const float BeltLength = 6;

    /// <summary>
    /// The back board fills z from 0.46 to 0.58, and the tools hang with their middles between 0.4
    /// and 0.43, in front of it on the camera's side. Pieces that touch overlap a little, as the
    /// two slate blocks do from 1.12 to 1.15, so no gap shows between them.
    /// </summary>
    public static readonly Model Workbench = new(
        "Workbench",
        bench =>
        {
            // Table answers a Shape, so the rest of the bench is chained onto it. Its height of
            // 0.95 is the upper face of the top, and the things lying there start at that same
            // number; a new height means changing theirs as well.
            Table(bench, width: 2.3, depth: 1.15, height: 0.95)
                .Box(Timber, (0, 0.9, 0.52), (2.2, 1, 0.12))
                .Box(Trunk, (0, 1.86, 0.5), (2.36, 0.12, 0.22))
                .Box(Level, (-0.15, 0.95, -0.1), (0.8, 0.02, 0.6), (0, 8, 0))
                .Box(Linen, (-0.15, 0.96, -0.1), (0.5, 0.02, 0.08), (0, 30, 0))
                .Box(Slate, (0.75, 0.95, -0.1), (0.36, 0.2, 0.28), taper: 0.6)
                .Box(Slate.Shade(1.2), (0.75, 1.12, -0.1), (0.6, 0.16, 0.3))
                .Box(Danger, (-0.85, 0.95, -0.05), (0.34, 0.26, 0.5))
                .Block(Iron, (-0.45, 1.5, 0.43), (0.75, 0.24, 0.04), (0, 0, 8))
                .Block(Danger, (-0.88, 1.45, 0.42), (0.2, 0.28, 0.08), (0, 0, 8))
                .Box(Sapwood, (0.5, 1.15, 0.42), (0.08, 0.5, 0.08))
                .Block(Iron, (0.5, 1.65, 0.4), (0.36, 0.17, 0.15));
        }
    );

    /// <summary>"Display" is where a tool floats over it.</summary>
    public static readonly Model Altar = new(
        "Altar",
        altar =>
            altar
                .Prism(Slate, 0, 2.1, 0.2)
                .Prism(Stone, (0, 0.2, 0), 1.6, 0.2)
                .Box(Stone.Shade(1.15), (0, 0.4, 0), (0.85, 0.55, 0.85), taper: 0.8)
                .Prism(Gold, (0, 0.92, 0), 0.9, 0.14, taper: 1.3)
                .Prism(Stone.Shade(1.2), (0, 1.06, 0), 1.2, 0.1)
                .Around(
                    4,
                    corner => corner.Box(Stone.Shade(1.1), (0.72, 0, 0.72), (0.32, 0.7, 0.32), taper: 0.8)
                )
                .Glow(
                    "Runes",
                    0,
                    runes =>
                        runes
                            .Prism(Color.Hex(0x7fe6ff), (0, 1.15, 0), 0.8, 0.03)
                            .Around(
                                4,
                                side =>
                                    side.Block(
                                            Color.Hex(0x7fe6ff),
                                            (0, 0.66, -0.39),
                                            (0.18, 0.18, 0.06),
                                            (0, 0, 45)
                                        )
                                        .Prism(
                                            Color.Hex(0x7fe6ff),
                                            (0.72, 0.7, 0.72),
                                            0.2,
                                            0.32,
                                            taper: 0,
                                            sides: 4
                                        )
                            )
                )
                .Part("Display", (0, 1.9, 0))
    );

    /// <summary>Logs go in at "Mouth" and planks leave at "Exit"; "Axle/Blade" spins about its own upright axis.</summary>
    public static readonly Model Sawmill = new(
        "Sawmill",
        mill =>
            Table(mill, width: 3.6, depth: 1.3, height: 0.9)
                .Box(Coal, (0, 0.89, -0.1), (1.8, 0.02, 0.16))
                .Group((-1.25, 1.16, -0.1), log => ItemModels.Log(log, 0, 0.54, 1.1), turn: (0, 90, 0))
                .BothSides(side =>
                    mill.Box(Sapwood, (1.25, 0.9, side * 0.2 - 0.1), (1.1, 0.12, 0.3), (0, side * -4, 0))
                        .Box(Trunk, (side * 1.5, 0, 1), (0.24, 2.6, 0.24))
                )
                .Box(Level, (0, 0, 0.95), (1.3, 1.35, 0.7))
                .Box(Gold, (0, 1.35, 0.95), (0.9, 0.14, 0.5))
                .Group(
                    (0, 2.65, 1.15),
                    roof => DecorModels.Awning(roof, Palette.Action, width: 3.8, depth: 1.3)
                )
                .Prism(Sapwood, (0.5, 0, -0.85), 0.7, 0.2, taper: 0.3)
                .Part(
                    "Axle",
                    (0, 1, -0.1),
                    axle =>
                        axle.Part(
                            "Blade",
                            0,
                            blade =>
                                blade
                                    .Disc(Iron, 0, 1.3, 0.06)
                                    .Disc(Danger, 0, 0.36, 0.14)
                                    .Around(2, half => half.Block(Slate, (0.4, 0, 0), (0.14, 0.08, 0.14)))
                                    .Around(
                                        12,
                                        tooth =>
                                            tooth.Block(Linen, (0, 0, 0.64), (0.22, 0.05, 0.22), (0, 35, 0))
                                    )
                        ),
                    turn: (90, 0, 0)
                )
                .Part("Mouth", (-1.3, 1.2, 0))
                .Part("Exit", (1.3, 1.1, 0))
    );

    /// <summary>"Fire" burns while it works, and smoke belongs at "Chimney".</summary>
    public static readonly Model Smelter = new(
        "Smelter",
        smelter =>
            smelter
                .Box(Slate, 0, (2.7, 0.3, 2.2))
                .Box(Brick, (0, 0.3, 0.1), (2.2, 1.5, 1.7), taper: 0.88)
                .Box(Stone, (0, 1.75, 0.1), (2.15, 0.22, 1.7))
                .Box(Brick.Shade(1.08), (0, 1.95, 0.25), (1.4, 0.5, 1.15), taper: 0.65)
                .Box(Brick, (0, 2.4, 0.25), (0.75, 0.8, 0.7))
                .Box(Stone, (0, 3.15, 0.25), (0.95, 0.22, 0.9))
                .Box(Coal, (0, 3.36, 0.25), (0.55, 0.02, 0.5))
                .Box(Coal, (0, 0.3, -0.7), (1, 0.95, 0.16))
                .Box(Stone.Shade(1.15), (0, 1.2, -0.74), (1.4, 0.28, 0.3))
                .BothSides(side =>
                    smelter
                        .Box(Stone, (side * 0.6, 0.3, -0.76), (0.26, 0.92, 0.3))
                        .Block(Brick.Shade(1.22), (side * 0.88, 0.95 + side * 0.25, -0.7), (0.26, 0.16, 0.08))
                        .Box(Coal, (side * 0.2, 0.3, -0.9), (0.3, 0.14, 0.24), (0, side * 20, 0))
                )
                .Box(Slate, (-1.3, 0.9, 0.1), (0.45, 0.55, 0.55), taper: 1.6)
                .Box(Coal, (-1.34, 1.44, 0.1), (0.5, 0.02, 0.66))
                .Block(Slate, (1.3, 0.62, 0.1), (0.8, 0.12, 0.55), (0, 0, -20))
                .Glow(
                    "Fire",
                    (0, 0.36, -0.82),
                    fire =>
                        fire.Box(Flame, 0, (0.5, 0.72, 0.12), taper: 0.2)
                            .BothSides(side =>
                                fire.Box(Danger, (side * 0.27, 0, 0.02), (0.34, 0.5, 0.1), taper: 0.2)
                            )
                            .Box(Lamplight, (0, 0, -0.06), (0.28, 0.42, 0.1), taper: 0.2)
                )
                .Part("Chimney", (0, 3.45, 0.25))
                .Part("Mouth", (-1.34, 1.5, 0.1))
                .Part("Exit", (1.6, 0.7, 0.1))
    );

    /// <summary>The frame of a belt that runs along x from "Start" to "End", under a hood at its middle.</summary>
    public static readonly Model Conveyor = new(
        "Conveyor",
        conveyor =>
        {
            // The bed ends at 0.8 - 0.3 + 0.28 = 0.78, so it stays 0.02 below the belt's surface
            // instead of lying level with it.
            conveyor.Box(Coal, (0, BeltHeight - 0.3, 0), (BeltLength, 0.28, 1));
            // The sign serves two axes at once: it puts rails, posts and wheels on either side in
            // z, and rollers and legs at either end in x. The rails start where the bed's half
            // width of 0.5 ends and reach 0.88, a lip of 0.08 above the surface. The rollers are
            // pitched to lie across the belt, and their tops at 0.66 + 0.13 = 0.79 stay just under
            // it.
            conveyor.BothSides(side =>
                conveyor
                    .Box(Palette.Action, (0, BeltHeight - 0.26, side * 0.58), (BeltLength + 0.3, 0.34, 0.16))
                    .Disc(Iron, (side * BeltLength / 2, BeltHeight - 0.14, 0), 0.26, 1.44, (90, 0, 0))
                    .Box(Trunk, (side * 2.4, 0, 0), (0.26, BeltHeight - 0.25, 1.2))
                    .Box(Timber, (0, 0, side * 0.74), (1.4, 1.9, 0.18))
                    .Disc(Stone, (0, 1.3, side * 0.86), 0.7, 0.12, (90, 0, 0))
                    .Disc(Gold, (0, 1.3, side * 0.9), 0.22, 0.14, (90, 0, 0))
            );
            // The hood starts 0.02 below the tops of its 1.9 posts, which leaves 1.08 of clearance
            // over the belt; taller goods would pass through it. The marks lie on the surface, 0.4
            // in from the roller centres, at -2.6 and 2.6, so goods travel 5.2 between them.
            conveyor
                .Box(Danger, (0, 1.88, 0), (1.75, 0.45, 1.95), taper: 0.6)
                .Part("Start", (0.4 - BeltLength / 2, BeltHeight, 0))
                .Part("End", (BeltLength / 2 - 0.4, BeltHeight, 0));
        }
    );

    /// <summary>Turns about its own x axis and looks the same after half a turn; the hub faces +x.</summary>
    public static readonly Model WindmillSails = new(
        "Windmill sails",
        sails =>
            sails.Part(
                "Wheel",
                0,
                part =>
                    part.Group(
                        0,
                        wheel =>
                            wheel
                                .Disc(Trunk, (0, -0.4, 0), 0.5, 1.2)
                                .Disc(Danger, (0, 0.2, 0), 0.9, 0.3)
                                .Around(
                                    4,
                                    sail =>
                                    {
                                        // The wheel is drawn lying flat with its axis along y, and
                                        // the enclosing group rolls it by -90 so that the hub's
                                        // upper side faces +x. The beam runs along z from 0.1,
                                        // inside the hub, to 3.9, or about 3.3 after the scale of
                                        // 0.85. The canvas lies only on the +x side of its beam,
                                        // from 0.05 to 1.15, so the four repeats form a pinwheel.
                                        sail.Block(Trunk, (0, 0.1, 2), (0.2, 0.2, 3.8))
                                            .Block(Linen, (0.6, 0.04, 2.45), (1.1, 0.06, 2.7));
                                        // Ribs fall at 1.1, 2, 2.9 and 3.8, so the first and last
                                        // lie on the ends of the canvas, which spans 1.1 to 3.8;
                                        // the outermost takes the Danger colour. They reach up to
                                        // 0.14 while the canvas stops at 0.07, so they stand out
                                        // on the hub's side.
                                        for (var rib = 0; rib < 4; rib++)
                                            sail.Block(
                                                rib == 3 ? Danger : Timber,
                                                (0.6, 0.09, 1.1 + rib * 0.9),
                                                (1.2, 0.1, 0.12)
                                            );
                                    }
                                ),
                        turn: (0, 0, -90),
                        scale: 0.85
                    )
            )
    );

    /// <summary>"Lid" is hinged at the back and opens with a positive pitch.</summary>
    public static readonly Model Chest = new(
        "Chest",
        chest =>
            chest
                .Box(Timber, 0, (1.5, 0.7, 1))
                .Box(Coal, (0, 0.69, 0), (1.25, 0.02, 0.76))
                .BothSides(side => chest.Box(Gold, (side * 0.52, 0, 0), (0.16, 0.68, 1.06)))
                .Part(
                    "Lid",
                    (0, 0.7, 0.5),
                    lid =>
                        lid.Box(Planks, (0, 0, -0.5), (1.56, 0.4, 1.06), taper: 0.86)
                            .BothSides(side =>
                                lid.Box(Gold, (side * 0.52, 0, -0.5), (0.18, 0.44, 1.12), taper: 0.86)
                            )
                            .Block(Gold, (0, 0, -1.05), (0.28, 0.32, 0.1))
                            .Block(Coal, (0, -0.02, -1.1), (0.07, 0.14, 0.03))
                )
    );

    /// <summary>Goods lie at "Load".</summary>
    public static readonly Model Cart = new(
        "Cart",
        cart =>
            cart.Box(Planks, (0, 0.55, 0), (2.1, 0.14, 1.4))
                .BothSides(side =>
                    cart.Box(Timber, (0, 0.68, side * 0.68), (2.2, 0.42, 0.12))
                        .Box(Timber, (side * 1.04, 0.68, 0), (0.12, 0.42, 1.3))
                        .Box(Go, (0, 1.08, side * 0.68), (2.3, 0.1, 0.17))
                        .Block(Trunk, (1.6, 0.62, side * 0.5), (1.3, 0.11, 0.11), (0, 0, 8))
                        .Box(Trunk, (0.9, 0, side * 0.5), (0.13, 0.56, 0.13))
                        .Disc(Slate, (-0.35, 0.52, side * 0.84), 1.04, 0.14, (90, 0, 0))
                        .Disc(Planks, (-0.35, 0.52, side * 0.84), 0.82, 0.18, (90, 0, 0))
                        .Disc(Danger, (-0.35, 0.52, side * 0.88), 0.26, 0.22, (90, 0, 0))
                )
                .Part("Load", (0, 0.7, 0))
    );

    /// <summary>A platform for a pile, which starts at "Top".</summary>
    public static Model Pallet(int width, int depth) =>
        new(
            $"Pallet {width}x{depth}",
            pallet =>
            {
                // Dividing by 2.0 keeps the half of an odd width: 3 gives 1.5 - 0.2 = 1.3, where
                // whole-number division would give 0.8. The runners thus stay under the boards,
                // which reach 0.1 beyond the cells on either side.
                pallet.BothSides(side =>
                    pallet.Box(Trunk, (side * (width / 2.0 - 0.2), 0, 0), (0.3, 0.1, depth + 0.2))
                );
                // Two boards go to each cell of depth, centred about the origin: a depth of 2
                // gives middles at -0.75, -0.25, 0.25 and 0.75. A step of 0.5 with boards 0.44
                // deep leaves gaps of 0.06, and the alternating shades tell neighbours apart. A
                // depth of 0 draws no boards.
                for (var board = 0; board < depth * 2; board++)
                    pallet.Box(
                        Trunk.Shade(board % 2 == 0 ? 0.86 : 0.78),
                        (0, 0.08, (board + 0.5 - depth) / 2),
                        (width + 0.2, 0.08, 0.44)
                    );
                // Equals the boards' base plus their thickness, 0.08 + 0.08. If either changes,
                // this must follow, or the pile floats or sinks.
                pallet.Part("Top", (0, 0.16, 0));
            }
        );

    /// <summary>
    /// Height is the upper face of the top, which hangs 0.2 down from it; the legs end 0.02 inside
    /// the top, so no seam shows. One BothSides within another covers the four corners: for a
    /// workbench 2.3 by 1.15 the legs stand at 0.93 and 0.395 either way. The shelf is shorter than
    /// the top by just enough to end inside the legs, and it takes up 0.25 to 0.35, so a table must
    /// be clearly higher than that.
    /// </summary>
    private static Shape Table(Shape shape, double width, double depth, double height) =>
        shape
            .Box(Planks, (0, height - 0.2, 0), (width, 0.2, depth))
            .Box(Timber, (0, 0.25, 0), (width - 0.4, 0.1, depth - 0.3))
            .BothSides(x =>
                shape.BothSides(z =>
                    shape.Box(
                        Trunk,
                        (x * (width / 2 - 0.22), 0, z * (depth / 2 - 0.18)),
                        (0.22, height - 0.18, 0.22)
                    )
                )
            );
}
