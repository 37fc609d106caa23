/*
 * Builds looping clips for standing, riding, swimming, carrying and walking at several speeds.
 * Each method derives its poses from Rest and keys them at shares below 1, since PoseClip closes
 * the loop itself. Walk, Run and Sprint differ only in the numbers they pass to Stride. A negative
 * pitch brings a limb forward. Arms and Legs overwrite both limbs whole, so a change to a single
 * limb has to come after them.
 */
using static Cobbleholm.Content.Pose;

namespace Cobbleholm.Content;

/// <summary>Standing and getting about.</summary>
internal static class TravelClips
{
    public static PoseClip Stand()
    {
        var inhale = (Rest with { Stretch = 1.025, Shift = (0, 0.013, 0), Head = (-11, 0, 0) }).Arms(
            -3,
            0,
            11
        );
        // Two breaths of 1.6 seconds share one loop, so the blink comes only at every second
        // breath.
        return PoseClip
            .Loop("stand", 3.2)
            .Key(0, Rest)
            .Key(0.25, inhale)
            .Key(0.5, Rest)
            .Key(0.75, inhale)
            .Blink(0.6);
    }

    public static PoseClip Walk() => Stride("walk", 0.7, swing: 30, lean: 3, bounce: 0.04);

    public static PoseClip Run(double lean = 9) => Stride("run", 0.5, swing: 55, lean, bounce: 0.11);

    public static PoseClip Sprint() => Stride("sprint", 0.38, swing: 72, lean: 20, bounce: 0.14);

    /// <summary>On a bike, with his hands on the bar and his legs going by so many degrees.</summary>
    public static PoseClip Pedal(double swing)
    {
        var seated = (Rest with { Shift = (0, 0.36, -0.1), Torso = (12, 0, 0), Head = (-20, 0, 0) }).Arms(
            -80,
            0,
            5
        );
        // The legs swing about -35 in opposite directions: a swing of 20 gives -55 and -15, then
        // the reverse, and 0 keeps them still.
        return PoseClip
            .Loop("pedal", 0.45)
            .Key(0, seated.Legs(-35 - swing, -35 + swing, apart: 10))
            .Key(0.5, seated.Legs(-35 + swing, -35 - swing, apart: 10));
    }

    /// <summary>Astride an animal, jogging a little.</summary>
    public static PoseClip Straddle()
    {
        var seated = (Rest with { Shift = (0, 0.42, -0.1) }).Arms(-55, 0, 5).Legs(-40, -40, apart: 45);
        return PoseClip
            .Loop("straddle", 0.45)
            .Key(0, seated)
            .Key(0.5, seated with { Shift = (0, 0.47, -0.1) });
    }

    /// <summary>Shades his eyes and looks to both sides.</summary>
    public static PoseClip LookAround()
    {
        var left = Rest with { Torso = (0, -18, 0), Head = (-14, -32, -4), RightArm = (-140, -15, 10) };
        // Taken from left, so the shading arm stays raised while head and torso turn.
        var right = left with { Torso = (0, 18, 0), Head = (-14, 28, 4) };
        // Each look is keyed twice to hold it, and the blink at 0.46 falls within the turn between
        // them.
        return PoseClip
            .Loop("look around", 3)
            .Key(0, Rest)
            .Key(0.18, left)
            .Key(0.38, left)
            .Key(0.55, right)
            .Key(0.78, right)
            .Key(0.95, Rest)
            .Blink(0.46);
    }

    public static PoseClip Yawn()
    {
        var reach = (
            Rest with
            {
                Stretch = 1.08,
                Shift = (0, 0.04, 0),
                Torso = (-10, 0, 6),
                Head = (-22, 0, 0),
                EyesOpen = 0.12,
            }
        ).Arms(-10, 0, 135);
        var slump = Rest with { Stretch = 0.95, Shift = (0, -0.025, 0), Torso = (6, 0, 0), Head = (4, 0, 0) };
        // The mirrored reach leans the other way with the eyes still nearly shut. A Blink here
        // would replace the EyesOpen values that shut them.
        return PoseClip
            .Loop("yawn", 3)
            .Key(0, Rest)
            .Key(0.12, Rest)
            .Key(0.32, reach)
            .Key(0.56, reach.Mirrored)
            .Key(0.7, slump)
            .Key(0.86, Rest);
    }

    public static PoseClip Tired()
    {
        var bent = (Rest with { Torso = (28, 0, 0), Head = (-12, 0, 0), EyesOpen = 0.5 })
            .Arms(-30, 0, 8)
            .Legs(0, 0, apart: 8);
        // Only the trunk heaves, between 28 and 19 degrees; arms, legs and half-shut eyes carry
        // over from bent.
        return PoseClip
            .Loop("tired", 0.7)
            .Key(0, bent)
            .Key(0.5, bent with { Torso = (19, 0, 0), Stretch = 1.04 });
    }

    /// <summary>A swimmer's feet are held 1.49 under the surface, so these lift him until his shoulders show.</summary>
    public static PoseClip TreadWater()
    {
        var low = (Rest with { Shift = (0, 0.55, 0), Body = (8, 0, 0), Head = (-16, 0, 0) })
            .Arms(0, -50, 88)
            .Legs(25, -25);
        // The arms scull between yaws of -50 and 15 while the legs trade places.
        return PoseClip
            .Loop("tread water", 1.3)
            .Key(0, low)
            .Key(0.5, (low with { Shift = (0, 0.67, 0) }).Arms(0, 15, 84).Legs(-25, 25));
    }

    public static PoseClip Swim()
    {
        // The head's -66 nearly undoes the body's 68, so he lies almost flat yet looks ahead.
        var glide = (Rest with { Shift = (0, 1.12, -0.4), Body = (68, 0, 0), Head = (-66, 0, 0) })
            .Arms(-10, 0, 145)
            .Legs(35, -10);
        // The legs change over at each quarter, which gives two kicks to one arm stroke.
        return PoseClip
            .Loop("swim", 0.85)
            .Key(0, glide)
            .Key(0.25, (glide with { Shift = (0, 1.22, -0.35) }).Arms(0, 0, 85).Legs(-10, 35))
            .Key(0.5, (glide with { Shift = (0, 1.19, -0.3) }).Arms(-10, 0, 25).Legs(35, -10))
            .Key(0.75, glide.Arms(-50, 0, 70).Legs(-10, 35));
    }

    /// <summary>Walking with both arms held out in front, round what he carries.</summary>
    public static PoseClip Carry(string name)
    {
        var held = (Rest with { Head = (-8, 0, 0) }).Arms(-62, 0, 8);
        // He is highest at full stride and lowest as the legs pass, where held leaves them at 0.
        // OutSine slows the rise at its top, and InSine quickens the fall.
        return PoseClip
            .Loop(name, 0.7)
            .Key(0, held.Legs(-30, 30) with { Shift = (0, 0.04, 0) }, Ease.OutSine)
            .Key(0.25, held with { Shift = (0, -0.02, 0), Stretch = 0.97 }, Ease.InSine)
            .Key(0.5, held.Legs(30, -30) with { Shift = (0, 0.04, 0) }, Ease.OutSine)
            .Key(0.75, held with { Shift = (0, -0.02, 0), Stretch = 0.97 }, Ease.InSine);
    }

    private static PoseClip Stride(string name, double seconds, double swing, double lean, double bounce)
    {
        // The head tips back by 0.7 of the lean to keep the face up: a lean of 20 gives a pitch of
        // -20.
        var passing = (
            Rest with
            {
                Shift = (0, -0.02, 0),
                Stretch = 0.96,
                Body = (lean, 0, 0),
                Head = (-6 - lean * 0.7, 0, 0),
            }
        ).Arms(0, 0, 14);
        // Left leg and right arm go forward together. For a run with swing 55 and lean 9 the legs
        // are at -59.5 and 50.5, both brought forward by half the lean, and the right arm is at
        // -60.5.
        var reaching = passing.Legs(-swing - lean / 2, swing - lean / 2) with
        {
            Shift = (0, bounce, 0),
            Stretch = 1.03,
            Torso = (0, -swing * 0.2, 2),
            Head = (-9 - lean * 0.7, swing * 0.15, -2),
            LeftArm = (swing * 0.9, 0, -16),
            RightArm = (-swing * 1.1, 0, 12),
        };
        // One loop is two steps, the second mirroring the first, so a walk of 0.7 seconds steps
        // every 0.35.
        return PoseClip
            .Loop(name, seconds)
            .Key(0, passing, Ease.InSine)
            .Key(0.25, reaching, Ease.OutSine)
            .Key(0.5, passing, Ease.InSine)
            .Key(0.75, reaching.Mirrored, Ease.OutSine);
    }
}
