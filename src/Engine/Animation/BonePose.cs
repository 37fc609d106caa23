namespace Cobbleholm.Engine;

/// <summary>How far one bone is from its rest pose.</summary>
internal record struct BonePose(Vector3 Offset, Quaternion Turn, Vector3 Scale)
{
    [Flags]
    public enum Aspects
    {
        None = 0,
        Position = 1,
        Rotation = 2,
        Scale = 4,
    }

    public static readonly BonePose Rest = new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>Moves every bone of <paramref name="pose"/> a share of the way to <paramref name="other"/>.</summary>
    public static void Mix(Span<BonePose> pose, ReadOnlySpan<BonePose> other, float share)
    {
        if (share >= 1f)
        {
            other.CopyTo(pose);
            return;
        }

        for (var i = 0; i < pose.Length; i++)
        {
            pose[i] = new BonePose(
                Vector3.Lerp(pose[i].Offset, other[i].Offset, share),
                Quaternion.Slerp(pose[i].Turn, other[i].Turn, share),
                Vector3.Lerp(pose[i].Scale, other[i].Scale, share)
            );
        }
    }
}
