/*
 * Collects whole-body poses with their times and easings, then splits them into the separate joint
 * channels of an AnimationClip. Callers start with Loop or Once, chain the setters, and let the
 * implicit conversion run Build. Events go straight to the wrapped clip, while keys, blink and
 * joint filter wait for Build. Keys stay in the order given and are not sorted.
 */
namespace Cobbleholm.Content;

/// <summary>Writes a clip for a person as whole poses at shares of its length.</summary>
internal sealed class PoseClip
{
    private const float BlinkSeconds = 0.08f;

    private readonly AnimationClip _clip;
    private readonly List<(float At, Pose Pose, Ease Ease)> _keys = [];
    private string[]? _only;
    private float? _blinkAt;

    private PoseClip(AnimationClip clip) => _clip = clip;

    public static PoseClip Loop(string name, double seconds) =>
        new(AnimationClip.Looping(name, (float)seconds));

    public static PoseClip Once(string name, double seconds) => new(AnimationClip.Once(name, (float)seconds));

    /// <summary>
    /// Each conversion writes the channels into the same wrapped clip again, so convert a PoseClip
    /// once.
    /// </summary>
    public static implicit operator AnimationClip(PoseClip poses) => poses.Build();

    /// <param name="ease">How the pose is arrived at. A loop returns to its first key with that key's ease.</param>
    public PoseClip Key(double at, Pose pose, Ease ease = Ease.InOutSine)
    {
        _keys.Add(((float)at, pose, ease));
        return this;
    }

    public PoseClip Event(double at, string method)
    {
        _clip.Event((float)at, method);
        return this;
    }

    public PoseClip Blink(double at)
    {
        _blinkAt = (float)at;
        return this;
    }

    /// <summary>Leaves every other joint to the layer below.</summary>
    public PoseClip Only(params string[] joints)
    {
        _only = joints;
        return this;
    }

    private AnimationClip Build()
    {
        Turn(PersonRig.Body, pose => pose.Body);
        Turn(PersonRig.Torso, pose => pose.Torso);
        Turn(PersonRig.Head, pose => pose.Head);
        Turn(PersonRig.LeftArm, pose => pose.LeftArm);
        Turn(PersonRig.RightArm, pose => pose.RightArm);
        Turn(PersonRig.LeftLeg, pose => pose.LeftLeg);
        Turn(PersonRig.RightLeg, pose => pose.RightLeg);
        Turn(PersonRig.RightHand, pose => pose.Grip);
        // A filtered clip ends here, so its poses' Shift, Stretch and EyesOpen, and any blink, are
        // not written.
        if (_only is not null)
            return _clip;

        // Width and depth shrink as height grows, which keeps the volume: at Stretch 1.08 each is
        // about 0.962.
        var girth = Keys(pose => 1 / Math.Sqrt(pose.Stretch));
        return _clip
            .MoveX(PersonRig.Body, Keys(pose => pose.Shift.Vector.X))
            .MoveY(PersonRig.Body, Keys(pose => pose.Shift.Vector.Y))
            .MoveZ(PersonRig.Body, Keys(pose => pose.Shift.Vector.Z))
            .ScaleX(PersonRig.Body, girth)
            .ScaleY(PersonRig.Body, Keys(pose => pose.Stretch))
            .ScaleZ(PersonRig.Body, girth)
            .ScaleY(PersonRig.Eyes, _blinkAt is { } at ? BlinkKeys(at) : Keys(pose => pose.EyesOpen));
    }

    private void Turn(string joint, Func<Pose, Vector3> angles)
    {
        if (_only is null || _only.Contains(joint))
            _clip
                .Pitch(joint, Keys(pose => angles(pose).X))
                .Yaw(joint, Keys(pose => angles(pose).Y))
                .Roll(joint, Keys(pose => angles(pose).Z));
    }

    private PoseKey[] Keys(Func<Pose, double> channel)
    {
        // A loop repeats its first key at 1 to close the seam, so callers leave 1 out; with no
        // keys the index throws.
        var keys = _clip.Loops ? _keys.Append(_keys[0] with { At = 1 }) : _keys;
        return [.. keys.Select(key => new PoseKey(key.At, (float)channel(key.Pose), key.Ease))];
    }

    private PoseKey[] BlinkKeys(float at)
    {
        // Seconds become a share of the clip: over 3.2 seconds half is 0.025, so a blink at 0.6
        // runs from 0.575 to 0.625.
        var half = BlinkSeconds / _clip.Length;
        return [new(0, 1), new(at - half, 1), new(at, 0.1f), new(at + half, 1)];
    }
}
