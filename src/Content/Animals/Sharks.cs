using static Cobbleholm.Content.Emitters;
using static Cobbleholm.Content.Palette;

namespace Cobbleholm.Content;

/// <summary>The shark of a bay: its body, its swimming and its bite.</summary>
public static class Sharks
{
    /// <summary>Its middle, under the surface: the back awash and the fin standing out of the water.</summary>
    private const float SwimHeight = -0.4f;

    /// <summary>Swims on the water's navigation area, where the hero swims, and patrols about where it is put.</summary>
    public static Shark Place(SceneObject parent, Site site)
    {
        var root = parent.Child("Shark", at: site.Position.WithY(SwimHeight));
        root.Transform.LocalRotation = Quaternion.Euler(0, site.Yaw, 0);
        root.Layer = GameLayers.NoJump;
        SharkRig.Shark.AddTo(root);
        var body = root.Add(
            new Body
            {
                UsesGravity = false,
                Frozen = Body.Axes.PositionY | Body.Axes.RotationX | Body.Axes.RotationZ,
                AngularDamping = 4f,
            }
        );
        root.Add(new BoxCollider { Center = new Vector3(0, 0, 0.2f), Size = new Vector3(0.6f, 0.5f, 2.2f) });
        var mouth = root.Child("Mouth", at: SharkRig.Mouth);
        return root.Add(
            new Shark
            {
                _attackPoint = mouth.Transform,
                _navAgent = root.Add(
                    new NavAgent
                    {
                        Areas = NavAreas.WaterMask,
                        Speed = 3.5f,
                        AngularSpeed = 180f,
                        Acceleration = 8f,
                        Radius = 0.6f,
                    }
                ),
                _animator = root.Add(new Animator { Graph = Graph }),
                _enemyView = root.Add(new EnemyView()),
                _rg = body,
            }
        );
    }

    /// <summary>The bite's splash, for the effects service.</summary>
    public static ParticleEmitter[] BiteSplash =>
        [Cloud(8, width: 1.2f, Linen), Sparks(6, reach: 1f, Danger, Linen)];

    /// <summary>A short snap of the jaws in a gulp of water.</summary>
    public static AudioClip BiteSound =>
        new(
            Shark.BiteKey,
            0.35f,
            synth =>
                synth
                    .Tone(0, 0.08f, 520, 180, Timbre.Wood, attack: 0.002f, decay: 6)
                    .Noise(0, 0.3f, 500, 2400, volume: 0.55f, attack: 0.01f, sweep: 0.5f)
                    .Tone(0.05f, 0.15f, 140, 80, volume: 0.6f)
        )
        {
            Loudness = 0.9f,
        };

    /// <summary>"swim", its tail beating, and "attack", a lunge whose jaws meet on the hit.</summary>
    internal static AnimationGraph Graph =>
        Assets.Once(
            "art/animation/shark",
            () => new AnimationGraph().State("swim", Swim()).State(Shark.AttackAnimKey, Lunge(), then: "swim")
        );

    private static AnimationClip Swim() =>
        AnimationClip
            .Looping("shark swim", 1.3f)
            .Yaw(SharkRig.Tail, 18f, -18f)
            .Yaw(SharkRig.TailFin, -6f, 22f, 6f, -22f)
            .Yaw(SharkRig.Head, -4f, 4f)
            .Roll(SharkRig.LeftFin, 0f, -6f)
            .Roll(SharkRig.RightFin, 0f, 6f);

    private static AnimationClip Lunge() =>
        AnimationClip
            .Once("shark attack", 0.8f)
            .Pitch(SharkRig.Jaw, (0, 0), (0.35f, 38), (0.55f, 0, Ease.InQuad), (1, 0))
            .Pitch(SharkRig.Head, (0, 0), (0.35f, -14), (0.55f, 4), (1, 0))
            .MoveY(SharkRig.Body, (0, 0), (0.35f, 0.18f), (0.7f, 0), (1, 0))
            .Yaw(SharkRig.Tail, (0, 0), (0.3f, 30), (0.55f, -30), (1, 0))
            .Event(0.55f, nameof(EnemyView.OnAnimAttack));
}
