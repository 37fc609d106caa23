using System.Runtime.InteropServices;

namespace Cobbleholm.Engine;

/// <summary>The objects that clips move under one root, and the pose they were built in.</summary>
internal sealed class Rig
{
    // Cloned with its owner, so that a copy made in mid-stride keeps the true rest pose. Held in place rather than
    // each in an object of its own, in an array made at the size that the first rig of its family found.
    [Setting]
    private Bone[] _bones = [];

    [Setting]
    private int _boneCount;

    // Shared by the clones of one original, whose rigs are mostly built alike: they bind a clip to the same bones.
    [Setting]
    private Shape _shape = new();

    // While every clip binds as in the first rig of its family, that rig's table, of which the first
    // _clipsAlike clips are this one's too; from the first clip that binds otherwise, a table of its own.
    private Dictionary<AnimationClip, (BoneTrack Track, int Bone)[]>? _bindings;
    private int _clipsAlike;
    private bool _ownsBindings;

    /// <summary>The length of a pose.</summary>
    public int BoneCount => _boneCount;

    /// <summary>Makes room for binding that many clips at once.</summary>
    public void Expect(int clips)
    {
        if (_ownsBindings)
            _bindings!.EnsureCapacity(clips);
    }

    /// <summary>Finds the objects that a clip moves. An object's pose when first found is its rest pose.</summary>
    public void Bind(Transform root, AnimationClip clip)
    {
        if (IsBound(clip))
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

        if (!_ownsBindings && _shape.Follows(_clipsAlike, clip, bindings.List, _boneCount))
        {
            (_bindings, _clipsAlike) = (_shape.Table, _clipsAlike + 1);
            return;
        }

        if (!_ownsBindings)
            OwnBindings();
        _bindings![clip] = _shape.Share(clip, bindings.List);
    }

    /// <summary>Samples the bones that are seen; with <paramref name="hiddenToo"/>, those switched off as well.</summary>
    public void Sample(AnimationClip clip, float share, Span<BonePose> pose, bool hiddenToo = false)
    {
        foreach (var (track, bone) in _bindings![clip])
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
        for (var i = 0; i < _boneCount; i++)
        {
            ref var bone = ref _bones[i];
            if (hiddenToo ? bone.Transform != null : bone.IsSeen)
                bone.Show(pose[i]);
        }
    }

    private bool IsBound(AnimationClip clip) =>
        _ownsBindings ? _bindings!.ContainsKey(clip) : _shape.IsAmongFirst(clip, _clipsAlike);

    /// <summary>Takes over the clips bound alike so far into a table of its own.</summary>
    private void OwnBindings()
    {
        var own = new Dictionary<AnimationClip, (BoneTrack, int)[]>(Math.Max(_clipsAlike + 1, 4));
        for (var i = 0; i < _clipsAlike; i++)
        {
            var clip = _shape.ClipAt(i);
            own[clip] = _shape.Table[clip];
        }
        (_bindings, _ownsBindings) = (own, true);
    }

    private int Enlist(Transform transform, BonePose.Aspects aspects)
    {
        var index = 0;
        while (index < _boneCount && _bones[index].Transform != transform)
            index++;
        if (index == _boneCount)
        {
            if (_boneCount == _bones.Length)
                Array.Resize(ref _bones, Math.Max(_shape.BoneCount, Math.Max(4, _boneCount * 2)));
            _bones[_boneCount++] = Bone.AtRest(transform);
        }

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
        private List<AnimationClip>? _order;

        /// <summary>The clips that the first rig bound, in the order it bound them.</summary>
        public Dictionary<AnimationClip, (BoneTrack, int)[]> Table => _first ??= [];

        /// <summary>How many bones the first rig found, which those after it make room for at once.</summary>
        public int BoneCount { get; private set; }

        public AnimationClip ClipAt(int index) => _order![index];

        public bool IsAmongFirst(AnimationClip clip, int count)
        {
            for (var i = 0; i < count; i++)
            {
                if (ReferenceEquals(_order![i], clip))
                    return true;
            }
            return false;
        }

        /// <summary>
        /// Whether a rig that has bound the first <paramref name="alike"/> clips as the first rig did binds this next
        /// one alike too; a rig that has bound all of them, as the first rig itself, adds it.
        /// </summary>
        public bool Follows(int alike, AnimationClip clip, List<(BoneTrack, int)> bindings, int bones)
        {
            _order ??= [];
            if (alike < _order.Count)
                return ReferenceEquals(_order[alike], clip) && IsSame(Table[clip], bindings);
            if (!Table.TryAdd(clip, [.. bindings]))
                return false;
            _order.Add(clip);
            BoneCount = Math.Max(BoneCount, bones);
            return true;
        }

        public (BoneTrack, int)[] Share(AnimationClip clip, List<(BoneTrack, int)> bindings)
        {
            if (Table.TryGetValue(clip, out var known) && IsSame(known, bindings))
                return known;
            return [.. bindings];
        }

        /// <remarks>
        /// Compared here: the framework's comparison of two runs of pairs has its code compiled at its first call,
        /// which came in the frame in which the first animal of a building was made.
        /// </remarks>
        private static bool IsSame((BoneTrack, int)[] known, List<(BoneTrack, int)> bindings)
        {
            if (known.Length != bindings.Count)
                return false;
            for (var i = 0; i < known.Length; i++)
            {
                if (
                    !ReferenceEquals(known[i].Item1, bindings[i].Item1)
                    || known[i].Item2 != bindings[i].Item2
                )
                    return false;
            }
            return true;
        }
    }

    private struct Bone
    {
        public Transform Transform;
        public BonePose.Aspects Animated;
        public Vector3 Position;
        public Quaternion Rotation;
        public Vector3 Scale;

        public readonly bool IsSeen => Transform != null && Transform.SceneObject.ActiveInHierarchy;

        public static Bone AtRest(Transform transform) =>
            new()
            {
                Transform = transform,
                Position = transform.LocalPosition,
                Rotation = transform.LocalRotation,
                Scale = transform.LocalScale,
            };

        public readonly void Show(in BonePose pose)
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
