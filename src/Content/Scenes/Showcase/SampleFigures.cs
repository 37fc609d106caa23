namespace Cobbleholm.Content;

/// <summary>The figures of the showcase's kits: a villager's model that idles and walks, and the bodies of its limbs.</summary>
public static class SampleFigures
{
    private const float Radius = 0.4f;
    private const float Height = 1.8f;

    /// <summary>The bones of a person, by path, with the box that each one fills in its own space.</summary>
    private static readonly (string Path, Vector3 Center, Vector3 Size)[] Limbs =
    [
        (PersonRig.Body, new(0f, 0.05f, 0f), new(0.6f, 0.2f, 0.4f)),
        (PersonRig.LeftLeg, new(0f, -0.26f, 0f), new(0.28f, 0.5f, 0.3f)),
        (PersonRig.RightLeg, new(0f, -0.26f, 0f), new(0.28f, 0.5f, 0.3f)),
        (PersonRig.Torso, new(0f, 0.3f, 0f), new(0.66f, 0.5f, 0.44f)),
        (PersonRig.Head, new(0f, 0.1f, 0f), new(0.8f, 0.7f, 0.7f)),
        (PersonRig.LeftArm, new(0f, -0.3f, 0f), new(0.24f, 0.6f, 0.26f)),
        (PersonRig.RightArm, new(0f, -0.3f, 0f), new(0.24f, 0.6f, 0.26f)),
    ];

    public static AnimationGraph Graph =>
        Assets.Once(
            "art/animation/showcase figure",
            () =>
                new AnimationGraph()
                    .State("idle", ((AnimationClip)TravelClips.Stand()).Copy("idle"))
                    .State("walk", TravelClips.Walk())
        );

    /// <summary>A villager's model under its own object, with its animator.</summary>
    public static Animator Figure(SceneObject holder)
    {
        var model = holder.Child("Model");
        People.Villager.AddTo(model);
        return model.Add(new Animator { Graph = Graph });
    }

    /// <summary>A figure that walks by a movement motor, as the hero does.</summary>
    public static MovementModule Walker(SceneObject holder)
    {
        holder.Layer = GameLayers.NoJump;
        return holder.Add(
            new MovementModule
            {
                _capsuleCollider = holder.Add(
                    new CapsuleCollider
                    {
                        Radius = Radius,
                        Height = Height,
                        Center = Vector3.Up * Height / 2f,
                    }
                ),
                rg = holder.Add(new Body { UsesGravity = false, Frozen = Body.Axes.Rotation }),
                checkGroundPivot = holder.Child("Feet").Transform,
                groundLayer = LayerMask.Of(GameLayers.Floor, Layers.Default, GameLayers.Static),
                canRotate = true,
                _currentSpeed = 2.5f,
            }
        );
    }

    /// <summary>Gives each limb of a figure a body that waits kinematic, a box, and a joint to the limb it hangs from.</summary>
    public static List<Body> Limber(Transform model)
    {
        Physics.SetLayersMeet(GameLayers.Ragdoll, GameLayers.Ragdoll, meet: false);
        var parts = new List<Transform>();
        foreach (var (path, center, size) in Limbs)
        {
            var part = model.Find(path)!;
            part.SceneObject.Layer = GameLayers.Ragdoll;
            part.SceneObject.Add(new BoxCollider { Center = center, Size = size });
            parts.Add(part);
        }
        var bodies = RagdollWizardStatic.CreateRagdoll(parts, hip: parts[0]);
        foreach (var body in bodies)
        {
            body.IsKinematic = true;
            body.Damping = 0.3f;
            body.AngularDamping = 0.5f;
        }
        return bodies;
    }

    public static Transform[] Parts(Transform model) => [.. Limbs.Select(limb => model.Find(limb.Path)!)];
}
