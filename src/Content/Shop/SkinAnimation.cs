namespace Cobbleholm.Content;

/// <summary>How skins move on their previews: a thing turns on a turntable, a character turns to and fro and waves.</summary>
public static class SkinAnimation
{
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
}
