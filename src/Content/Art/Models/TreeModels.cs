/*
 * Builds four mineable trees, each from a root that holds the stump and a stack of named parts
 * above it. Oak, maple and cherry share the Broadleaf recipe and differ in colours and fruit,
 * while the pine stacks three calls of PineTier. Stump serves both kinds, and its bark has to
 * match the trunk's colour because the two are drawn separately. The width and height given to
 * each model are plain numbers, not measured from the parts, so they need changing along with the
 * shapes.
 */
using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>The trees: a trunk and three layers of crown each.</summary>
public static class TreeModels
{
    /// <summary>
    /// Must stay above Oak, which reads it during static initialisation.
    /// </summary>
    private static readonly Color OakLeaf = Color.Hex(0x52b943);
    private static readonly Color PineNeedle = Color.Hex(0x27ab70);

    public static readonly MineableModel Oak = Broadleaf("Oak", Trunk, OakLeaf, fruit: Danger);
    public static readonly MineableModel Maple = Broadleaf("Maple", Trunk, Color.Hex(0xff9d2e), fruit: null);
    public static readonly MineableModel Cherry = Broadleaf(
        "Cherry",
        Trunk.Shade(0.85),
        Color.Hex(0xff9fc4),
        fruit: Linen
    );

    /// <summary>
    /// Going up, each tier is narrower (2.3, 1.8, 1.25), turned 22 degrees further and 0.14 lighter
    /// than the one below, so the corners don't line up. The topmost piece ends at 2.85 + 0.85 +
    /// 0.6 = 4.3, which is the height given below.
    /// </summary>
    public static readonly MineableModel Pine = new(
        "Pine",
        root: root => Stump(root, Trunk.Shade(0.85), 0.56),
        parts: parts =>
            parts
                .Part(
                    "Trunk",
                    (0, 0.3, 0),
                    trunk => trunk.Box(Trunk.Shade(0.85), 0, (0.52, 1.2, 0.52), taper: 0.85)
                )
                .Part("Skirt", (0, 1.1, 0), tier => PineTier(tier, 2.3, 0, 0.9))
                .Part("Crown", (0, 2.0, 0), tier => PineTier(tier, 1.8, 22, 1.04))
                .Part(
                    "Top",
                    (0, 2.85, 0),
                    tier =>
                        PineTier(tier, 1.25, 44, 1.18)
                            .Box(
                                PineNeedle.Shade(1.3),
                                (0, 0.85, 0),
                                (0.62, 0.6, 0.62),
                                (0, 66, 0),
                                taper: 0.25
                            )
                ),
        width: 0.8f,
        height: 4.3f
    );

    /// <summary>
    /// A null fruit leaves the crown bare. The highest leaves end at 2.9 + 0.55 + 0.3 = 3.75, just
    /// under the stated height.
    /// </summary>
    private static MineableModel Broadleaf(string name, Color bark, Color leaf, Color? fruit) =>
        new(
            name,
            root: root => Stump(root, bark, 0.66),
            parts: parts =>
                parts
                    .Part(
                        "Trunk",
                        (0, 0.3, 0),
                        trunk =>
                            trunk
                                .Box(bark, 0, (0.6, 1.6, 0.6), taper: 0.8)
                                .Box(bark, (0.1, 0.7, 0), (0.26, 0.95, 0.26), (0, 0, -48))
                                .Box(bark, (-0.1, 0.9, 0), (0.22, 0.8, 0.22), (0, 0, 50))
                    )
                    .Part(
                        "Crown",
                        (0, 1.65, 0),
                        crown => Fruit(crown.Box(leaf.Shade(0.95), 0, (1.9, 1.35, 1.9)), fruit)
                    )
                    .Part(
                        "Boughs",
                        (0, 1.5, 0),
                        boughs =>
                            boughs
                                .Box(leaf.Shade(0.86), (0.9, 0, 0.2), (0.95, 0.9, 1.15))
                                .Box(leaf.Shade(1.03), (-0.9, 0.3, -0.3), (0.85, 0.85, 1.05))
                                .Box(leaf.Shade(0.88), (-0.3, -0.05, 0.85), (1.1, 0.85, 0.85))
                                .Box(leaf.Shade(1.0), (0.3, 0.1, -0.9), (0.95, 0.75, 0.75))
                    )
                    .Part(
                        "Top",
                        (0, 2.9, 0),
                        top =>
                            top.Box(leaf.Shade(1.1), (-0.12, 0, 0.1), (1.25, 0.62, 1.25))
                                .Box(leaf.Shade(1.2), (0.42, 0, -0.38), (0.7, 0.36, 0.7))
                                .Box(leaf.Shade(1.22), (-0.25, 0.55, 0.2), (0.6, 0.3, 0.6))
                    ),
            width: 0.9f,
            height: 3.8f
        );

    /// <summary>
    /// The crown is 1.9 wide, so its side lies at 0.95; a fruit 0.24 across placed at 0.98 sits
    /// partly sunk in the leaves. Widening the crown without moving the fruit would bury it.
    /// </summary>
    private static void Fruit(Shape crown, Color? color)
    {
        if (color is { } ripe)
            crown.Around(4, side => side.Block(ripe, (-0.5, 0.95, -0.98), 0.24));
    }

    /// <summary>
    /// The darker slab is 0.24 tall and the needles start at 0.18, so the two overlap and leave no
    /// gap; the slab is also slightly wider and shows as a shaded rim.
    /// </summary>
    private static Shape PineTier(Shape tier, double width, double yaw, double shade) =>
        tier.Box(PineNeedle.Shade(shade * 0.9), 0, (width, 0.24, width), (0, yaw, 0))
            .Box(
                PineNeedle.Shade(shade),
                (0, 0.18, 0),
                (width * 0.96, 0.9, width * 0.96),
                (0, yaw, 0),
                taper: 0.45
            );

    /// <summary>
    /// The pale cut face tops the bark by 0.02 (0.36 against 0.34). It is narrower than the trunk,
    /// which starts at 0.3 and so hides it for as long as the trunk stands.
    /// </summary>
    private static void Stump(Shape stump, Color bark, double width) =>
        stump
            .Box(bark, 0, (width + 0.16, 0.34, width + 0.16), taper: 0.85)
            .Box(Sapwood, (0, 0.32, 0), (width - 0.16, 0.04, width - 0.16))
            .Around(3, side => side.Box(bark, (0, 0, width * 0.68), (0.28, 0.18, 0.36), taper: 0.7));
}
