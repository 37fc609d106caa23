using Client.NPC;

namespace Cobbleholm.Content;

/// <summary>
/// The enemies' states: "idle", "walk", "run", "attack", "delay attack", "damage" and "death". An attack's hit
/// frame and its end are events of the clip, so a fight keeps time with the animation, not with the frames.
/// </summary>
public static class EnemyAnimation
{
    /// <summary>The brute swings a fist: the hit lands at this share of its clip.</summary>
    public const float PunchHit = 0.45f;
    public const float PunchSeconds = 0.8f;

    /// <summary>The crab comes down with both claws at this share of its slam.</summary>
    public const float SlamHit = 0.35f;
    public const float SlamSeconds = 0.7f;

    public static AnimationGraph BruteGraph =>
        Assets.Once(
            "art/animation/stone brute",
            () =>
                Common("brute", EnemyRig.BruteHips, stride: 30f)
                    .State(EnemyAttackBehaviour.AttackAnimKey, Punch(), then: Enemy.IdleAnimKey)
                    .State(EnemyAttackBehaviour.DelayAttackAnimKey, Raise("brute", 40f))
        );

    public static AnimationGraph CrabGraph =>
        Assets.Once(
            "art/animation/ember crab",
            () =>
                Common("crab", EnemyRig.CrabHips, stride: 20f)
                    .State(EnemyAttackBehaviour.AttackAnimKey, Slam(), then: Enemy.IdleAnimKey)
                    .State(EnemyAttackBehaviour.DelayAttackAnimKey, Raise("crab", 70f))
        );

    private static AnimationGraph Common(string kind, float hips, float stride) =>
        new AnimationGraph()
            .State(Enemy.IdleAnimKey, Breathe(kind, hips))
            .State(Enemy.WalkAnimKey, Stride(kind + " walk", 0.8f, stride, hips, 0.03f))
            .State(Enemy.RunAnimKey, Stride(kind + " run", 0.45f, stride * 1.5f, hips, 0.06f))
            .State(Enemy.DamageAnimKey, Flinch(kind), then: Enemy.IdleAnimKey)
            .State(Enemy.DeathAnimKey, Fall(kind, hips));

    private static AnimationClip Breathe(string kind, float hips) =>
        AnimationClip
            .Looping(kind + " idle", 2.4f)
            .ScaleY(EnemyRig.Body, 1f, 1.04f, 1f)
            .Pitch(EnemyRig.LeftArm, 0f, -6f, 0f)
            .Pitch(EnemyRig.RightArm, 0f, -6f, 0f)
            .MoveY(EnemyRig.Hips, hips, hips + 0.02f, hips);

    private static AnimationClip Stride(string name, float seconds, float stride, float hips, float bob) =>
        AnimationClip
            .Looping(name, seconds)
            .Pitch(EnemyRig.LeftLeg, -stride, stride)
            .Pitch(EnemyRig.RightLeg, stride, -stride)
            .Pitch(EnemyRig.LeftArm, stride * 0.6f, -stride * 0.6f)
            .Pitch(EnemyRig.RightArm, -stride * 0.6f, stride * 0.6f)
            .MoveY(EnemyRig.Hips, hips, hips + bob, hips, hips + bob)
            .Pitch(EnemyRig.Body, 6f, 6f);

    /// <summary>The right fist goes back, then forward hard.</summary>
    private static AnimationClip Punch() =>
        AnimationClip
            .Once("brute punch", PunchSeconds)
            .Pitch(EnemyRig.RightArm, (0, 0), (0.3f, 60), (PunchHit, -95, Ease.InQuad), (0.75f, -80), (1, 0))
            .Pitch(EnemyRig.Body, (0, 0), (0.3f, -8), (PunchHit, 14), (1, 0))
            .Yaw(EnemyRig.Body, (0, 0), (0.3f, 20), (PunchHit, -15), (1, 0))
            .Event(PunchHit, nameof(EnemyView.OnAnimAttack))
            .Event(0.95f, nameof(EnemyView.OnAnimAttackEnd));

    /// <summary>Both claws come down on the ground before it.</summary>
    private static AnimationClip Slam() =>
        AnimationClip
            .Once("crab slam", SlamSeconds)
            .Pitch(EnemyRig.LeftArm, (0, -70), (SlamHit, 25, Ease.InQuad), (0.7f, 20), (1, 0))
            .Pitch(EnemyRig.RightArm, (0, -70), (SlamHit, 25, Ease.InQuad), (0.7f, 20), (1, 0))
            .Pitch(EnemyRig.Body, (0, -15), (SlamHit, 10), (1, 0))
            .Event(SlamHit, nameof(EnemyView.OnAnimAttack))
            .Event(0.95f, nameof(EnemyView.OnAnimAttackEnd));

    /// <summary>The wind-up: it rears back with its arms raised, held until the blow.</summary>
    private static AnimationClip Raise(string kind, float lift) =>
        AnimationClip
            .Looping(kind + " wind-up", 0.5f)
            .Pitch(EnemyRig.LeftArm, -lift, -lift - 8f)
            .Pitch(EnemyRig.RightArm, -lift, -lift - 8f)
            .Pitch(EnemyRig.Body, -12f, -15f);

    private static AnimationClip Flinch(string kind) =>
        AnimationClip
            .Once(kind + " damage", 0.35f)
            .Pitch(EnemyRig.Body, 0f, -18f, 0f)
            .Pitch(EnemyRig.Head, 0f, -15f, 0f);

    /// <summary>Topples on its back and stays there.</summary>
    private static AnimationClip Fall(string kind, float hips) =>
        AnimationClip
            .Once(kind + " death", 0.8f)
            .Pitch(EnemyRig.Hips, (0, 0), (0.6f, -85, Ease.InQuad), (0.8f, -80), (1, -85))
            .MoveY(EnemyRig.Hips, (0, hips), (0.6f, hips * 0.5f), (1, hips * 0.5f))
            .Pitch(EnemyRig.LeftArm, 0f, -40f)
            .Pitch(EnemyRig.RightArm, 0f, -40f);
}
