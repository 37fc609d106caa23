/*
 * Builds outdoor furniture and scenery as static models, each from a builder that stacks simple
 * solids on a shape. Mirrored steps receive only -1 or 1 and draw on the enclosing shape, whereas
 * repeated and grouped steps receive a shape of their own, already placed, and must draw on that
 * one. The stall, its awning and the flower are kept as helpers with their colours passed in, so
 * one construction serves several looks.
 */
using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>What makes a place lived in. Each stands on its origin with its front towards -z.</summary>
public static class DecorModels
{
    /// <summary>
    /// The light is a glowing part of its own, apart from the post. It starts at 2.03, on top of
    /// the plate, and its 0.5 of height ends just inside the cap at 2.52.
    /// </summary>
    public static readonly Model Lamp = new(
        "Lamp",
        lamp =>
            lamp.Box(Slate, 0, (0.5, 0.3, 0.5), taper: 0.7)
                .Box(Coal, (0, 0.3, 0), (0.15, 1.7, 0.15))
                .Box(Coal, (0, 1.95, 0), (0.42, 0.08, 0.42))
                .Box(Coal.Shade(1.3), (0, 2.52, 0), (0.58, 0.22, 0.58), taper: 0.3)
                .Block(Gold, (0, 2.78, 0), 0.12)
                .Glow("Light", (0, 2.03, 0), light => light.Box(Lamplight, 0, (0.36, 0.5, 0.36), taper: 1.3))
    );

    /// <summary>
    /// The side number serves twice: it mirrors the legs in x, but sets the two seat planks apart
    /// in z, at -0.19 and 0.13, and the back planks in height. The upper back plank is 0.28 higher
    /// and 0.05 further back, which follows the 10-degree lean.
    /// </summary>
    public static readonly Model Bench = new(
        "Bench",
        bench =>
            bench.BothSides(side =>
                bench
                    .Box(Slate, (side * 0.7, 0, 0), (0.16, 0.42, 0.6))
                    .Box(Slate, (side * 0.7, 0.4, 0.3), (0.14, 0.7, 0.1), (10, 0, 0))
                    .Box(Planks, (0, 0.42, side * 0.16 - 0.03), (1.9, 0.1, 0.28))
                    .Block(Planks, (0, 0.88 + side * 0.14, 0.3 + side * 0.025), (1.9, 0.22, 0.09), (10, 0, 0))
            )
    );

    /// <summary>
    /// Seven flowers run from x -0.66 to 0.66 in two staggered rows, taking the four petal colours
    /// in turn. The builder passed to Group reads the loop's own i, which the iterations share, so
    /// it has to run before Group returns; run later, it would find i at 7.
    /// </summary>
    public static readonly Model FlowerBed = new(
        "Flower bed",
        bed =>
        {
            bed.Box(Timber, 0, (1.9, 0.32, 0.95)).Box(Trunk.Shade(0.7), (0, 0.3, 0), (1.66, 0.04, 0.72));
            Color[] petals = [Danger, Linen, Blossom, Crystal];
            for (var i = 0; i < 7; i++)
                bed.Group(
                    (i * 0.22 - 0.66, 0.32, i % 2 * 0.36 - 0.18),
                    plant => Flower(plant, petals[i % petals.Length]),
                    (0, i * 25, 0),
                    1.1
                );
        }
    );

    /// <summary>
    /// The stones' inner faces lie at 0.61 and the water reaches 0.65, so its rim is hidden in the
    /// wall. The two roof slopes tilt in opposite directions and meet under the ridge beam, and the
    /// rope ends at 1.7, the height of the drum's axis.
    /// </summary>
    public static readonly Model Well = new(
        "Well",
        well =>
            well.Around(
                    8,
                    side =>
                        side.Box(Stone, (0, 0, 0.76), (0.74, 0.62, 0.3))
                            .Box(Stone.Shade(1.18), (0, 0.6, 0.76), (0.72, 0.18, 0.4))
                )
                .Prism(Water, (0, 0.4, 0), 1.3, 0.1)
                .BothSides(side =>
                    well.Box(Trunk, (side * 0.8, 0.7, 0), (0.17, 1.65, 0.17))
                        .Block(Danger, (0, 2.4, side * 0.3), (2.1, 0.12, 0.82), (side * 38, 0, 0))
                )
                .Block(Danger.Shade(0.8), (0, 2.67, 0), (2.2, 0.14, 0.18))
                .Disc(Timber, (0, 1.7, 0), 0.18, 1.9, (0, 0, 90))
                .Box(Sapwood, (0, 1.25, 0), (0.05, 0.45, 0.05))
                .Prism(Planks, (0, 0.98, 0), 0.28, 0.3, taper: 1.3)
    );

    /// <summary>
    /// The staves' widths must agree where they meet: 0.7 widened by 1.2 gives the middle's 0.84,
    /// and the top narrows from 0.84 again. The hoops, at heights 0.28 and 0.72, are 0.87 wide so
    /// that they stand out from the wood.
    /// </summary>
    public static readonly Model Barrel = new(
        "Barrel",
        barrel =>
            barrel
                .Prism(Timber, 0, 0.7, 0.32, taper: 1.2)
                .Prism(Timber, (0, 0.32, 0), 0.84, 0.36)
                .Prism(Timber, (0, 0.68, 0), 0.84, 0.32, taper: 0.84)
                .Prism(Planks, (0, 0.99, 0), 0.58, 0.03)
                .BothSides(side => barrel.Disc(Slate, (0, 0.5 + side * 0.22, 0), 0.87, 0.09))
    );

    /// <summary>
    /// One corner post, top rail and diagonal brace are drawn, then repeated on the four sides. The
    /// posts reach 0.46 from the middle against the box's 0.42, so the frame stands proud of the
    /// planks.
    /// </summary>
    public static readonly Model Crate = new(
        "Crate",
        crate =>
            crate
                .Box(Planks, 0, 0.84)
                .Around(
                    4,
                    side =>
                        side.Box(Timber, (0.39, 0, 0.39), (0.14, 0.88, 0.14))
                            .Box(Timber, (0, 0.76, 0.39), (0.66, 0.12, 0.13))
                            .Block(Timber, (0, 0.4, 0.42), (0.95, 0.12, 0.05), (0, 0, 45))
                )
    );

    /// <summary>
    /// The arrow's tip is a 0.3 square turned by 45 degrees: its diagonal, about 0.42, matches the
    /// board's height. It is slightly thinner than the board, so their faces don't coincide and
    /// flicker.
    /// </summary>
    public static readonly Model Signpost = new(
        "Signpost",
        sign =>
            sign.Box(Trunk, 0, (0.18, 1.7, 0.18))
                .Block(Planks, (0.1, 1.3, -0.12), (0.95, 0.42, 0.1))
                .Block(Planks, (0.57, 1.3, -0.12), (0.3, 0.3, 0.095), (0, 0, 45))
                .Block(Trunk, (0.08, 1.37, -0.17), (0.6, 0.05, 0.02))
                .Block(Trunk, (0, 1.23, -0.17), (0.44, 0.05, 0.02))
    );

    public static readonly Model Bush = new(
        "Bush",
        bush =>
            bush.Box(Leaves.Shade(1.2), 0, (0.75, 0.85, 0.75), (0, 20, 0))
                .Around(
                    5,
                    side =>
                        side.Box(Leaves.Shade(1.05), (0, 0, 0.42), (0.55, 0.5, 0.55))
                            .Block(Blossom, (0.1, 0.52, 0.54), 0.15)
                )
                .Block(Blossom, (0.1, 0.86, -0.1), 0.15)
    );

    /// <summary>What is left of the castaway's raft.</summary>
    public static readonly Model Wreck = new(
        "Wreck",
        raft =>
        {
            // Logs lie 0.42 apart, the same figure that is passed to Log, from x -0.63 to 0.63.
            // Every second one is pushed 0.25 along z for a ragged end.
            for (var log = 0; log < 4; log++)
                ItemModels.Log(raft, (log * 0.42 - 0.63, 0.16, log % 2 * 0.25), 0.42, 2.3);
            // Mast and sail share one group, so the tilt leans them together.
            raft.BothSides(side => raft.Box(Sapwood, (0, 0.3, side * 0.7 + 0.1), (1.75, 0.1, 0.12)))
                .Group(
                    (0, 0.3, 0.4),
                    mast =>
                        mast.Box(Trunk, 0, (0.14, 2.1, 0.14))
                            .Box(Linen, (0.45, 1.15, 0), (0.8, 0.8, 0.04))
                            .Box(Linen, (0.27, 0.8, 0), (0.44, 0.36, 0.04))
                            .Box(Danger, (0.45, 1.45, 0), (0.82, 0.2, 0.06)),
                    turn: (8, 0, 14)
                );
        }
    );

    public static readonly Model FishStall = Stall("Fish stall", Level, [Iron, Shallows, Rust]);

    /// <summary>A striped canvas that slopes down towards the front.</summary>
    internal static void Awning(Shape shape, Color stripe, double width, double depth)
    {
        // An odd count puts a stripe in the middle and gives both outer edges the stripe's colour.
        const int Stripes = 7;
        for (var i = 0; i < Stripes; i++)
        {
            // Stripes / 2 is a whole-number 3, so the offsets run from -3 to 3 and centre the
            // canvas. For a width of 3, the outer stripes are centred at about -1.29 and 1.29.
            var (color, x) = (i % 2 == 0 ? stripe : Linen, (i - Stripes / 2) * width / Stripes);
            // The hanging edge must follow the 16-degree slope: 0.138 is half the sine of 16
            // degrees and 0.48 half its cosine, which finds the canvas's front end for any depth.
            // A new angle needs both factors worked out again.
            shape
                .Block(color, (x, 0, 0), (width / Stripes, 0.1, depth), (-16, 0, 0))
                .Block(color, (x, -0.1 - depth * 0.138, -depth * 0.48), (width / Stripes, 0.26, 0.07));
        }
    }

    /// <summary>
    /// Gold petals get a Flame heart, since a Gold one would vanish among them. The second petal
    /// bar lies 0.005 higher, which keeps the crossing top faces from flickering.
    /// </summary>
    internal static void Flower(Shape shape, Color petals) =>
        shape
            .Box(Leaves, 0, (0.05, 0.3, 0.05))
            .Box(petals, (0, 0.28, 0), (0.34, 0.06, 0.13))
            .Box(petals, (0, 0.285, 0), (0.13, 0.06, 0.34))
            .Box(petals == Gold ? Flame : Gold, (0, 0.3, 0), (0.12, 0.08, 0.12));

    /// <summary>A market stall with a striped awning and trays of wares on its counter.</summary>
    internal static Model Stall(string name, Color stripe, Color[] wares) =>
        new(
            name,
            stall =>
            {
                // The front posts are shorter, 2.3 against 2.6, because the awning slopes down
                // over them; change its height or tilt and both lengths must follow.
                stall
                    .Box(Timber, (0, 0, -0.35), (2.5, 0.75, 0.9))
                    .Box(Planks, (0, 0.72, -0.4), (2.75, 0.12, 1.1))
                    .BothSides(side =>
                        stall
                            .Box(Trunk, (side * 1.3, 0, 0.9), (0.14, 2.6, 0.14))
                            .Box(Trunk, (side * 1.3, 0, -0.2), (0.14, 2.3, 0.14))
                    )
                    .Group((0, 2.48, 0.4), roof => Awning(roof, stripe, width: 3, depth: 1.6));
                // The offset centres exactly three trays, at -0.82, 0 and 0.82. A fourth would
                // land at 1.64, past the counter's edge at 1.375. Their height, 0.84, is the
                // counter's top.
                for (var tray = 0; tray < wares.Length; tray++)
                {
                    // A fresh variable for each tray, so that its builder keeps its own colour
                    // rather than reading the shared loop counter.
                    var ware = wares[tray];
                    stall.Group(
                        (tray * 0.82 - 0.82, 0.84, -0.55),
                        goods =>
                            goods
                                .Box(Trunk, 0, (0.72, 0.12, 0.66))
                                .Around(4, heap => heap.Box(ware, (0.15, 0.1, 0.14), 0.24))
                                .Box(ware.Shade(1.1), (0, 0.28, 0), 0.24, (0, 30, 0))
                    );
                }
            }
        );
}
