/*
 * Builds the animation graphs of moving props, each requested from Assets.Once under its own key.
 * A graph holds named states, or a blend driven by a parameter, and their clips move children
 * found by path, such as "Fire" in StationModels.Smelter, so renaming a part in a model means
 * renaming it here too. Key times are fractions of the clip's length, not seconds: in the 1.8 long
 * "unlock", a key at 0.5 falls at 0.9. An ease shapes the stretch that leads up to its key. In
 * "unlock", EndEvent at 0.99 must stay behind the shrinking, which ends at 0.98.
 */
namespace Cobbleholm.Content;

/// <summary>Graphs for the props that move by themselves; each goes on the object that shows its model.</summary>
public static class PropAnimation
{
    /// <summary>"unlock" springs the lock, swings the gate open (UnlockEvent) and shrinks it away (EndEvent).</summary>
    public static AnimationGraph LevelGate =>
        Assets.Once(
            "art/animation/level gate",
            () =>
                new AnimationGraph()
                    .State("idle", AnimationClip.Looping("idle", 2).Roll("Graphic/Lock", -4, 4))
                    .State(
                        "unlock",
                        AnimationClip
                            .Once("unlock", 1.8f)
                            .Roll("Graphic/Lock", (0, 0), (0.06f, 18), (0.12f, -18), (0.18f, 0))
                            .MoveY("Graphic/Lock/Shackle", (0.18f, 0), (0.26f, 0.22f, Ease.OutBack))
                            .Yaw("Graphic/Lock/Shackle", (0.24f, 0), (0.34f, 150))
                            .MoveY("Graphic/Lock", (0.3f, 0), (0.48f, 1.6f, Ease.OutQuad))
                            .Scale("Graphic/Lock", (0.3f, 1), (0.4f, 1.4f), (0.5f, 0))
                            .Yaw("Graphic/Left", (0.42f, 0), (0.68f, -100, Ease.OutBack))
                            .Yaw("Graphic/Right", (0.42f, 0), (0.68f, 100, Ease.OutBack))
                            .Scale("Graphic", (0.78f, 1), (0.98f, 0, Ease.InBack))
                            .Event(0.55f, "UnlockEvent")
                            .Event(0.99f, "EndEvent")
                    )
        );

    /// <summary>The fire smoulders in "idle" and leaps in "action".</summary>
    public static AnimationGraph Smelter =>
        Assets.Once(
            "art/animation/smelter",
            () =>
                new AnimationGraph()
                    .State("idle", AnimationClip.Looping("idle", 1.4f).ScaleY("Fire", 0.35f, 0.45f))
                    .State(
                        "action",
                        AnimationClip
                            .Looping("action", 0.5f)
                            .ScaleY("Fire", 0.9f, 1.2f, 1, 1.15f)
                            .Roll("Fire", -5, 5)
                    )
        );

    /// <summary>
    /// One hop per loop for the "Arrow" part of ItemModels.TutorialArrow: it slows towards 0.7 at
    /// half time, then speeds up as it drops. It is squashed to 0.85 at the bottom and stretched to
    /// 1.05 soon after leaving it; as the tip lies on the part's origin, the squash keeps the tip
    /// in place. Both tracks end on the values they start with, so the loop closes without a jump.
    /// </summary>
    public static AnimationGraph TutorialArrow =>
        Assets.Once(
            "art/animation/tutorial arrow",
            () =>
                new AnimationGraph().State(
                    "idle",
                    AnimationClip
                        .Looping("idle", 0.9f)
                        .MoveY("Arrow", (0, 0), (0.5f, 0.7f, Ease.OutQuad), (1, 0, Ease.InQuad))
                        .ScaleY("Arrow", (0, 0.85f), (0.2f, 1.05f), (0.85f, 1), (1, 0.85f))
                )
        );

    /// <summary>The pig's "movement" blends from standing to a trot by "velocity".</summary>
    public static AnimationGraph PigGait =>
        Assets.Once(
            "art/animation/pig",
            () =>
                new AnimationGraph().Blend(
                    "movement",
                    "velocity",
                    (0, AnimationClip.Looping("stand", 0.3f)),
                    (
                        3,
                        AnimationClip
                            .Looping("trot", 0.3f)
                            .MoveZ("Near legs", -0.16f, 0.16f)
                            .MoveZ("Far legs", 0.16f, -0.16f)
                    )
                )
        );

    /// <summary>Turns the child "Arm" round and round.</summary>
    public static AnimationGraph Circling =>
        Assets.Once(
            "art/animation/circling",
            () =>
                new AnimationGraph().State(
                    "circle",
                    AnimationClip.Looping("circle", 1.6f).Yaw("Arm", (0, 0), (1, 360, Ease.Linear))
                )
        );
}
