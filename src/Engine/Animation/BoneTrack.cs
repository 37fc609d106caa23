namespace Cobbleholm.Engine;

/// <summary>The keys that one clip has for one bone.</summary>
internal sealed class BoneTrack(string path)
{
    private PoseKey[]?[] _channels = new PoseKey[]?[(int)PoseChannel.ScaleZ + 1];

    public string Path => path;

    public BonePose.Aspects Aspects { get; private set; }

    public void Set(PoseChannel channel, PoseKey[] keys)
    {
        _channels[(int)channel] = keys;
        Aspects |= channel switch
        {
            < PoseChannel.Pitch => BonePose.Aspects.Position,
            < PoseChannel.ScaleX => BonePose.Aspects.Rotation,
            _ => BonePose.Aspects.Scale,
        };
    }

    public BoneTrack Copy() => new(path) { _channels = [.. _channels], Aspects = Aspects };

    /// <summary>Overwrites the aspects of the pose that this track animates, and leaves the rest.</summary>
    public void Sample(float share, ref BonePose pose)
    {
        if ((Aspects & BonePose.Aspects.Position) != 0)
            pose.Offset = ReadThree(PoseChannel.MoveX, share, 0f);
        if ((Aspects & BonePose.Aspects.Rotation) != 0)
            pose.Turn = Quaternion.Euler(ReadThree(PoseChannel.Pitch, share, 0f));
        if ((Aspects & BonePose.Aspects.Scale) != 0)
            pose.Scale = ReadThree(PoseChannel.ScaleX, share, 1f);
    }

    private Vector3 ReadThree(PoseChannel first, float share, float rest) =>
        new(Read(first, share, rest), Read(first + 1, share, rest), Read(first + 2, share, rest));

    private float Read(PoseChannel channel, float share, float rest)
    {
        if (_channels[(int)channel] is not { } keys)
            return rest;
        if (share <= keys[0].At)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            if (share >= keys[i].At)
                continue;

            var (from, to) = (keys[i - 1], keys[i]);
            return float.Lerp(from.Value, to.Value, to.Ease.Evaluate((share - from.At) / (to.At - from.At)));
        }

        return keys[^1].Value;
    }
}
