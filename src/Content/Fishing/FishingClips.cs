/*
 * Builds the animation for fishing as two graphs, one for the hero and one for the rod, that use
 * the same two state names and the same strain parameter. WithFishing adds its states to a graph
 * it is given, while Rod makes a whole graph, which FishingLooks.Behaviour puts on the rod's own
 * animator. In both, strain 0 plays a slack loop and strain 1 a pulled one, and the done clip runs
 * for 0.9, so hero and rod stay in step only if names and lengths are changed together.
 */
using static Cobbleholm.Content.Pose;

namespace Cobbleholm.Content;

/// <summary>The hero at the rod, and the rod itself: it bends as the fish pulls, and whips up when it comes out.</summary>
internal static class FishingClips
{
    /// <summary>
    /// Borrowed from FishingBehaviour, so that the parameter both graphs declare and blend by
    /// cannot drift from the key used there.
    /// </summary>
    private const string Strain = FishingBehaviour.StrainAnimKey;

    /// <summary>
    /// The other two poses are copied from this one, so it must stay above them: static fields are
    /// initialised in textual order. A change to the legs here reaches both, but torso, head and
    /// arms are overridden in each.
    /// </summary>
    private static readonly Pose Holding = Rest.Legs(-10, 12, apart: 8) with
    {
        Torso = (4, 0, 0),
        Head = (4, 0, 0),
        RightArm = (-62, -6, 10),
        LeftArm = (-52, 24, -6),
        Grip = (72, 0, 0),
    };

    /// <summary>
    /// The loop at full strain is made from this pose, and the haul also starts on it, so a fish
    /// landed under strain comes out without a jump.
    /// </summary>
    private static readonly Pose Leaning = Holding with
    {
        Torso = (-12, 0, 0),
        Head = (-4, 0, 0),
        RightArm = (-48, -4, 14),
        LeftArm = (-40, 22, -10),
        Shift = (0, -0.04, -0.06),
        Stretch = 0.96,
    };

    /// <summary>
    /// The top of the haul, between Leaning and the return to Holding; stretch goes from 0.96 to
    /// 1.04 on the way up.
    /// </summary>
    private static readonly Pose Hauled = Holding with
    {
        Torso = (-16, 0, 0),
        Head = (-16, 0, 0),
        RightArm = (-150, -4, 12),
        LeftArm = (-140, 16, -12),
        Grip = (102, 0, 0),
        Shift = (0, 0.04, -0.04),
        Stretch = 1.04,
    };

    /// <summary>Adds the hero's states: "fishing_start", blended by the strain, and "fishing_done".</summary>
    public static AnimationGraph WithFishing(this AnimationGraph graph) =>
        graph
            .Parameter(Strain, 0)
            .Blend(
                FishingBehaviour.StartAnimKey,
                Strain,
                (
                    0,
                    PoseClip
                        .Loop("fishing wait", 1.6)
                        .Key(0, Holding)
                        .Key(0.5, Holding with { Stretch = 1.02 })
                ),
                (
                    1,
                    PoseClip
                        .Loop("fishing pull", 0.5)
                        .Key(0, Leaning)
                        .Key(0.5, Leaning with { Torso = (-16, 6, 0) })
                )
            )
            .State(
                FishingBehaviour.DoneAnimKey,
                PoseClip
                    .Once("fishing haul", 0.9)
                    .Key(0, Leaning)
                    .Key(0.25, Hauled, Ease.OutBack)
                    .Key(1, Holding)
            );

    /// <summary>
    /// Cached under its asset name, so the graph is built once and shared. The "Tip" and "Tip/Line"
    /// paths must match the children of the rod's model. The whip starts with the tip at 40, inside
    /// the 34 to 44 swing of the bent loop, so it carries on from the bend.
    /// </summary>
    public static AnimationGraph Rod =>
        Assets.Once(
            "art/animation/fishing rod",
            () =>
                new AnimationGraph()
                    .Empty("idle")
                    .Parameter(Strain, 0)
                    .Blend(
                        FishingBehaviour.StartAnimKey,
                        Strain,
                        (0, AnimationClip.Looping("bob", 1.6f).Pitch("Tip", 4, 10).Pitch("Tip/Line", -4, 4)),
                        (1, AnimationClip.Looping("bent", 0.4f).Pitch("Tip", 34, 44).Roll("Tip/Line", -8, 8))
                    )
                    .State(
                        FishingBehaviour.DoneAnimKey,
                        AnimationClip
                            .Once("whip", 0.9f)
                            .Pitch("Tip", (0, 40), (0.2f, -18, Ease.OutBack), (0.6f, 6))
                            .Pitch("Tip/Line", (0, 0), (0.2f, -40), (0.6f, 0))
                    )
        );
}
