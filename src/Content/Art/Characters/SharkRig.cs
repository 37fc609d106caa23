/*
 * Builds the shark as a tree of blocks and gives the path of each joint from the root. Shark's
 * drawing makes the body and side fins and hands the rest to DrawHead and DrawTail, which nest the
 * jaw and the tail fin. Offsets are relative to the enclosing part, so a joint carries along what
 * hangs from it.
 */
using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>The shark's model and its joints, by their paths. It is about 2.4 long, faces +z and floats on its middle.</summary>
public static class SharkRig
{
    /// <summary>
    /// These paths must match the names given to Part below; a renamed part needs its constant
    /// changed too.
    /// </summary>
    public const string Body = "Body";
    public const string Head = Body + "/Head";
    public const string Jaw = Head + "/Jaw";
    public const string Tail = Body + "/Tail";
    public const string TailFin = Tail + "/Fin";
    public const string LeftFin = Body + "/Left fin";
    public const string RightFin = Body + "/Right fin";

    /// <summary>Where the teeth meet, from its middle.</summary>
    public static readonly Vector3 Mouth = new(0, -0.08f, 1.3f);

    /// <summary>
    /// Static fields are set from top to bottom, so the colours stay above Shark, whose drawing
    /// reads them.
    /// </summary>
    private static readonly Color Back = Color.Hex(0x5f7a8f);
    private static readonly Color Belly = Linen.Shade(0.97);
    private static readonly Color Gum = Color.Hex(0xc8545a);

    /// <summary>
    /// The body block spans z -0.55 to 0.65, which puts the joints of tail and head at its ends. A
    /// side of -1 makes "Left fin" at x -0.3 with a roll of 18.
    /// </summary>
    public static readonly Model Shark = new(
        "Shark",
        shark =>
            shark.Part(
                Body,
                (0, 0, 0),
                body =>
                    body.Block(Back, (0, 0.02, 0.05), (0.62, 0.5, 1.2))
                        .Block(Belly, (0, -0.2, 0.05), (0.54, 0.16, 1.1))
                        .Box(Back.Shade(0.9), (0, 0.26, -0.05), (0.08, 0.62, 0.52), (-18, 0, 0), taper: 0.15)
                        .Part("Head", (0, 0, 0.62), DrawHead)
                        .Part("Tail", (0, 0.02, -0.55), DrawTail)
                        .BothSides(side =>
                            body.Part(
                                $"{(side < 0 ? "Left" : "Right")} fin",
                                (side * 0.3, -0.14, 0.25),
                                fin =>
                                    fin.Block(Back.Shade(0.92), (side * 0.22, 0, -0.08), (0.46, 0.05, 0.3)),
                                (0, 0, side * -18)
                            )
                        )
            )
    )
    {
        IconView = new()
        {
            Size = 256,
            Yaw = 120,
            Pitch = 20,
        },
    };

    /// <summary>
    /// The jaw is a part of its own, hinged near the back of the head, so it can open with its gum
    /// and teeth while snout and eyes stay.
    /// </summary>
    private static void DrawHead(Shape head) =>
        head.Block(Back, (0, 0.04, 0.28), (0.54, 0.36, 0.56))
            .Block(Back.Shade(1.05), (0, 0.02, 0.62), (0.4, 0.24, 0.22))
            .BothSides(side => head.Block(Ink, (side * 0.26, 0.1, 0.42), (0.04, 0.07, 0.07)))
            .Part(
                "Jaw",
                (0, -0.14, 0.05),
                jaw =>
                    jaw.Block(Belly, (0, -0.04, 0.3), (0.5, 0.12, 0.56))
                        .Block(Gum, (0, 0.03, 0.34), (0.4, 0.03, 0.42))
                        .BothSides(side =>
                        {
                            // The teeth stand at z 0.2, 0.34 and 0.48; the wide block after them
                            // closes the row at 0.58.
                            for (var tooth = 0; tooth < 3; tooth++)
                                jaw.Block(Linen, (side * 0.17, 0.07, 0.2 + tooth * 0.14), (0.05, 0.07, 0.04));
                        })
                        .Block(Linen, (0, 0.07, 0.58), (0.2, 0.07, 0.04))
            );

    /// <summary>
    /// The fin's joint lies near the tail's far end, so its own turn adds to the tail's.
    /// </summary>
    private static void DrawTail(Shape tail) =>
        tail.Block(Back, (0, 0, -0.3), (0.38, 0.34, 0.64))
            .Block(Belly, (0, -0.14, -0.25), (0.3, 0.08, 0.5))
            .Part(
                "Fin",
                (0, 0, -0.6),
                fin =>
                    fin.Block(Back.Shade(0.9), (0, 0.22, -0.12), (0.06, 0.55, 0.24), (28, 0, 0))
                        .Block(Back.Shade(0.9), (0, -0.16, -0.08), (0.06, 0.38, 0.2), (-30, 0, 0))
            );
}
