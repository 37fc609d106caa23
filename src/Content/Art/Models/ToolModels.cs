/*
 * Draws equipment from shared recipes, each coloured by a Finish. When the type initialises, each
 * recipe runs once per entry of Tiers to fill its list, so an index is a tier: 0 stone, 1 iron, 2
 * gold. Axe, Pickaxe and Sword hand their drawing to Tool, which names, scales and poses it and
 * adds the effect point, while Armour and PairOfBoots build their models directly. Static fields
 * initialise in textual order, so Tiers and Enchanted must stay above the fields that read them.
 */
using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>Equipment by tier: stone, iron, gold. A tool is gripped at its origin, points up and strikes towards +z.</summary>
public static class ToolModels
{
    /// <summary>The anchor for sparks, under the first child of every tool.</summary>
    public const string FxPoint = "Fx Point";

    /// <summary>
    /// Size takes effect only through Tool, so armour and boots measure the same in each tier.
    /// </summary>
    private sealed record Finish(string Name, Color Metal, Color Edge, Color Handle, Color Trim, double Size);

    /// <summary>
    /// Reordering these entries reorders all five lists together. The iron entry has its own metal
    /// colour, so changing Palette.Iron leaves it alone.
    /// </summary>
    private static readonly Finish[] Tiers =
    [
        new("Stone", Stone.Shade(0.88), Stone.Shade(1.15), Timber, Sapwood, 1),
        new("Iron", Color.Hex(0xa9c6e6), Linen, Trunk, Level, 1.08),
        new("Gold", Gold, Lamplight, Color.Hex(0x7a3b52), Danger, 1.16),
    ];

    /// <summary>
    /// Stands outside Tiers, so the lists never contain it; only the axe and pickaxe recipes are
    /// run with it.
    /// </summary>
    private static readonly Finish Enchanted = new(
        "Super",
        Crystal,
        Color.Hex(0xf3d9ff),
        Gold,
        Shallows,
        1.45
    );

    public static readonly IReadOnlyList<Model> Axes = [.. Tiers.Select(Axe)];
    public static readonly IReadOnlyList<Model> Pickaxes = [.. Tiers.Select(Pickaxe)];
    public static readonly IReadOnlyList<Model> Swords = [.. Tiers.Select(Sword)];
    public static readonly IReadOnlyList<Model> Armours = [.. Tiers.Select(Armour)];
    public static readonly IReadOnlyList<Model> Boots = [.. Tiers.Select(PairOfBoots)];

    public static readonly Model SuperAxe = Axe(Enchanted);
    public static readonly Model SuperPickaxe = Pickaxe(Enchanted);

    /// <summary>For digging up chests; its blade's tip is "Fx Point".</summary>
    public static readonly Model Shovel = new(
        "Shovel",
        shovel =>
            shovel
                .Box(Timber, (0, -0.2, 0), (0.09, 1.3, 0.09))
                .Box(Sapwood, (0, 0.42, 0), (0.26, 0.08, 0.1))
                .Box(Iron, (0, -0.98, 0.02), (0.36, 0.42, 0.06), taper: 0.8)
                .Part(FxPoint, (0, -1.2, 0.02))
    );

    /// <summary>What is left in the hand when a tool wears out.</summary>
    public static readonly Model Broken = new(
        "Broken tool",
        tool =>
            tool.Box(Timber, (0, -0.2, 0), (0.12, 0.55, 0.12))
                .Box(Sapwood, (0, 0.33, 0.02), (0.09, 0.22, 0.07), (12, 0, 0), taper: 0.2)
    );

    /// <summary>
    /// The blade is pitched -90 degrees to lie along z: it starts at 0.42 and runs 0.52 back to
    /// -0.10, inside the head block. The taper therefore thins it towards the haft and leaves the
    /// broad end at the edge.
    /// </summary>
    private static Model Axe(Finish finish) =>
        Tool(
            finish,
            "axe",
            tip: (0, 0.76, 0.5),
            axe =>
                Haft(axe, finish)
                    .Block(finish.Metal, (0, 0.76, -0.02), (0.2, 0.26, 0.32))
                    .Box(finish.Metal, (0, 0.76, 0.42), (0.13, 0.32, 0.52), (-90, 0, 0), taper: 0.5)
                    .Block(finish.Edge, (0, 0.76, 0.46), (0.09, 0.54, 0.1))
        );

    /// <summary>
    /// The sign of side mirrors offset and pitch together. Pitches past 90 degrees make the arms
    /// droop: the first length ends near z 0.16 + 0.28 * sin 106 = 0.43, where the second begins,
    /// and that one ends near y 0.61, z 0.66, close to the tip. Move one and the others must
    /// follow.
    /// </summary>
    private static Model Pickaxe(Finish finish) =>
        Tool(
            finish,
            "pickaxe",
            tip: (0, 0.62, 0.62),
            pick =>
                Haft(pick, finish)
                    .Block(finish.Metal, (0, 0.84, 0), (0.2, 0.22, 0.42))
                    .BothSides(side =>
                        pick.Box(
                                finish.Metal,
                                (0, 0.85, side * 0.16),
                                (0.17, 0.28, 0.19),
                                (side * 106, 0, 0),
                                taper: 0.8
                            )
                            .Box(
                                finish.Edge,
                                (0, 0.78, side * 0.41),
                                (0.135, 0.3, 0.15),
                                (side * 124, 0, 0),
                                taper: 0.2
                            )
                    )
        );

    /// <summary>
    /// Pieces stack along y: the blade runs from 0.28 to 0.28 + 0.66 = 0.94, where the point
    /// starts. The metal is narrower but thicker than the edge piece, so it stands out as a rib.
    /// </summary>
    private static Model Sword(Finish finish) =>
        Tool(
            finish,
            "sword",
            tip: (0, 1, 0),
            sword =>
                sword
                    .Box(finish.Handle, (0, -0.16, 0), (0.11, 0.34, 0.11))
                    .Block(finish.Trim, (0, -0.2, 0), 0.17)
                    .Box(finish.Trim, (0, 0.16, 0), (0.16, 0.12, 0.52))
                    .Box(finish.Edge, (0, 0.28, 0), (0.07, 0.66, 0.26))
                    .Box(finish.Metal, (0, 0.28, 0), (0.1, 0.66, 0.12))
                    .Box(finish.Edge, (0, 0.94, 0), (0.07, 0.2, 0.26), taper: 0.1)
        );

    /// <summary>
    /// The dark neck opening shows because its top, 0.7 + 0.04 = 0.74, clears the metal's 0.1 +
    /// 0.62 = 0.72.
    /// </summary>
    private static Model Armour(Finish finish) =>
        new(
            $"{finish.Name} armour",
            armour =>
                armour
                    .Box(finish.Metal, (0, 0.1, 0), (0.56, 0.62, 0.36), taper: 1.2)
                    .Box(finish.Handle, 0, (0.62, 0.14, 0.42))
                    .Block(finish.Edge, (0, 0.07, -0.21), (0.16, 0.16, 0.05))
                    .Block(finish.Trim, (0, 0.46, -0.2), (0.18, 0.18, 0.07), (0, 0, 45))
                    .Box(Coal, (0, 0.7, 0), (0.3, 0.04, 0.26))
                    .BothSides(side =>
                        armour.Block(
                            finish.Edge,
                            (side * 0.4, 0.64, 0),
                            (0.32, 0.22, 0.44),
                            (0, 0, side * -22)
                        )
                    )
        )
        {
            IconView = new() { Yaw = -12, Pitch = 14 },
        };

    /// <summary>
    /// As with the armour's neck, the dark opening has to clear the cuff: 0.66 against 0.65.
    /// </summary>
    private static Model PairOfBoots(Finish finish) =>
        new(
            $"{finish.Name} boots",
            boots =>
                boots.BothSides(side =>
                    boots
                        .Box(finish.Handle, (side * 0.21, 0, -0.1), (0.34, 0.08, 0.58))
                        .Box(finish.Metal, (side * 0.21, 0.06, 0.02), (0.3, 0.5, 0.3))
                        .Box(finish.Edge, (side * 0.21, 0.06, -0.22), (0.3, 0.2, 0.3))
                        .Box(finish.Trim, (side * 0.21, 0.5, 0.02), (0.37, 0.15, 0.37))
                        .Box(Coal, (side * 0.21, 0.64, 0.02), (0.22, 0.02, 0.22))
                )
        );

    /// <summary>
    /// The scale covers the group alone. The effect point is its sibling, so the tip is multiplied
    /// separately: for the gold axe, (0, 0.76, 0.5) * 1.16 gives (0, 0.88, 0.58). Recipes give the
    /// tip unscaled.
    /// </summary>
    private static Model Tool(Finish finish, string kind, Xyz tip, Action<Shape> draw) =>
        new(
            $"{finish.Name} {kind}",
            tool =>
                tool.Part(
                    "Tool",
                    0,
                    part =>
                        part.Group(0, draw, scale: finish.Size).Part(FxPoint, tip.Vector * (float)finish.Size)
                )
        )
        {
            StandsOut = true,
            IconView = new()
            {
                Yaw = -105,
                Pitch = 10,
                Roll = 38,
            },
        };

    /// <summary>
    /// Returns the shape so that the axe and pickaxe can chain their heads onto it.
    /// </summary>
    private static Shape Haft(Shape tool, Finish finish) =>
        tool.Box(finish.Handle, (0, -0.22, 0), (0.12, 1.22, 0.12))
            .Box(finish.Trim, (0, -0.24, 0), (0.155, 0.12, 0.155))
            .Box(finish.Trim, (0, 0.5, 0), (0.15, 0.12, 0.15));
}
