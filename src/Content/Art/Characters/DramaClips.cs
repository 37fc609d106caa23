/*
 * Builds keyframed clips from a few poses that vary the rest pose, keyed at fractions of a clip's
 * length, so changing the seconds moves the keys and the event with it. The sprawled pose is
 * shared: the collapse ends in it, lying ashore breathes in it and waking starts from it, so those
 * clips join without a jump. The flinch, the waking and the broken tool end at rest, while the
 * collapse leaves the body down.
 */
using static Cobbleholm.Content.Pose;

namespace Cobbleholm.Content;

/// <summary>What befalls a person: hurt, sleep, waking, a broken tool, news to tell.</summary>
internal static class DramaClips
{
    private static readonly Pose Sprawled = (
        Rest with
        {
            Shift = (0, -0.24, 0),
            Body = (-84, 0, 0),
            Head = (14, 18, 0),
            EyesOpen = 0.12,
        }
    )
        .Arms(10, 0, 65)
        .Legs(0, 0, apart: 16);

    public static PoseClip Flinch()
    {
        // Thrown back and off the ground; keyed at 0.2 of half a second, it is reached in 0.1 s.
        var hit = (
            Rest with
            {
                Shift = (0, 0.08, -0.2),
                Body = (-18, 0, 0),
                Head = (-22, 0, 8),
                EyesOpen = 0.12,
            }
        )
            .Arms(-50, 0, 50)
            .Legs(-25, 10);
        return PoseClip
            .Once("flinch", 0.5)
            .Key(0, Rest)
            .Key(0.2, hit)
            .Key(0.6, Rest with { Stretch = 0.92, Torso = (10, 0, 0) })
            .Key(1, Rest);
    }

    public static PoseClip Collapse()
    {
        var reeling = (Rest with { Shift = (0, 0.25, -0.1), Body = (-30, 0, 0), EyesOpen = 0.12 })
            .Arms(-40, 0, 110)
            .Legs(-35, -10);
        // Shift is replaced, not added to: -0.1 instead of -0.24 lifts the body 0.14 off the
        // ground before it settles again.
        var bounce = Sprawled.Legs(-45, -35, apart: 16) with { Shift = (0, -0.1, 0) };
        return PoseClip
            .Once("collapse", 1)
            .Key(0, Rest)
            .Key(0.3, reeling)
            .Key(0.55, Sprawled)
            .Key(0.72, bounce)
            .Key(1, Sprawled);
    }

    public static PoseClip Drown()
    {
        var flail = Rest with
        {
            Shift = (0, 0.3, 0),
            Head = (-35, 0, 0),
            RightArm = (0, 0, 150),
            LeftArm = (0, 0, -90),
        };
        // The mirrored half sets its own Shift, so he sinks from 0.3 to 0 as the arms change over,
        // every 0.3 s.
        return PoseClip.Loop("drown", 0.6).Key(0, flail).Key(0.5, flail.Mirrored with { Shift = (0, 0, 0) });
    }

    public static PoseClip LieAshore() => Breathing("lie ashore", Sprawled);

    /// <summary>Sits up, shakes his head and hops to his feet, within the two seconds that the intro allows.</summary>
    public static PoseClip WakeAshore()
    {
        var sitting = (Rest with { Shift = (0, -0.36, 0), Body = (-8, 0, 0), Head = (-10, 30, 6) })
            .Arms(25, 0, 25)
            .Legs(-80, -80, apart: 14);
        var crouched = (Rest with { Shift = (0, -0.14, 0), Stretch = 0.85, Torso = (25, 0, 0) })
            .Arms(40, 0, 15)
            .Legs(-25, -25);
        var aloft = (Rest with { Shift = (0, 0.45, 0), Stretch = 1.1, Head = (-18, 0, 0) })
            .Arms(0, 0, 130)
            .Legs(15, -15, apart: 12);
        // Only the eyes change up to 0.1, so he wakes before he moves. The sitting pose and its
        // mirror make the head shake, and the low key at 0.88 takes up the landing from the hop.
        return PoseClip
            .Once("wake ashore", 1.9)
            .Key(0, Sprawled)
            .Key(0.1, Sprawled with { EyesOpen = 1 })
            .Key(0.28, sitting)
            .Key(0.38, sitting.Mirrored)
            .Key(0.48, sitting)
            .Key(0.64, crouched)
            .Key(0.77, aloft)
            .Key(0.88, Rest with { Stretch = 0.88, Shift = (0, -0.06, 0) })
            .Key(1, Rest);
    }

    /// <summary>In the bed, for one who stands at its left side and faces it.</summary>
    public static PoseClip Sleep(bool fromLeft)
    {
        var abed = Rest with
        {
            Shift = (0.3, 0.14, FixtureModels.BedsideDistance),
            Body = (-82, 90, 0),
            Head = (22, 10, 0),
            EyesOpen = 0.12,
        };
        // Mirroring turns the sideways shift and the quarter turn about, so one pose serves both
        // sides of the bed.
        return Breathing("sleep", fromLeft ? abed : abed.Mirrored);
    }

    public static PoseClip MournTool()
    {
        var startled = (Rest with { Shift = (0, 0.2, -0.1), Stretch = 1.1, EyesOpen = 1.3 }).Arms(-60, 0, 60);
        var staring = Rest with { Head = (8, 24, 8), RightArm = (-80, 5, 0), LeftArm = (0, 0, -30) };
        // The event comes at 0.95 of 1.1 s, about 1.05 s in, just before the last key brings him
        // back to rest.
        return PoseClip
            .Once("mourn tool", 1.1)
            .Key(0, Rest)
            .Key(0.18, startled)
            .Key(0.4, staring)
            .Key(0.75, staring with { Head = (14, 14, -8), Stretch = 0.94, EyesOpen = 0.5 })
            .Key(1, Rest)
            .Event(0.95, WorkClips.EndEvent);
    }

    /// <summary>Hops and waves to be noticed.</summary>
    public static PoseClip Beckon()
    {
        var wide = Rest with { Torso = (0, 0, 7), Head = (-14, 0, 5), RightArm = (-10, 0, 105) };
        // Built on the wide pose, so torso and head hold still between the two waves while the
        // arm, the hop and the stretch change.
        var high = wide with { RightArm = (-10, 0, 150), Shift = (0, 0.12, 0), Stretch = 1.04 };
        return PoseClip
            .Loop("beckon", 2)
            .Key(0, Rest)
            .Key(0.14, wide)
            .Key(0.25, high)
            .Key(0.36, wide)
            .Key(0.47, high)
            .Key(0.58, wide)
            .Key(0.75, Rest)
            .Blink(0.85);
    }

    public static PoseClip Chat()
    {
        var point = Rest with { Torso = (3, -8, 0), Head = (-2, 6, 5), RightArm = (-60, 25, 10) };
        // He points with one arm, lifts his head, then points with the other; the last quarter,
        // 0.75 s, is a pause at rest before the loop restarts.
        return PoseClip
            .Loop("chat", 3)
            .Key(0, Rest)
            .Key(0.15, point)
            .Key(0.3, point with { Head = (-14, 0, 0) })
            .Key(0.5, point.Mirrored)
            .Key(0.75, Rest)
            .Blink(0.85);
    }

    /// <summary>
    /// Replaces the pose's Stretch at the halfway key, so a lying pose with a Stretch of its own
    /// would jump to 1.03 there instead of swelling by 3%.
    /// </summary>
    private static PoseClip Breathing(string name, Pose lying) =>
        PoseClip.Loop(name, 2.2).Key(0, lying).Key(0.5, lying with { Stretch = 1.03 });
}
