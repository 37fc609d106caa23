namespace Client;

/// <summary>
/// Lets a character fall as a ragdoll of its own bones, and once it has lain on the floor for a moment,
/// blends it back into its idle pose and hands it to its animator again.
/// </summary>
/// <remarks>
/// While it falls, each bone's body stands on its own under the character, since a body that moves inside
/// another's hierarchy would be carried by it too; the blend puts them back in their places first.
/// </remarks>
public sealed class AnimatedRagdoll : Component
{
    private const float FloorReach = 1f;

    /// <summary>Seconds on the floor before it gets up.</summary>
    [Setting]
    public float autoEnableDelay = 1f;

    [Setting]
    public Curve blendCurve = Curve.Linear((0f, 0f), (1f, 1f));

    /// <summary>What counts as the floor that it lies on.</summary>
    [Setting]
    internal LayerMask _floorLayers = LayerMask.Of(GameLayers.Floor);

    [Setting]
    public Animator animator = null!;

    [Setting]
    public Body ragdollHips = null!;

    [Setting]
    public List<Body> ragdollBones = [];

    public bool ragdollEnabled { get; private set; }

    public event Action? onRagdollEnabled;
    public event Action? onRagdollDisabled;

    private readonly Dictionary<string, Quaternion> targetRotation = [];
    private readonly Dictionary<string, Quaternion> startRotation = [];
    private readonly Dictionary<string, Vector3> targetPosition = [];
    private readonly Dictionary<string, Vector3> startPosition = [];
    private readonly List<(
        Transform Bone,
        Transform Parent,
        int Index,
        Vector3 Position,
        Quaternion Rotation
    )> _places = [];
    private float blendValue;
    private bool isAnimationBlending;
    private float standTime;

    public bool IsBlending => isAnimationBlending;

    protected override void OnStart()
    {
        // Parents before children, so that placing a bone never moves one already placed.
        ragdollBones = [.. ragdollBones.OrderBy(bone => Depth(bone.Transform))];
        foreach (var bone in ragdollBones)
        {
            bone.IsKinematic = true;
            var rest = bone.Transform;
            _places.Add((rest, rest.Parent!, rest.SiblingIndex, rest.LocalPosition, rest.LocalRotation));
        }
    }

    public void EnableRagdoll()
    {
        // Knocked over again while it gets up, it falls from where it is: the blend has put its bones back in
        // their places and held them still.
        if (!ragdollEnabled || isAnimationBlending)
        {
            bool wasStanding = !ragdollEnabled;
            ragdollEnabled = true;
            animator.Enabled = false;
            foreach (var (bone, _, _, _, _) in _places)
                bone.SetParent(Transform, keepWorldPlacement: true);
            foreach (var bone in ragdollBones)
            {
                bone.Velocity = bone.AngularVelocity = Vector3.Zero;
                bone.IsKinematic = false;
            }
            if (wasStanding)
                onRagdollEnabled?.Invoke();
        }
        isAnimationBlending = false;
        standTime = autoEnableDelay;
    }

    public void DisableRagdollAndSync() => StartBlend();

    public bool isGrounded() =>
        Physics.AnyInSphere(ragdollHips.Position, FloorReach, _floorLayers, triggers: false);

    protected override void OnFrame()
    {
        if (standTime <= 0f || !isGrounded())
            return;
        standTime -= Time.Delta;
        if (standTime <= 0f)
        {
            Log.Info("play");
            StartBlend();
        }
    }

    protected override void OnLateFrame()
    {
        if (!isAnimationBlending)
            return;
        if (blendValue >= 1f)
        {
            Finish();
            return;
        }

        float share = blendCurve.Evaluate(blendValue);
        foreach (var bone in ragdollBones)
        {
            var name = bone.SceneObject.Name;
            bone.Transform.Rotation = Quaternion.Slerp(startRotation[name], targetRotation[name], share);
            bone.Transform.Position = Vector3.Lerp(
                startPosition[name],
                targetPosition[name],
                Maths.Clamp01(share)
            );
        }
        blendValue += Time.Delta * 2f;
    }

    /// <summary>Remembers where each bone lies, poses the character as it idles, and blends from the one to the other.</summary>
    private void StartBlend()
    {
        foreach (var bone in ragdollBones)
            bone.IsKinematic = true;
        Record(startRotation, startPosition);
        // From the pose it was built in, since an idle clip moves only some of the bones.
        foreach (var (bone, parent, index, position, rotation) in _places)
        {
            bone.SetParent(parent, keepWorldPlacement: false);
            bone.SiblingIndex = index;
            bone.LocalPosition = position;
            bone.LocalRotation = rotation;
        }
        foreach (var clip in animator.Graph.Clips)
        {
            if (clip.Name.Contains("idle", StringComparison.Ordinal))
                animator.SampleClip(clip, 0f);
        }
        Record(targetRotation, targetPosition);
        blendValue = 0f;
        isAnimationBlending = true;
        standTime = 0f;
    }

    private void Finish()
    {
        isAnimationBlending = false;
        animator.Enabled = true;
        ragdollEnabled = false;
        onRagdollDisabled?.Invoke();
    }

    private static int Depth(Transform transform)
    {
        int depth = 0;
        for (var node = transform.Parent; node is not null; node = node.Parent)
            depth++;
        return depth;
    }

    private void Record(Dictionary<string, Quaternion> rotations, Dictionary<string, Vector3> positions)
    {
        foreach (var bone in ragdollBones)
        {
            rotations[bone.SceneObject.Name] = bone.Transform.Rotation;
            positions[bone.SceneObject.Name] = bone.Transform.Position;
        }
    }
}
