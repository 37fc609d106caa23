using static Cobbleholm.Content.Pose;

namespace Cobbleholm.Content;

/// <summary>Sitting in the boat: at rest, looking about, and pulling at the oar.</summary>
internal static class BoatClips
{
    /// <summary>On the thwart, his legs stretched out before him.</summary>
    private static readonly Pose Seated = (Rest with { Shift = (0, -0.42, -0.1), Head = (-12, 0, 0) })
        .Arms(-20, 0, 12)
        .Legs(-80, -80, apart: 8);

    public static PoseClip Sit() =>
        PoseClip
            .Loop("sit in boat", 3.4)
            .Key(0, Seated)
            .Key(0.5, Seated with { Stretch = 1.025, Head = (-16, 0, 0) })
            .Blink(0.55);

    public static PoseClip LookAbout()
    {
        var left = Seated with { Torso = (0, -30, 0), Head = (-16, -35, 0), RightArm = (-140, -15, 10) };
        return PoseClip
            .Loop("look about from boat", 3)
            .Key(0, Seated)
            .Key(0.2, left)
            .Key(0.45, left)
            .Key(0.65, left.Mirrored)
            .Key(0.85, Seated)
            .Blink(0.4);
    }

    /// <summary>Reaches forward with the oar, then leans back on the pull.</summary>
    public static PoseClip Row()
    {
        var reach = Seated with { Body = (24, 0, 0), RightArm = (-75, 0, 18), LeftArm = (-75, 0, -18) };
        var pull = Seated with { Body = (-12, 0, 0), RightArm = (-25, 0, 30), LeftArm = (-25, 0, -30) };
        return PoseClip.Loop("row", 1.1).Key(0, reach).Key(0.55, pull, Ease.OutQuad);
    }
}
