/*
 * Builds two enemy models out of nested parts and publishes the joint paths and hip heights that
 * the clips in EnemyAnimation move them by. Both models use the same part names, so one set of
 * clip builders can drive either body; only the hip height and stride differ. The body, head and
 * arms hang from the hips, while the two legs stand beside them at the model's root. A part's name
 * and the path constant for it must therefore change together, in both models.
 */
using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>
/// The Mine's two kinds of enemy, on one set of joints: a stocky stone brute that punches, and a broad ember crab
/// that rears up and slams the ground. Both face +z and stand on the origin.
/// </summary>
public static class EnemyRig
{
    /// <summary>
    /// The upper half's root. The legs are not under it, so a clip that pitches this joint, as the
    /// death fall does, tips body, head and arms while the legs keep their own pose.
    /// </summary>
    public const string Hips = "Hips";
    /// <summary>
    /// A path is the chain of part names joined by slashes. The models pass the bare name "Body"
    /// inside the hips part, so that literal has to equal the last piece of this constant.
    /// </summary>
    public const string Body = Hips + "/Body";
    /// <summary>
    /// Resolves to "Hips/Body/Head". Offsets add up along the path: the brute's head joint rests at
    /// 0.55 + 0.1 + 0.8 = 1.45, the crab's at 0.4 + 0 + 0.25 = 0.65.
    /// </summary>
    public const string Head = Body + "/Head";
    /// <summary>
    /// A child of the body, so its pitch adds to the body's lean. At the start of the brute's
    /// wind-up the body is at -12 and the arm at -40, which makes -52 against the hips.
    /// </summary>
    public const string LeftArm = Body + "/Left arm";
    /// <summary>
    /// The models choose this name when side is not negative and set the joint at side * 0.55, so
    /// right is +x and left is -x.
    /// </summary>
    public const string RightArm = Body + "/Right arm";
    /// <summary>
    /// Has no parent in its path, so the walk's bob on the hips does not lift it. For the same
    /// reason each model must give the leg joint the full hip height itself instead of an offset
    /// from the hips.
    /// </summary>
    public const string LeftLeg = "Left leg";
    /// <summary>
    /// Swings against the left leg in the walk and run. The crab draws two blocks under each leg
    /// joint, at z 0.15 and -0.15, so its four drawn legs move as two pairs.
    /// </summary>
    public const string RightLeg = "Right leg";

    /// <summary>
    /// Used for the hips joint, for the leg joints and as the base of the hips' height keys in the
    /// clips. Those keys are whole heights, not offsets: the idle goes from 0.55 to 0.57. A number
    /// that differed between model and clip would make the body jump when a clip starts.
    /// </summary>
    public const float BruteHips = 0.55f;
    /// <summary>
    /// Plays the same three parts for the crab. Its death clip brings the hips down to half of
    /// this, 0.4 * 0.5 = 0.2. The crab's body part has no offset from the hips, so both joints rest
    /// at this height.
    /// </summary>
    public const float CrabHips = 0.4f;

    /// <summary>
    /// The brute's hips, body, head, arms and legs are all shades of this one colour, so a change
    /// here recolours them together. Static fields are set in the order they are written, so the
    /// colours stay above the models whose drawing code reads them.
    /// </summary>
    private static readonly Color Rock = Slate.Shade(0.85);
    /// <summary>
    /// Only for the thin slab on top of the brute's body, at y 0.8 and 0.08 thick.
    /// </summary>
    private static readonly Color Lichen = Color.Hex(0x7fa36a);
    /// <summary>
    /// The crab's base colour, shaded from 0.8 on the legs to 1.15 on the claw tips, which keeps
    /// neighbouring blocks apart to the eye.
    /// </summary>
    private static readonly Color Shell = Color.Hex(0xb4532f);
    /// <summary>
    /// Shared by both enemies, and drawn only inside Glow parts: the eyes of each and the cracks on
    /// the crab's back.
    /// </summary>
    private static readonly Color Ember = Color.Hex(0xffb347);

    /// <summary>About 1.7 high: a boulder of a body on short legs, with long fists and glowing eyes.</summary>
    public static readonly Model Brute = new(
        "Stone brute",
        brute =>
            brute
                .Part(
                    Hips,
                    (0, BruteHips, 0),
                    hips =>
                        hips.Block(Rock.Shade(0.9), (0, 0, 0), (0.7, 0.25, 0.5))
                            .Part(
                                "Body",
                                (0, 0.1, 0),
                                body =>
                                    body.Block(Rock, (0, 0.4, 0), (0.95, 0.75, 0.7))
                                        .Block(Lichen, (0, 0.8, -0.05), (0.8, 0.08, 0.55))
                                        .Part(
                                            "Head",
                                            (0, 0.8, 0.15),
                                            head =>
                                                head.Block(
                                                        Rock.Shade(1.08),
                                                        (0, 0.15, 0.05),
                                                        (0.5, 0.36, 0.45)
                                                    )
                                                    .BothSides(side =>
                                                        head.Glow(
                                                            side < 0 ? "Left eye" : "Right eye",
                                                            (side * 0.12, 0.2, 0.29),
                                                            eye =>
                                                                eye.Block(Ember, (0, 0, 0), (0.1, 0.07, 0.03))
                                                        )
                                                    )
                                        )
                                        .BothSides(side =>
                                            body.Part(
                                                side < 0 ? "Left arm" : "Right arm",
                                                (side * 0.55, 0.62, 0),
                                                arm =>
                                                    arm.Block(
                                                            Rock.Shade(0.95),
                                                            (side * 0.08, -0.3, 0),
                                                            (0.26, 0.6, 0.28)
                                                        )
                                                        .Block(
                                                            Rock.Shade(1.1),
                                                            (side * 0.08, -0.7, 0.02),
                                                            (0.36, 0.3, 0.36)
                                                        )
                                            )
                                        )
                            )
                )
                .BothSides(side =>
                    brute.Part(
                        side < 0 ? LeftLeg : RightLeg,
                        (side * 0.22, BruteHips, 0),
                        leg => leg.Block(Rock.Shade(0.8), (0, -0.3, 0), (0.26, 0.55, 0.3))
                    )
                )
    )
    {
        // Set by the object initialiser, which runs after the constructor, so the constructor
        // itself can't rely on it. Yaw is the same 150 as for the crab and the goose, so a change
        // to one icon alone turns it differently from the others.
        IconView = new()
        {
            Size = 256,
            Yaw = 150,
            Pitch = 12,
        },
    };

    /// <summary>About 1.1 high and 1.6 wide: a shelled body, two heavy claws, and glowing cracks on its back.</summary>
    public static readonly Model Crab = new(
        "Ember crab",
        crab =>
            crab.Part(
                    Hips,
                    (0, CrabHips, 0),
                    hips =>
                        hips.Part(
                            "Body",
                            (0, 0, 0),
                            body =>
                                body.Block(Shell, (0, 0.15, 0), (1.1, 0.4, 0.9))
                                    .Block(Shell.Shade(1.1), (0, 0.38, -0.05), (0.8, 0.14, 0.7))
                                    .Glow(
                                        "Cracks",
                                        (0, 0.46, -0.05),
                                        cracks => cracks.Block(Ember, (0, 0, 0), (0.5, 0.03, 0.08))
                                    )
                                    .Part(
                                        "Head",
                                        (0, 0.25, 0.45),
                                        head =>
                                            head.Block(Shell.Shade(0.9), (0, 0, 0.05), (0.5, 0.2, 0.2))
                                                .BothSides(side =>
                                                    head.Glow(
                                                        side < 0 ? "Left eye" : "Right eye",
                                                        (side * 0.14, 0.16, 0.1),
                                                        eye => eye.Block(Ember, (0, 0, 0), (0.08, 0.12, 0.08))
                                                    )
                                                )
                                    )
                                    .BothSides(side =>
                                        body.Part(
                                            side < 0 ? "Left arm" : "Right arm",
                                            (side * 0.55, 0.2, 0.3),
                                            claw =>
                                                claw.Block(
                                                        Shell.Shade(0.95),
                                                        (side * 0.1, 0, 0.15),
                                                        (0.2, 0.18, 0.35)
                                                    )
                                                    .Block(
                                                        Shell.Shade(1.15),
                                                        (side * 0.12, 0, 0.45),
                                                        (0.34, 0.26, 0.3)
                                                    )
                                        )
                                    )
                        )
                )
                .BothSides(side =>
                    crab.Part(
                        side < 0 ? LeftLeg : RightLeg,
                        (side * 0.45, CrabHips, -0.1),
                        legs =>
                            legs.Block(
                                    Shell.Shade(0.8),
                                    (side * 0.2, -0.2, 0.15),
                                    (0.35, 0.1, 0.1),
                                    (0, 0, side * -35)
                                )
                                .Block(
                                    Shell.Shade(0.8),
                                    (side * 0.2, -0.2, -0.15),
                                    (0.35, 0.1, 0.1),
                                    (0, 0, side * -35)
                                )
                    )
                )
    )
    {
        // Differs from the brute's view only in Pitch, 20 instead of 12. The crab is low and
        // broad, with its glowing cracks on top of its back, so check that they still show after
        // changing the angle.
        IconView = new()
        {
            Size = 256,
            Yaw = 150,
            Pitch = 20,
        },
    };
}
