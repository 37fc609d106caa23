namespace Cobbleholm.Content;

/// <summary>How skins move: a thing turns on its preview's turntable and a flame burns wherever it is shown, a character turns to and fro and waves.</summary>
public static class SkinAnimation
{
    /// <summary>The part of a thing to hold that burns, from its base up.</summary>
    public const string FlamePart = "Flame";

    /// <summary>A flame that leaps and sways, on the object that shows a thing with a <see cref="FlamePart"/>.</summary>
    public static AnimationGraph Burning =>
        Assets.Once(
            "Skins/animation/burning",
            () =>
                new AnimationGraph().State(
                    "idle",
                    AnimationClip
                        .Looping("idle", 0.45f)
                        .ScaleY(FlamePart, 0.85f, 1.2f, 0.95f, 1.1f)
                        .Roll(FlamePart, -6f, 4f, -3f, 6f)
                )
        );

    /// <summary>Sets the thing's flame burning, where it has one.</summary>
    public static void Light(SceneObject shown)
    {
        if (shown.Transform.Find(FlamePart) != null)
            shown.Add(new Animator { Graph = Burning });
    }

    public static AnimationGraph Turntable =>
        Assets.Once(
            "Skins/animation/turntable",
            () =>
                new AnimationGraph().State(
                    "idle",
                    AnimationClip
                        .Looping("idle", 6f)
                        .Yaw("Model", (0f, 0f), (0.5f, 180f, Ease.Linear), (1f, 360f, Ease.Linear))
                )
        );

    public static AnimationGraph Pose =>
        Assets.Once(
            "Skins/animation/pose",
            () =>
                new AnimationGraph().State(
                    "idle",
                    AnimationClip
                        .Looping("idle", 5f)
                        .Yaw(PersonRig.Body, 0f, 35f, 0f, -35f, 0f)
                        .Roll(PersonRig.RightArm, 0f, 0f, 150f, 120f, 150f, 0f, 0f)
                        .Roll(PersonRig.LeftArm, 0f, -8f, 0f, 8f, 0f)
                )
        );

    /// <summary>A star that bursts out and away once, as a gift opens.</summary>
    public static AnimationGraph Burst =>
        Assets.Once(
            "Skins/animation/burst",
            () =>
                new AnimationGraph().State(
                    "burst",
                    AnimationClip
                        .Once("burst", 0.7f)
                        .Scale("", (0f, 0f), (0.4f, 1.6f, Ease.OutBack), (1f, 0f, Ease.InQuad))
                )
        );
}
