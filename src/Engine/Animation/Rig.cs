using System.Runtime.InteropServices;

namespace Cobbleholm.Engine;

/// <summary>The objects that clips move under one root, and the pose they were built in.</summary>
internal sealed class Rig
{
    // Cloned with its owner, so that a copy made in mid-stride keeps the true rest pose.
    [Setting]
    private List<Bone> _bones = [];

    private readonly Dictionary<AnimationClip, (BoneTrack Track, int Bone)[]> _bindings = [];

    // Shared by the clones of one original, whose rigs are mostly built alike: they bind a clip to the same bones.
    [Setting]
    private Shape _shape = new();

    /// <summary>The length of a pose.</summary>
    public int BoneCount => _bones.Count;

    /// <summary>Finds the objects that a clip moves. An object's pose when first found is its rest pose.</summary>
    /// <summary>Makes room for binding that many clips at once.</summary>
    public void Expect(int clips) => _bindings.EnsureCapacity(clips);

    public void Bind(Transform root, AnimationClip clip)
    {
        if (_bindings.ContainsKey(clip))
            return;

        // Every figure that comes into the world binds each clip of its graph, a customer every few seconds.
        using var bindings = Scratch<(BoneTrack, int)>.Rent();
        using var found = Scratch<Transform>.Rent();
        foreach (var track in clip.Tracks)
        {
            Match(root, track.Path, found.List);
            foreach (var transform in found.List)
                bindings.List.Add((track, Enlist(transform, track.Aspects)));
        }

        _bindings[clip] = _shape.Share(clip, bindings.List);
    }

    /// <summary>Samples the bones that are seen; with <paramref name="hiddenToo"/>, those switched off as well.</summary>
    public void Sample(AnimationClip clip, float share, Span<BonePose> pose, bool hiddenToo = false)
    {
        foreach (var (track, bone) in _bindings[clip])
        {
            if (hiddenToo || _bones[bone].IsSeen)
                track.Sample(share, ref pose[bone]);
        }
    }

    /// <summary>
    /// Moves the bones that are seen. A bone switched off, as a body the hero does not wear, is left as it is: it
    /// costs nothing, and is posed again in the first animation phase after it is switched on.
    /// </summary>
    public void Show(ReadOnlySpan<BonePose> pose, bool hiddenToo = false)
    {
        for (var i = 0; i < _bones.Count; i++)
        {
            if (hiddenToo ? _bones[i].Transform != null : _bones[i].IsSeen)
                _bones[i].Show(pose[i]);
        }
    }

    private int Enlist(Transform transform, BonePose.Aspects aspects)
    {
        var index = 0;
        while (index < _bones.Count && _bones[index].Transform != transform)
            index++;
        if (index == _bones.Count)
            _bones.Add(Bone.AtRest(transform));

        _bones[index].Animated |= aspects;
        return index;
    }

    /// <summary>The objects along a path of names below the root, in order; "*" stands for any name.</summary>
    private static void Match(Transform root, string path, List<Transform> found)
    {
        found.Clear();
        found.Add(root);
        foreach (var range in path.AsSpan().Split('/'))
        {
            var name = path.AsSpan(range);
            if (name.IsEmpty)
                continue;

            var parents = found.Count;
            for (var i = 0; i < parents; i++)
            {
                var children = found[i].Children;
                for (var j = 0; j < children.Count; j++)
                {
                    if (name is "*" || name.SequenceEqual(children[j].SceneObject.Name))
                        found.Add(children[j]);
                }
            }
            found.RemoveRange(0, parents);
        }
    }

    /// <summary>The bindings that the first rig of a family made, lent to those who bind a clip alike.</summary>
    [Shared]
    private sealed class Shape
    {
        // Made on first use: each clone makes a shape of its own before it takes its original's.
        private Dictionary<AnimationClip, (BoneTrack, int)[]>? _first;

        public (BoneTrack, int)[] Share(AnimationClip clip, List<(BoneTrack, int)> bindings)
        {
            _first ??= [];
            if (
                _first.TryGetValue(clip, out var known)
                && known.AsSpan().SequenceEqual(CollectionsMarshal.AsSpan(bindings))
            )
                return known;

            (BoneTrack, int)[] made = [.. bindings];
            _first.TryAdd(clip, made);
            return made;
        }
    }

    private sealed class Bone
    {
        public Transform Transform = null!;
        public BonePose.Aspects Animated;
        public Vector3 Position;
        public Quaternion Rotation;
        public Vector3 Scale;

        public bool IsSeen => Transform != null && Transform.SceneObject.ActiveInHierarchy;

        public static Bone AtRest(Transform transform) =>
            new()
            {
                Transform = transform,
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
