namespace Cobbleholm.Content;

/// <summary>The joints that every person shares, by their paths. People are about 2 tall and face +z.</summary>
public static class PersonRig
{
    public const string Body = "Body";
    public const string LeftLeg = Body + "/Left leg";
    public const string RightLeg = Body + "/Right leg";
    public const string Torso = Body + "/Torso";
    public const string Head = Torso + "/Head";
    public const string Eyes = Head + "/Eyes";

    /// <summary>The joint of his hair, or of whatever else he has on his head, which a hat that covers it hides.</summary>
    public const string HairJoint = "Hair";

    public const string Hair = Head + "/" + HairJoint;
    public const string LeftArm = Torso + "/Left arm";
    public const string RightArm = Torso + "/Right arm";

    /// <summary>A tool goes under it with no offset or turn.</summary>
    public const string RightHand = RightArm + "/Right hand";

    public const string LeftHand = LeftArm + "/Left hand";

    internal const float HipHeight = 0.52f;

    /// <summary>What tells one person from another: plain colours, and what is drawn on the bare head and torso.</summary>
    internal sealed record Outfit(
        Color Shirt,
        Color Trousers,
        Color Shoes,
        Action<Shape> OnHead,
        Action<Shape> OnTorso
    );

    internal static Model Person(string name, Outfit outfit) =>
        new(
            name,
            person =>
                person.Part(
                    Body,
                    (0, HipHeight, 0),
                    body =>
                        body.BothSides(side =>
                                body.Part(
                                    $"{SideName(side)} leg",
                                    (side * 0.17, 0, 0),
                                    leg => DrawLeg(leg, outfit)
                                )
                            )
                            .Part("Torso", 0, torso => DrawTorso(torso, outfit))
                )
        )
        {
            StandsOut = true,
        };

    /// <summary>Head and shoulders, for a dialogue.</summary>
    internal static Model Bust(string name, Outfit outfit) =>
        new(
            name,
            bust =>
                bust.Box(outfit.Shirt, (0, -0.24, 0), (0.95, 0.26, 0.5), taper: 0.8)
                    .Part("Head", 0, head => DrawHead(head, outfit))
        )
        {
            StandsOut = true,
            IconView = new()
            {
                Size = 256,
                Yaw = 166,
                Pitch = 6,
                OutlineWidth = 0.02f,
            },
        };

    /// <summary>Draws what is on the head as a part of its own, the hair joint, so that a hat can hide it.</summary>
    internal static Action<Shape> AsHair(Action<Shape> draw) => head => head.Part(HairJoint, 0, draw);

    private static string SideName(int side) => side < 0 ? "Left" : "Right";

    private static void DrawLeg(Shape leg, Outfit outfit) =>
        leg.Box(outfit.Trousers, (0, -0.38, 0), (0.29, 0.44, 0.32))
            .Box(outfit.Shoes, (0, -HipHeight, 0.05), (0.31, 0.19, 0.44));

    private static void DrawTorso(Shape torso, Outfit outfit)
    {
        outfit.OnTorso(torso.Box(outfit.Shirt, (0, -0.02, 0), (0.7, 0.62, 0.46), taper: 0.94));
        torso
            .Part("Head", (0, 0.58, 0), head => DrawHead(head, outfit))
            .BothSides(side =>
                torso.Part(
                    $"{SideName(side)} arm",
                    (side * 0.45, 0.47, 0),
                    arm =>
                        arm.Box(outfit.Shirt, (0, -0.2, 0), (0.26, 0.3, 0.28))
                            .Box(Palette.Skin, (0, -0.4, 0), (0.19, 0.24, 0.2))
                            .Box(Palette.Skin, (0, -0.58, 0), 0.24)
                            .Part($"{SideName(side)} hand", (0, -0.47, 0))
                )
            );
    }

    private static void DrawHead(Shape head, Outfit outfit)
    {
        head.Box(Palette.Skin, 0, (0.92, 0.8, 0.8))
            .Block(Palette.Skin.Shade(0.93), (0, 0.27, 0.42), (0.12, 0.1, 0.09))
            .Block(Color.Hex(0xa8443c), (0, 0.13, 0.4), (0.18, 0.05, 0.02))
            .BothSides(side =>
                head.Block(Color.Hex(0xa8443c), (side * 0.105, 0.155, 0.4), (0.05, 0.05, 0.02))
                    .Block(Color.Hex(0xff9d8a), (side * 0.31, 0.22, 0.4), (0.14, 0.09, 0.02))
                    .Block(Palette.Skin, (side * 0.48, 0.34, 0.02), (0.1, 0.2, 0.16))
            )
            .Part(
                "Eyes",
                (0, 0.4, 0.4),
                eyes =>
                    eyes.BothSides(side =>
                        eyes.Block(Palette.Ink, (side * 0.2, 0, 0), (0.14, 0.22, 0.03))
                            .Block(Palette.Linen, (side * 0.2 + 0.025, 0.055, 0.012), (0.055, 0.07, 0.02))
                    )
            );
        outfit.OnHead(head);
    }
}
