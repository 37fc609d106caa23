/*
 * Both clips share one pose, keyed as built at the start and mirrored halfway, so a change to it
 * alters the way up and the way down.
 */
using static Cobbleholm.Content.Pose;

namespace Cobbleholm.Content;

/// <summary>Hand over hand up a ladder, and the quicker slide down it.</summary>
internal static class ClimbClips
{
    public static PoseClip Up() => Climb("climb up", 0.6, reach: 150);

    public static PoseClip Down() => Climb("climb down", 0.4, reach: 120);

    private static PoseClip Climb(string name, double seconds, double reach)
    {
        // The right arm trails by 50: a reach of 150 gives -150 and -100.
        var left = Rest with
        {
            Head = (-20, 0, 0),
            LeftArm = (-reach, 0, -10),
            RightArm = (-reach + 50, 0, 10),
            LeftLeg = (-60, 0, 0),
            RightLeg = (-10, 0, 0),
        };
        return PoseClip.Loop(name, seconds).Key(0, left).Key(0.5, left.Mirrored);
    }
}
