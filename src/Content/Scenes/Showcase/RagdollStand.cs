namespace Cobbleholm.Content;

/// <summary>
/// The stand of ragdolls and IK: a figure that falls as a ragdoll of its own limbs and gets up, and one that
/// turns its head, body and right hand to the developer.
/// </summary>
public static class RagdollStand
{
    public const int Index = 9;

    private const float Push = 3f;
    private const float FadeSeconds = 0.5f;

    /// <summary>
    /// Behind the crate, to either side of it, and far enough back to stand clear above the sign: a developer at the
    /// stand stands before the crate, and would hide from the camera a figure between him and it.
    /// </summary>
    private static readonly Vector3 FallerAt = new(-0.9f, 0f, -2f);

    private static readonly Vector3 LookerAt = new(0.9f, 0f, -2f);

    /// <summary>Low, before the crate, as the path follower's: a sign over the crate would hide the figures behind it.</summary>
    private static readonly Vector3 SignAt = new(0f, 1.2f, 0.9f);

    public static void Place(GameScene scene, SceneObject here)
    {
        var stand = ShowcaseStand.Place(scene, here, Index, "Ragdoll and IK", signAt: SignAt);
        var faller = Faller(stand.Root);
        var looker = Looker(stand.Root);

        stand.Button(
            "Fall",
            "Fall",
            () =>
            {
                if (faller.ragdollEnabled)
                    return;
                faller.EnableRagdoll();
                faller.ragdollHips.Velocity = -faller.Transform.Forward * Push + Vector3.Up;
            }
        );
        stand.Button(
            "Look",
            "Look at me",
            () =>
            {
                looker.ikTarget = Eyes(Scenes.FindFirst<Client.Player>()!);
                looker.SetHeadWeight(1f, FadeSeconds);
                looker.SetBodyWeight(1f, FadeSeconds);
                looker.SetHandWeight(1f, FadeSeconds);
            }
        );
        stand.Button("Look away", "Look away", () => looker.ResetAllWeight(FadeSeconds));
    }

    /// <summary>His eyes, on the body he wears; his feet would have the figure stare at the ground.</summary>
    private static Transform Eyes(Client.Player hero) =>
        Equipmentizer.NearestJoint(hero.View.CurrentSkin.Transform, "Eyes") ?? hero.Transform;

    private static AnimatedRagdoll Faller(SceneObject stand)
    {
        var holder = stand.Child("Faller", at: FallerAt);
        var animator = SampleFigures.Figure(holder);
        var bones = SampleFigures.Limber(animator.Transform);
        return holder.Add(
            new AnimatedRagdoll
            {
                animator = animator,
                // The land of a scene is static, and only the paving lies under the figure.
                _floorLayers = LayerMask.Of(GameLayers.Floor, GameLayers.Static),
                ragdollHips = bones[0],
                ragdollBones = bones,
            }
        );
    }

    private static IKHandler Looker(SceneObject stand)
    {
        var holder = stand.Child("Looker", at: LookerAt);
        holder.Transform.LocalRotation = Quaternion.Euler(0f, -30f, 0f);
        var animator = SampleFigures.Figure(holder);
        var model = animator.Transform;
        return model.SceneObject.Add(
            new IKHandler
            {
                targetType = IKHandler.TargetType.transform,
                rightHandEulerOffset = Vector3.Zero,
                _head = model.Find(PersonRig.Head)!,
                _body = model.Find(PersonRig.Torso)!,
                _rightArm = model.Find(PersonRig.RightArm)!,
                _rightHand = model.Find(PersonRig.RightHand)!,
            }
        );
    }
}
