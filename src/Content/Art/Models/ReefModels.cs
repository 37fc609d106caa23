using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>The Harbour's reef and lighthouse: branching coral on the sand, a broken-off sprig, and the lighthouse's lamp.</summary>
public static class ReefModels
{
    /// <summary>Warmer than brick and pinker than rust, so that coral is told from both at a glance.</summary>
    public static readonly Color Coral = Color.Hex(0xff6f7d);

    /// <summary>The tips of its branches, bleached by the sun.</summary>
    public static readonly Color CoralTips = Color.Hex(0xffc2c8);

    /// <summary>Where the beam starts, from the lamp's middle.</summary>
    private const double BeamStart = 0.45;

    /// <summary>How far the beam reaches over the bay.</summary>
    public const double BeamLength = 4;

    /// <summary>A clump of coral in the shallows: a thick stem with three branches that break before it.</summary>
    public static readonly MineableModel Reef = new(
        "Coral reef",
        root: root =>
            root.Box(Sand.Shade(0.92), 0, (1.2, 0.14, 1.0), (0, 15, 0), taper: 0.8)
                .Box(Coral.Shade(0.8), (0.7, 0, 0.45), (0.3, 0.22, 0.3), (0, 30, 0), taper: 0.7)
                .Box(Shallows, (-0.6, 0, -0.55), (0.22, 0.14, 0.22), (0, -10, 0), taper: 0.7),
        parts: parts =>
            parts
                .Part("Stem", 0, stem => Branch(stem, Coral.Shade(0.92), 1.5, 0.55), (0, 10, 0))
                .Part("Left", (-0.3, 0.6, 0.1), left => Branch(left, Coral, 1.0, 0.36), (0, 0, 34))
                .Part(
                    "Right",
                    (0.28, 0.7, -0.08),
                    right => Branch(right, Coral.Shade(1.06), 0.95, 0.34),
                    (12, 0, -32)
                )
                .Part(
                    "Crest",
                    (0.02, 1.4, 0.08),
                    crest => Branch(crest, Coral.Shade(1.1), 0.7, 0.3),
                    (-18, 20, 8)
                ),
        width: 1.3f,
        height: 2.3f
    );

    /// <summary>A sprig broken off the reef, as it is carried.</summary>
    public static readonly Model Sprig = new(
        "Coral",
        item =>
            item.Box(Coral.Shade(0.9), 0, (0.3, 0.5, 0.3), taper: 0.8)
                .Group((-0.08, 0.3, 0), left => Branch(left, Coral, 0.42, 0.16), turn: (0, 0, 38))
                .Group(
                    (0.08, 0.35, 0),
                    right => Branch(right, Coral.Shade(1.08), 0.38, 0.15),
                    turn: (0, 0, -34)
                )
                .Block(CoralTips, (0, 0.56, 0), 0.16, (20, 30, 10))
    )
    {
        IconView = new() { Pitch = 14 },
    };

    /// <summary>The lamp in the lantern room, and its beam, which sweeps round once the lighthouse stands.</summary>
    public static readonly Model Lamp = new(
        "Lighthouse lamp",
        lamp =>
            lamp.Glow(
                "Light",
                0,
                light =>
                    light
                        .Block(Lamplight, 0, (0.55, 0.7, 0.55), (0, 45, 0))
                        .Glow(
                            "Beam",
                            0,
                            beam =>
                                beam.BothSides(side =>
                                    beam.Box(
                                        Lamplight.Shade(1.05),
                                        (side * BeamStart, 0, 0),
                                        (0.16, BeamLength, 0.16),
                                        (0, 0, -side * 80),
                                        taper: 4
                                    )
                                )
                        )
            )
    );

    /// <summary>A stalk that narrows to a pale tip.</summary>
    private static void Branch(Shape branch, Color color, double length, double width) =>
        branch
            .Box(color, 0, (width, length, width), taper: 0.7)
            .Block(CoralTips, (0, length, 0), width * 0.75, (15, 25, 10));
}
