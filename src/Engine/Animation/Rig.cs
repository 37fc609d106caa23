namespace Cobbleholm.Engine;

/// <summary>The objects that clips move under one root, and the pose they were built in.</summary>
internal sealed class Rig
{
    // Cloned with its owner, so that a copy made in mid-stride keeps the true rest pose.
    [Setting]
    private List<Bone> _bones = [];

    [Setting]
    private List<string> _paths = [];

    private readonly Dictionary<AnimationClip, int[]> _slotsOfTracks = [];

    /// <summary>The length of a pose: one slot for each path.</summary>
    public int SlotCount => _paths.Count;

    /// <summary>Finds the objects that a clip moves. An object's pose when first found is its rest pose.</summary>
    public void Bind(Transform root, AnimationClip clip)
    {
        if (!_slotsOfTracks.ContainsKey(clip))
            _slotsOfTracks[clip] = SlotsOf(root, clip);
    }

    public void Sample(AnimationClip clip, float share, Span<BonePose> pose)
    {
        var slots = _slotsOfTracks[clip];
        for (var i = 0; i < slots.Length; i++)
            clip.Tracks[i].Sample(share, ref pose[slots[i]]);
    }

    public void Show(ReadOnlySpan<BonePose> pose)
    {
        foreach (var bone in _bones)
        {
            if (bone.Transform != null)
                bone.Show(pose[bone.Slot]);
        }
    }

    private int[] SlotsOf(Transform root, AnimationClip clip) =>
        [.. clip.Tracks.Select(track => Bind(root, track))];

    private int Bind(Transform root, BoneTrack track)
    {
        var slot = _paths.IndexOf(track.Path);
        if (slot < 0)
        {
            slot = _paths.Count;
            _paths.Add(track.Path);
            _bones.AddRange(Match(root, track.Path).Select(transform => Bone.AtRest(transform, slot)));
        }

        foreach (var bone in _bones.Where(bone => bone.Slot == slot))
            bone.Animated |= track.Aspects;
        return slot;
    }

    private static IEnumerable<Transform> Match(Transform root, string path)
    {
        IEnumerable<Transform> found = [root];
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            found = found
                .SelectMany(parent => parent.Children)
                .Where(child => name == "*" || child.SceneObject.Name == name);
        }

        return found;
    }

    private sealed class Bone
    {
        public Transform Transform = null!;
        public int Slot;
        public BonePose.Aspects Animated;
        public Vector3 Position;
        public Quaternion Rotation;
        public Vector3 Scale;

        public static Bone AtRest(Transform transform, int slot) =>
            new()
            {
                Transform = transform,
                Slot = slot,
                Position = transform.LocalPosition,
                Rotation = transform.LocalRotation,
                Scale = transform.LocalScale,
            };

        public void Show(in BonePose pose)
        {
            if ((Animated & BonePose.Aspects.Position) != 0)
                Transform.LocalPosition = Position + pose.Offset;
            if ((Animated & BonePose.Aspects.Rotation) != 0)
                Transform.LocalRotation = Rotation * pose.Turn;
            if ((Animated & BonePose.Aspects.Scale) != 0)
                Transform.LocalScale = Scale * pose.Scale;
        }
    }
}
