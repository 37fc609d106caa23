/*
 * Builds the clips for tool work, punching, fighting and tossing blocks. Chop, Mine, Punch and Dig
 * each describe a ready, a wound and a struck pose and leave the timing to Swing, which loops them
 * and places their events. Guard and Slash share the OnGuard pose, and Slash alone plays once.
 * Poses derive from one another, so a change to a ready pose also reaches every value that the
 * later poses don't set.
 */
using static Cobbleholm.Content.Pose;

namespace Cobbleholm.Content;

/// <summary>Swings: each winds up slowly, strikes fast, and holds the blow for a moment.</summary>
internal static class WorkClips
{
    /// <summary>
    /// These strings are written into the clips as method names, so their spelling,
    /// "OnExtracionEvent" included, must agree with whatever receives the events.
    /// </summary>
    public const string ImpactEvent = "OnExtracionEvent";
    public const string EndEvent = "OnAnimEnds";
    public const string AttackEvent = "OnAnimAttack";
    public const string DigEvent = "OnAnimDig";

    /// <summary>Share of a swing at which it lands.</summary>
    private const double Impact = 0.52;

    private static readonly Pose Braced = Rest.Legs(-14, 14, apart: 7);

    public static PoseClip Chop()
    {
        // The grip's roll of 180 is repeated in all three poses; if one differed, the tool would
        // spin in the hand during the swing.
        var ready = Braced with
        {
            Torso = (3, 12, 0),
            Head = (-6, -10, 0),
            RightArm = (0, -20, 62),
            LeftArm = (-35, 20, -10),
            Grip = (50, 0, 180),
        };
        var wound = ready with
        {
            Torso = (-8, 52, 0),
            Head = (-6, -40, 0),
            RightArm = (0, 25, 104),
            LeftArm = (-75, 30, -10),
            Grip = (60, 0, 180),
            Shift = (0, 0.03, -0.08),
            Stretch = 1.05,
        };
        // The torso sweeps from 52 to -32 while the head turns against it, from -40 to 26, which
        // keeps the face near the front.
        var struck = ready with
        {
            Torso = (12, -32, 0),
            Head = (-12, 26, 0),
            RightArm = (0, -66, 86),
            LeftArm = (25, 0, -25),
            Grip = (5, 0, 180),
            Shift = (0, -0.04, 0.16),
            Stretch = 0.93,
        };
        return Swing("chop", 0.62, ready, wound, struck, ImpactEvent);
    }

    /// <param name="twist">Degrees that the blow sweeps sideways, to take in several rocks.</param>
    public static PoseClip Mine(double twist = 0)
    {
        var ready = Braced with { Torso = (4, 0, 0), RightArm = (-65, -5, 10), LeftArm = (-35, 15, -10) };
        // The twist is added here and subtracted in struck, so the sweep grows by twice its value:
        // 30 degrees at 0, 70 at a twist of 20.
        var wound = ready with
        {
            Torso = (-16, 14 + twist, 0),
            Head = (-8, -10, 0),
            RightArm = (-172, 0, 22),
            LeftArm = (-110, 0, -22),
            Shift = (0, 0.1, -0.08),
            Stretch = 1.08,
        };
        var struck = ready with
        {
            Torso = (24, -16 - twist, 0),
            Head = (-18, 12, 0),
            RightArm = (-88, -8, 0),
            LeftArm = (15, 0, -25),
            Grip = (130, 0, 0),
            Shift = (0, -0.06, 0.12),
            Stretch = 0.9,
        };
        return Swing("mine", 0.66, ready, wound, struck, ImpactEvent);
    }

    public static PoseClip Punch()
    {
        var ready = Braced.Arms(-60, -12, 8);
        var wound = ready with
        {
            Torso = (-5, 35, 0),
            Head = (-6, -28, 0),
            RightArm = (45, 0, 30),
            Shift = (0, 0.02, -0.08),
            Stretch = 1.04,
        };
        // The hips travel from -0.08 to 0.26, so the body lunges behind the fist as the arm goes
        // from 45 behind him to -105 in front.
        var struck = ready with
        {
            Torso = (14, -38, 0),
            Head = (-14, 30, 0),
            RightArm = (-105, 22, 0),
            LeftArm = (20, 0, -20),
            Shift = (0, -0.04, 0.26),
            Stretch = 0.94,
        };
        return Swing("punch", 0.66, ready, wound, struck, ImpactEvent);
    }

    public static PoseClip Dig()
    {
        // Grip 170 holds the tool almost in line with the arm. Arms comes before the other changes
        // here and in wound, while struck takes its arms from ready, so they drop from -85 back to
        // -45 with the blow.
        var ready = Braced.Arms(-45, -20, 0) with { Torso = (10, 0, 0), Grip = (170, 0, 0) };
        var wound = ready.Arms(-85, -20, 0) with { Torso = (-12, 25, 0), Stretch = 1.06 };
        var struck = ready with
        {
            Torso = (32, -10, 0),
            Head = (-20, 0, 0),
            Shift = (0, -0.06, 0.14),
            Stretch = 0.92,
        };
        return Swing("dig", 0.8, ready, wound, struck, DigEvent);
    }

    public static PoseClip Guard() =>
        PoseClip
            .Loop("guard", 0.8)
            .Key(0, OnGuard)
            .Key(0.5, OnGuard with { Shift = (0, -0.03, 0), Stretch = 0.95 });

    public static PoseClip Slash()
    {
        var wound = OnGuard with
        {
            Torso = (-10, 40, 0),
            Head = (-6, -30, 0),
            RightArm = (-160, 10, 35),
            Stretch = 1.06,
        };
        var struck = OnGuard with
        {
            Torso = (18, -35, 0),
            Head = (-16, 28, 0),
            RightArm = (-65, -20, 0),
            Grip = (150, 0, 0),
            Shift = (0, -0.05, 0.25),
            Stretch = 0.93,
        };
        // A clip that plays once gets no closing key, so the return to OnGuard at 1 is written
        // out; it matches Guard's first pose. The blow lands at 0.3 seconds and is held until
        // 0.39. AttackEvent has the share of the first struck key, so move the two together.
        return PoseClip
            .Once("slash", 0.6)
            .Key(0, OnGuard)
            .Key(0.35, wound)
            .Key(0.5, struck, Ease.InQuad)
            .Key(0.65, struck)
            .Key(1, OnGuard)
            .Event(0.5, AttackEvent);
    }

    /// <summary>Tosses blocks with each arm in turn; it moves nothing else, so he can walk meanwhile.</summary>
    public static PoseClip Toss()
    {
        // Mirrored exchanges the arms, so each throws once in a loop, 0.18 seconds apart. The rest
        // of the pose comes from Rest but is not written, because of Only.
        var thrown = Rest with { RightArm = (-135, 0, 18), LeftArm = (-25, 0, -14) };
        return PoseClip
            .Loop("toss", 0.36)
            .Only(PersonRig.LeftArm, PersonRig.RightArm)
            .Key(0, thrown)
            .Key(0.5, thrown.Mirrored);
    }

    private static Pose OnGuard =>
        Braced with
        {
            Torso = (5, 12, 0),
            Head = (-10, -12, 0),
            RightArm = (-50, 0, 14),
            LeftArm = (-40, 10, -20),
        };

    /// <summary>
    /// At 0.62 seconds the wind-up takes about 0.19, is held until 0.24, and the strike lands at
    /// 0.32, speeding up through InQuad. Impact times both the struck key and its event, so they
    /// stay together. Until 0.68 the blow is held while the squash eases back to 1, and then the
    /// loop returns to ready. EndEvent comes at 0.95, just before the wrap.
    /// </summary>
    private static PoseClip Swing(
        string name,
        double seconds,
        Pose ready,
        Pose wound,
        Pose struck,
        string impactEvent
    ) =>
        PoseClip
            .Loop(name, seconds)
            .Key(0, ready)
            .Key(0.3, wound)
            .Key(0.39, wound)
            .Key(Impact, struck, Ease.InQuad)
            .Key(0.68, struck with { Stretch = 1 })
            .Event(Impact, impactEvent)
            .Event(0.95, EndEvent);
}
