/*
 * Builds fittings for walls, borders and water, as static models or, for doors, as a new model
 * made to measure on each call. What moves, shows or marks a spot is a named part whose origin is
 * its hinge or anchor, so shapes inside it are measured from there. Other code finds these parts
 * by name, which makes the names and origins a contract. Small helpers draw the pieces that are
 * mirrored, turned or long enough to clutter a builder.
 */
using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>What is fitted into buildings and borders. Each stands on its origin with its front towards -z.</summary>
public static class FixtureModels
{
    /// <summary>For a wall; its origin is the middle of its back.</summary>
    public static readonly Model Clock = new(
        "Clock",
        clock =>
            clock
                .Disc(Gold, 0, 2.1, 0.2, (90, 0, 0))
                .Disc(Linen, (0, 0, -0.08), 1.7, 0.2, (90, 0, 0))
                .Block(Ink, (0, 0.28, -0.22), (0.14, 0.7, 0.08))
                .Block(Danger, (0.2, 0, -0.24), (0.56, 0.16, 0.08))
    );

    /// <summary>
    /// The number of "Socket" parts on the portal. Raising it is not enough: the placing below
    /// knows only two pairs, so a fifth socket would land on the third.
    /// </summary>
    public const int PortalSockets = 4;

    /// <summary>
    /// From the bed's middle to the spot beside it. The corner posts reach 0.77, which leaves about
    /// half a unit to stand in.
    /// </summary>
    internal const float BedsideDistance = 1.3f;

    /// <summary>The sleeper climbs in from "Left" or "Right", and his head goes towards +z.</summary>
    public static readonly Model Bed = new(
        "Bed",
        bed =>
            bed.Box(Timber, (0, 0.12, 0), (1.4, 0.2, 2.4))
                .Box(Linen, (0, 0.3, 0), (1.28, 0.2, 2.25))
                .Box(Level, (0, 0.26, -0.38), (1.38, 0.3, 1.5))
                .Box(Shallows, (0, 0.27, 0.36), (1.4, 0.32, 0.26))
                .Box(Linen, (0, 0.48, 0.82), (0.9, 0.17, 0.48))
                .Box(Planks, (0, 0.2, 1.18), (1.3, 0.8, 0.12))
                .Box(Planks, (0, 0.2, -1.18), (1.3, 0.45, 0.12))
                .BothSides(side =>
                    bed.Box(Trunk, (side * 0.68, 0, 1.18), (0.18, 1.15, 0.18))
                        .Box(Trunk, (side * 0.68, 0, -1.18), (0.18, 0.76, 0.18))
                        .Part(side < 0 ? "Left" : "Right", (side * BedsideDistance, 0, 0))
                )
    );

    /// <summary>"Graphic" holds the gate: "Left" and "Right" swing open once "Lock" has sprung.</summary>
    public static readonly Model LevelGate = new(
        "Level gate",
        gate =>
            gate.Part(
                "Graphic",
                0,
                graphic =>
                    graphic
                        .BothSides(side =>
                            graphic
                                .Box(Slate, (side * 1.75, 0, 0), (0.9, 0.35, 0.9))
                                .Box(Stone.Shade(1.15), (side * 1.75, 0.3, 0), (0.66, 2, 0.66))
                                .Box(Level, (side * 1.75, 2.25, 0), (0.88, 0.25, 0.88))
                                .Box(Gold, (side * 1.75, 2.5, 0), (0.5, 0.45, 0.5), taper: 0.3)
                                .Part(
                                    side < 0 ? "Left" : "Right",
                                    (side * 1.42, 0, 0),
                                    leaf => GateLeaf(leaf, -side)
                                )
                        )
                        .Part(
                            "Lock",
                            (0, 1.1, 0),
                            padlock =>
                                padlock
                                    .Block(Gold, 0, (0.85, 0.7, 0.44))
                                    .Block(Coal, (0, 0.06, 0), (0.18, 0.18, 0.47))
                                    .Block(Coal, (0, -0.1, 0), (0.08, 0.24, 0.47))
                                    .Part(
                                        "Shackle",
                                        (0.24, 0.3, 0),
                                        shackle =>
                                            shackle
                                                .Box(Iron, (-0.24, 0.34, 0), (0.62, 0.15, 0.26))
                                                .BothSides(side =>
                                                    shackle.Box(
                                                        Iron,
                                                        (side * 0.24 - 0.24, 0, 0),
                                                        (0.14, 0.4, 0.24)
                                                    )
                                                )
                                    )
                        )
            )
    );

    /// <summary>An arch to walk through; "Veil" shows when it is open, and a crystal stands on each of "Socket 1" to "Socket 4".</summary>
    public static readonly Model Portal = new(
        "Portal",
        portal =>
        {
            // Local to the portal; the plinths and most of the arch are shades of it.
            var stone = Color.Hex(0x7d76a8);
            // The slanted stones lean inwards by 48 degrees, mirrored by the side's sign, to carry
            // the pillars' line up to the crown stone.
            portal
                .Box(stone.Shade(0.85), 0, (5.4, 0.12, 1.8))
                .BothSides(side =>
                    portal
                        .Box(stone, (side * 1.9, 0, 0), (1.2, 0.6, 1.2))
                        .Box(stone.Shade(1.2), (side * 1.9, 0.6, 0), (0.85, 2.4, 0.85))
                        .Box(Gold, (side * 1.9, 2.9, 0), (1.05, 0.2, 1.05))
                        .Box(stone.Shade(1.2), (side * 1.95, 3, 0), (0.8, 1.6, 0.84), (0, 0, side * 48))
                        .Block(Crystal, (side * 1.9, 1.8, -0.42), (0.3, 0.3, 0.1), (0, 0, 45))
                )
                .Box(stone.Shade(1.3), (0, 3.7, 0), (2, 0.8, 0.95))
                .Block(Gold, (0, 4.2, 0), (0.75, 0.75, 1.1), (0, 0, 45))
                .Glow("Veil", (0, 1.9, 0), Veil);
            for (var socket = 0; socket < PortalSockets; socket++)
            {
                // Even sockets give -1 and odd ones 1, so each pair is split left and right.
                var side = socket % 2 * 2 - 1;
                // The first pair stands forward at x -2.2 and 2.2, the second wider and further
                // back at -3.5 and 3.5.
                var (x, z) = socket < 2 ? (side * 2.2, -2) : (side * 3.5, -0.8);
                // The part lies at 0.68, below the dark disc's top at 0.72, so a crystal placed
                // there looks set into its holder. Part names count from 1, though the loop counts
                // from 0.
                portal
                    .Prism(stone, (x, 0, z), 0.9, 0.55, taper: 0.7)
                    .Prism(Gold, (x, 0.55, z), 0.6, 0.16, taper: 1.35)
                    .Prism(Coal, (x, 0.7, z), 0.5, 0.02)
                    .Part($"Socket {socket + 1}", (x, 0.68, z));
            }
        }
    );

    /// <summary>One cell of fence: a post, whose rails "Right", "Left", "Forward" and "Back" reach to the cell's edges.</summary>
    public static readonly Model FencePost = new(
        "Fence post",
        post =>
            post.Box(Planks, 0, (0.3, 1, 0.3))
                .Box(Planks.Shade(1.12), (0, 0.98, 0), (0.38, 0.16, 0.38), taper: 0.55)
                .Part("Right", 0, Rails, turn: (0, 90, 0))
                .Part("Left", 0, Rails, turn: (0, -90, 0))
                .Part("Forward", 0, Rails)
                .Part("Back", 0, Rails, turn: (0, 180, 0))
    );

    /// <summary>Two cells of pier along z, three wide, with its deck at the origin's height.</summary>
    public static readonly Model Pier = new(
        "Pier",
        pier =>
        {
            // Boards sit at z -0.75, -0.25, 0.25 and 0.75, with gaps of 0.04. The outer ones stop
            // 0.02 short of the ends, so the same gap continues when piers are laid end to end.
            // Alternate shades and a small shift in x keep them from looking like one slab.
            for (var board = 0; board < 4; board++)
                pier.Box(
                    Planks.Shade(board % 2 == 0 ? 1 : 0.92),
                    (board % 2 * 0.08 - 0.04, -0.12, board * 0.5 - 0.75),
                    (3, 0.14, 0.46)
                );
            // The beams' tops, at -0.12, meet the underside of the boards. The piles start 2 below
            // the origin and rise to 0.45, past the deck.
            pier.BothSides(side =>
                pier.Box(Trunk, (side * 1.1, -0.32, 0), (0.2, 0.2, 2))
                    .Prism(Trunk, (side * 1.5, -2, 0), 0.34, 2.45)
                    .Prism(Sapwood, (side * 1.5, 0.1, 0), 0.39, 0.14)
            );
        }
    );

    /// <summary>Fills an opening of so many cells; "Leaf" is hinged on its left edge.</summary>
    public static Model Door(int width, double height) =>
        new(
            $"Door {width}x{height}",
            door =>
                door.Part(
                    "Leaf",
                    (-width / 2.0, 0, 0),
                    leaf =>
                    {
                        // Three boards to a cell, measured from the hinge at x 0: a door two cells
                        // wide gets six, centred from about 0.17 to 1.83. The 0.02 left free at
                        // top and bottom keeps the leaf off the floor and lintel.
                        for (var board = 0; board < width * 3; board++)
                            leaf.Box(
                                Color.Hex(0x2fa5a0).Shade(board % 2 == 0 ? 1 : 0.9),
                                ((board + 0.5) / 3, 0.02, 0),
                                (0.33, height - 0.04, 0.16)
                            );
                        // Dividing by 2.0 keeps the half of an odd width: 3 gives 1.5, not 1. The
                        // crossbars lie at 18 and 82 percent of the height. They and the handle
                        // are thicker than the boards, so they show on both faces.
                        leaf.BothSides(side =>
                                leaf.Block(
                                    Trunk,
                                    (width / 2.0, height * (0.5 + side * 0.32), 0),
                                    (width - 0.08, 0.16, 0.22)
                                )
                            )
                            .Block(Gold, (width - 0.22, height * 0.42, 0), (0.15, 0.15, 0.4));
                    }
                )
        );

    /// <summary>
    /// Drawn once towards +z and turned by the caller for the other directions. Each rail runs from
    /// the post's middle to 0.5, the cell's edge, where a neighbour's rail meets it.
    /// </summary>
    private static void Rails(Shape rails) =>
        rails.Box(Timber, (0, 0.3, 0.25), (0.12, 0.16, 0.5)).Box(Timber, (0, 0.66, 0.25), (0.12, 0.16, 0.5));

    /// <summary>
    /// Draws one leaf from its hinge; towards is 1 or -1, the direction of the gate's middle. The
    /// caller passes the opposite of the leaf's own side, so the left leaf grows to the right.
    /// </summary>
    private static void GateLeaf(Shape leaf, int towards)
    {
        // Pickets rise from 1.5 to 1.92 towards the middle. The last ends 1.375 from a hinge that
        // is 1.42 from the centre, so the closed leaves don't touch.
        for (var picket = 0; picket < 4; picket++)
            leaf.Box(Planks, (towards * (0.2 + picket * 0.345), 0.12, 0), (0.28, 1.5 + picket * 0.14, 0.12));
        // Rails at heights 0.48 and 1.32, thicker than the pickets so that they stand out in front
        // and behind.
        leaf.BothSides(side => leaf.Block(Level, (towards * 0.7, 0.9 + side * 0.42, 0), (1.38, 0.17, 0.2)));
    }

    /// <summary>
    /// Everything is centred on the part's origin, so the veil looks alike from either side of the
    /// arch.
    /// </summary>
    private static void Veil(Shape veil)
    {
        // The thinnest layer, 0.08, so that each disc stands out from it.
        veil.Block(Crystal.Shade(0.8), 0, (3, 3.7, 0.08));
        // Each smaller disc is 0.04 thicker than the last; with equal thickness the largest would
        // hide or flicker with the rest. Dividing by 3f blends the colour in steps from 0 to 1,
        // where whole-number division would give 0 until the last ring.
        for (var ring = 0; ring < 4; ring++)
            veil.Disc(
                Color.Lerp(Crystal, Shallows, ring / 3f),
                0,
                2.7 - ring * 0.68,
                0.12 + ring * 0.04,
                (90, 0, 0)
            );
    }
}
