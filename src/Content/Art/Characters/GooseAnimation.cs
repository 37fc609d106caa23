/*
 * Builds the goose's animation graph out of clips that turn the joints named in GooseRig. Walk and
 * run share one waddle with different numbers, and the run adds wing movement on top. No state
 * names a follow-up, so whoever plays "caught", the one clip that does not loop, also has to
 * choose what comes after it. Height keys start from GooseRig.HipHeight, and neck and head keys
 * from the model's resting turns.
 */
namespace Cobbleholm.Content;

/// <summary>A goose's states: "idle0" and on, "walk", "run", "flee" and "caught".</summary>
public static class GooseAnimation
{
    /// <summary>
    /// Must equal the number of "idle" states in Graph, numbered from 0 without gaps: 2 stands for
    /// "idle0" and "idle1". A third idle needs both an "idle2" state and a 3 here.
    /// </summary>
    public const int IdleCount = 2;

    /// <summary>
    /// The wings mirror each other by sign: in the run the left rolls from -10 to -35 and the right
    /// from 10 to 35.
    /// </summary>
    public static AnimationGraph Graph =>
        Assets.Once(
            "art/animation/goose",
            () =>
                new AnimationGraph()
                    .State("idle0", Stand())
                    .State("idle1", Peck())
                    .State("walk", Waddle("walk", 0.6f, stride: 28, sway: 6, bob: 0.02f))
                    .State(
                        "run",
                        Waddle("run", 0.36f, stride: 42, sway: 9, bob: 0.04f)
                            .Roll(GooseRig.LeftWing, -10f, -35f)
                            .Roll(GooseRig.RightWing, 10f, 35f)
                    )
                    .State("flee", Flee())
                    .State("caught", Caught())
        );

    /// <summary>Breathes, and looks about now and then.</summary>
    private static AnimationClip Stand() =>
        AnimationClip
            .Looping("goose stand", 3f)
            .ScaleY(GooseRig.Body, 1f, 1.03f, 1f, 1.03f)
            .Yaw(GooseRig.Neck, 0f, 0f, 25f, 25f, -20f, 0f)
            .Pitch(GooseRig.Head, 10f, 4f, 10f, 4f);

    /// <summary>Bends down to the grass twice.</summary>
    private static AnimationClip Peck() =>
        AnimationClip
            .Looping("goose peck", 2.4f)
            .Pitch(GooseRig.Body, 0f, 10f, 12f, 10f, 12f, 0f, 0f, 0f)
            .Pitch(GooseRig.Neck, -8f, 70f, 80f, 70f, 80f, -8f, -8f, -8f)
            .Pitch(GooseRig.Head, 10f, 20f, 30f, 20f, 30f, 10f, 10f, 10f);

    /// <summary>
    /// The body's height has four keys to the legs' two, so it rises twice in a loop; in the run it
    /// goes between 0.34 and 0.38. The neck nods from its resting -8 by the sway, to -2 in the walk
    /// and 1 in the run.
    /// </summary>
    private static AnimationClip Waddle(string name, float seconds, float stride, float sway, float bob) =>
        AnimationClip
            .Looping("goose " + name, seconds)
            .Pitch(GooseRig.LeftLeg, -stride, stride)
            .Pitch(GooseRig.RightLeg, stride, -stride)
            .Roll(GooseRig.Body, -sway, sway)
            .MoveY(
                GooseRig.Body,
                GooseRig.HipHeight,
                GooseRig.HipHeight + bob,
                GooseRig.HipHeight,
                GooseRig.HipHeight + bob
            )
            .Pitch(GooseRig.Neck, -8f + sway, -8f, -8f + sway, -8f);

    /// <summary>GooseRig.Neck out, wings beating, legs a blur.</summary>
    private static AnimationClip Flee() =>
        AnimationClip
            .Looping("goose flee", 0.3f)
            .Pitch(GooseRig.LeftLeg, -50f, 50f)
            .Pitch(GooseRig.RightLeg, 50f, -50f)
            .Pitch(GooseRig.Body, 8f, 8f)
            .Pitch(GooseRig.Neck, 30f, 34f)
            .Roll(GooseRig.LeftWing, -20f, -75f)
            .Roll(GooseRig.RightWing, 20f, 75f)
            .MoveY(GooseRig.Body, GooseRig.HipHeight + 0.02f, GooseRig.HipHeight + 0.08f);

    /// <summary>Flaps hard, then tucks its wings in.</summary>
    private static AnimationClip Caught() =>
        AnimationClip
            .Once("goose caught", 0.6f)
            .Roll(GooseRig.LeftWing, 0f, -80f, -10f, -80f, 0f)
            .Roll(GooseRig.RightWing, 0f, 80f, 10f, 80f, 0f)
            .Pitch(GooseRig.LeftLeg, 0f, -40f, -40f, -40f, 0f)
            .Pitch(GooseRig.RightLeg, 0f, -40f, -40f, -40f, 0f)
            .Pitch(GooseRig.Neck, -8f, -20f, -20f, -20f, -8f);
}
