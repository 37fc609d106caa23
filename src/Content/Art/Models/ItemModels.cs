/*
 * Draws the models of carried goods and the tutorial arrow, handing Model a name and a callback
 * that adds solids to a Shape. Ore lumps come from RockModels.Lump and logs from Log, which the
 * sawmill in StationModels also uses, so a change to either helper shows in other models. The
 * fields Stone, Earth, Planks and Crystal hide the palette colours of the same names, which is why
 * those colours are written with the Palette prefix here.
 */
using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>What is gathered and carried. Each stands on its origin within one cell; planks and bars stack 0.25 high.</summary>
public static class ItemModels
{
    public static readonly Model Wood = new(
        "Wood",
        item =>
        {
            item.BothSides(side => Log(item, (side * 0.22, 0.22, side * 0.03), 0.44, 0.84));
            // Rests in the groove of the lower two: logs 0.44 thick with centres 0.44 apart put
            // the third about 0.38 higher, 0.22 + 0.38 = 0.6.
            Log(item, (0, 0.6, 0), 0.44, 0.8);
        }
    );

    public static readonly Model Stone = new(
        "Stone",
        item =>
            item.Box(Palette.Stone.Shade(1.08), (-0.05, 0, 0.05), (0.76, 0.62, 0.72), taper: 0.76)
                .Box(Palette.Stone.Shade(0.92), (0.27, 0, -0.24), (0.38, 0.32, 0.38), (0, 25, 0), taper: 0.75)
    );

    public static readonly Model Earth = new(
        "Earth",
        item =>
            item.Prism(Palette.Earth.Shade(0.92), 0, 0.82, 0.44, taper: 0.5)
                .Around(
                    3,
                    clod => clod.Box(Palette.Earth.Shade(1.1), (0.1, 0, -0.33), 0.24, (0, 20, 0), taper: 0.8)
                )
                .Box(Go, (0, 0.42, 0), (0.06, 0.18, 0.06))
                .BothSides(side => item.Box(Grass, (0, 0.56, 0), (0.06, 0.28, 0.18), (0, 0, side * 58)))
    );

    /// <summary>
    /// The colours match RockModels.IronOre, so the lump looks like the outcrop it belongs to;
    /// change both together.
    /// </summary>
    public static readonly Model IronOre = new(
        "Iron ore lump",
        item => RockModels.Lump(item, Slate, Rust, (0.76, 0.56, 0.72))
    );

    public static readonly Model GoldOre = new(
        "Gold ore lump",
        item => RockModels.Lump(item, Color.Hex(0x5d5273), Gold, (0.76, 0.56, 0.72))
    );

    public static readonly Model SilverOre = new(
        "Silver ore lump",
        item => RockModels.Lump(item, Slate.Shade(0.7), Iron, (0.76, 0.56, 0.72))
    );

    /// <summary>
    /// The upper boards start at 0.125 and end at 0.245, just under the stacking step of 0.25, so
    /// the next bundle does not cut into them.
    /// </summary>
    public static readonly Model Planks = new(
        "Planks",
        item =>
            item.BothSides(side =>
                item.Box(Palette.Planks, (0, 0, side * 0.19), (0.92, 0.12, 0.34))
                    .Box(
                        Palette.Planks.Shade(1.12),
                        (side * 0.04, 0.125, side * 0.18),
                        (0.9, 0.12, 0.32),
                        (0, side * 3, 0)
                    )
            )
    );

    /// <summary>
    /// The linen band ends at 0.23 + 0.02 = 0.25, exactly the stacking step, while the iron stops
    /// at 0.24.
    /// </summary>
    public static readonly Model IronBar = new(
        "Iron bar",
        item =>
            item.Box(Iron.Shade(0.92), 0, (0.88, 0.24, 0.46), taper: 0.8)
                .Box(Linen, (0, 0.23, 0), (0.44, 0.02, 0.14))
    );

    /// <summary>
    /// Drawn lying flat, then pitched upright about its middle, which sits at 0.4, the radius, so
    /// the rim touches the ground. Thicknesses of 0.14, 0.18 and 0.22 let each inner piece stand
    /// out by 0.02 on both faces.
    /// </summary>
    public static readonly Model Coin = new(
        "Coin",
        item =>
            item.Group(
                (0, 0.4, 0),
                coin =>
                    coin.Disc(Palette.Action, 0, 0.8, 0.14)
                        .Disc(Gold.Shade(1.08), 0, 0.64, 0.18)
                        .Block(Palette.Action, 0, (0.13, 0.22, 0.36)),
                turn: (90, 0, 0)
            )
    )
    {
        IconView = new() { Yaw = -14, Pitch = 6 },
    };

    /// <summary>
    /// Three lengths of one width meet without a step: a point turned upside down from 0.36 to the
    /// ground, a straight middle up to 0.68 and a point up to 1.
    /// </summary>
    public static readonly Model Crystal = new(
        "Crystal",
        item =>
            item.Prism(Palette.Crystal.Shade(0.85), (0, 0.36, 0), 0.52, 0.36, (180, 0, 0), taper: 0, sides: 6)
                .Prism(Palette.Crystal, (0, 0.36, 0), 0.52, 0.32, sides: 6)
                .Prism(Palette.Crystal.Shade(1.3), (0, 0.68, 0), 0.52, 0.32, taper: 0, sides: 6)
    )
    {
        IconView = new()
        {
            Yaw = 0,
            Pitch = 14,
            Roll = 15,
        },
    };

    /// <summary>
    /// The base widens from 0.36 by 1.9 to about 0.68, the width of the middle, so the two join
    /// smoothly.
    /// </summary>
    public static readonly Model StaminaFruit = new(
        "Stamina fruit",
        item =>
            item.Prism(Danger, 0, 0.36, 0.2, taper: 1.9)
                .Prism(Danger.Shade(1.08), (0, 0.2, 0), 0.68, 0.28)
                .Prism(Danger.Shade(1.15), (0, 0.48, 0), 0.68, 0.14, taper: 0.6)
                .Box(Trunk, (0, 0.6, 0), (0.07, 0.22, 0.07), (0, 0, 10))
                .Box(Go, (0, 0.68, 0), (0.06, 0.34, 0.2), (0, 0, -65))
    );

    /// <summary>Points down at its origin, leaning back so that the camera sees it broadside.</summary>
    public static readonly Model TutorialArrow = new(
        "Tutorial arrow",
        arrow =>
            arrow.Part(
                "Arrow",
                0,
                part =>
                    part.Group(0, rim => Arrow(rim, Linen, width: 0.62, depth: 0.24), turn: (35, 0, 0))
                        .Group(
                            0,
                            face => Arrow(face, Palette.Action, width: 0.42, depth: 0.36),
                            turn: (35, 0, 0)
                        )
            )
    )
    {
        StandsOut = true,
        IconView = new() { Yaw = 0 },
    };

    /// <summary>A log lying along z, with its rings showing at both ends.</summary>
    internal static void Log(Shape shape, Xyz at, double width, double length) =>
        shape
            .Disc(Timber.Shade(0.9), at, width, length, (90, 0, 0))
            .Disc(Sapwood, at, width * 0.74, length + 0.02, (90, 0, 0))
            .Disc(Palette.Planks, at, width * 0.32, length + 0.04, (90, 0, 0));

    /// <summary>
    /// Width is added to the lengths too, so the wider rim shows 0.1 beyond the face all round,
    /// while its smaller depth lets the face stand out in front. The arms cross at the tip: for the
    /// rim, 0.74 - (0.735 + 0.31) * 0.707 is about 0, which puts the point on the origin.
    /// </summary>
    private static void Arrow(Shape shape, Color color, double width, double depth) =>
        shape
            .Block(color, (0, 1.3, 0), (width, 1.2 + width, depth))
            .BothSides(side =>
                shape.Block(color, (side * 0.3, 0.74, 0), (width, 0.85 + width, depth), (0, 0, side * -45))
            );
}
