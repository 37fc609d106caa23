/*
 * Draws the goose as a body with tail, neck, wings and legs hung from it, and names those joints
 * for the clips in GooseAnimation. Unlike the enemies' legs, the goose's are children of the body,
 * so a bob or roll of the body carries them along. The part names written in the drawing code must
 * spell the same paths as the constants.
 */
using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>The goose's model and its joints, by their paths. It is about 0.9 tall and faces +z.</summary>
public static class GooseRig
{
    public const string Body = "Body";
    public const string Neck = Body + "/Neck";

    /// <summary>The plume that the belt plucks.</summary>
    public const string Tail = Body + "/Tail";
    public const string Head = Neck + "/Head";
    public const string LeftWing = Body + "/Left wing";
    public const string RightWing = Body + "/Right wing";
    public const string LeftLeg = Body + "/Left leg";
    public const string RightLeg = Body + "/Right leg";

    /// <summary>
    /// Serves as the body joint's height, the leg's length and the base of the clips' height keys,
    /// so all three change together.
    /// </summary>
    internal const float HipHeight = 0.34f;

    private static readonly Color Feathers = Linen;
    /// <summary>
    /// Colours the legs and feet too, in DrawLeg.
    /// </summary>
    private static readonly Color Beak = Color.Hex(0xff9a2e);

    /// <summary>
    /// The neck's resting pitch of -8 is repeated as a key in GooseAnimation's clips; change both,
    /// or the neck jumps as a clip starts.
    /// </summary>
    public static readonly Model Goose = new(
        "Goose",
        goose =>
            goose.Part(
                "Body",
                (0, HipHeight, 0),
                body =>
                    body.Box(Feathers, (0, -0.04, -0.02), (0.46, 0.34, 0.66), taper: 0.86)
                        .Part("Tail", (0, 0.1, -0.36), DrawTail)
                        .Box(Stone.Shade(1.15), (0, -0.06, 0.02), (0.38, 0.06, 0.5))
                        .Part("Neck", (0, 0.22, 0.24), DrawNeck, (-8, 0, 0))
                        .BothSides(side =>
                            body.Part(
                                    $"{Side(side)} wing",
                                    (side * 0.24, 0.24, 0.06),
                                    wing =>
                                        wing.Box(
                                            Feathers.Shade(0.86),
                                            (side * 0.01, -0.26, -0.1),
                                            (0.07, 0.28, 0.5),
                                            taper: 0.9
                                        )
                                )
                                .Part($"{Side(side)} leg", (side * 0.11, 0, 0.02), DrawLeg)
                        )
            )
    )
    {
        StandsOut = true,
        IconView = new()
        {
            Size = 256,
            Yaw = 150,
            Pitch = 16,
        },
    };

    /// <summary>
    /// Its result becomes part of a joint's name, such as "Left wing", so the words must match the
    /// path constants.
    /// </summary>
    private static string Side(int side) => side < 0 ? "Left" : "Right";

    /// <summary>
    /// The head rests at a pitch of 10, the value its idle clips begin with.
    /// </summary>
    private static void DrawNeck(Shape neck) =>
        neck.Box(Feathers, 0, (0.15, 0.4, 0.15), taper: 0.85)
            .Part(
                "Head",
                (0, 0.38, 0),
                head =>
                    head.Box(Feathers, (0, 0, 0.03), (0.2, 0.19, 0.28))
                        .Block(Beak, (0, 0.07, 0.22), (0.11, 0.08, 0.16))
                        .Block(Beak.Shade(0.8), (0, 0.03, 0.2), (0.09, 0.03, 0.12))
                        .BothSides(side => head.Block(Ink, (side * 0.102, 0.12, 0.08), (0.02, 0.05, 0.05))),
                (10, 0, 0)
            );

    private static void DrawTail(Shape tail) =>
        tail.Box(Feathers.Shade(0.94), 0, (0.26, 0.14, 0.18), (-24, 0, 0), taper: 0.5);

    /// <summary>
    /// The leg joint is level with the body joint, so going down by HipHeight ends at 0, the
    /// ground. The foot is 0.03 thick and centred 0.015 above that, so its underside lies on the
    /// ground.
    /// </summary>
    private static void DrawLeg(Shape leg) =>
        leg.Box(Beak, (0, -HipHeight, 0), (0.06, HipHeight, 0.06))
            .Block(Beak, (0, -HipHeight + 0.015, 0.07), (0.15, 0.03, 0.2));
}
