namespace Cobbleholm.Engine;

/// <summary>The keys that one clip has for one bone.</summary>
internal sealed class BoneTrack(string path)
{
    private PoseKey[]?[] _channels = new PoseKey[]?[(int)PoseChannel.ScaleZ + 1];

    // The aspects whose channels all keep their keys at the same shares with the same eases, as a person's whole
    // poses do: their place among the keys and its ease are worked out once for all three.
    private BonePose.Aspects _keyedAlike;

    // The aspects whose every key holds one value, as a whole pose's joints that a clip leaves still: read once,
    // as the keys have it, rather than at every sample.
    private BonePose.Aspects _still;
    private BonePose _stillPose = BonePose.Rest;

    public string Path => path;

    public BonePose.Aspects Aspects { get; private set; }

    public void Set(PoseChannel channel, PoseKey[] keys)
    {
        _channels[(int)channel] = keys;
        var aspect = AspectOf(channel);
        Aspects |= aspect;
        if (AreKeyedAlike(FirstOf(aspect)))
            _keyedAlike |= aspect;
        else
            _keyedAlike &= ~aspect;
        KeepStill(aspect);
    }

    public BoneTrack Copy() =>
        new(path)
        {
            _channels = [.. _channels],
            Aspects = Aspects,
            _keyedAlike = _keyedAlike,
            _still = _still,
            _stillPose = _stillPose,
        };

    /// <summary>Overwrites the aspects of the pose that this track animates, and leaves the rest.</summary>
    public void Sample(float share, ref BonePose pose)
    {
        if ((Aspects & BonePose.Aspects.Position) != 0)
            pose.Offset =
                (_still & BonePose.Aspects.Position) != 0
                    ? _stillPose.Offset
                    : ReadThree(BonePose.Aspects.Position, share, 0f);
        if ((Aspects & BonePose.Aspects.Rotation) != 0)
            pose.Turn =
                (_still & BonePose.Aspects.Rotation) != 0
                    ? _stillPose.Turn
                    : Quaternion.Euler(ReadThree(BonePose.Aspects.Rotation, share, 0f));
        if ((Aspects & BonePose.Aspects.Scale) != 0)
            pose.Scale =
                (_still & BonePose.Aspects.Scale) != 0
                    ? _stillPose.Scale
                    : ReadThree(BonePose.Aspects.Scale, share, 1f);
    }

    private static BonePose.Aspects AspectOf(PoseChannel channel) =>
        channel switch
        {
            < PoseChannel.Pitch => BonePose.Aspects.Position,
            < PoseChannel.ScaleX => BonePose.Aspects.Rotation,
            _ => BonePose.Aspects.Scale,
        };

    private static PoseChannel FirstOf(BonePose.Aspects aspect) =>
        aspect switch
        {
            BonePose.Aspects.Position => PoseChannel.MoveX,
            BonePose.Aspects.Rotation => PoseChannel.Pitch,
            _ => PoseChannel.ScaleX,
        };

    /// <summary>Notes whether an aspect holds still, and where: a channel without keys stays at rest.</summary>
    private void KeepStill(BonePose.Aspects aspect)
    {
        var first = FirstOf(aspect);
        var rest = aspect == BonePose.Aspects.Scale ? 1f : 0f;
        Span<float> values = stackalloc float[3];
        for (var i = 0; i < 3; i++)
        {
            if (_channels[(int)first + i] is not { } keys)
                values[i] = rest;
            else if (HoldsOneValue(keys))
                values[i] = keys[0].Value;
            else
            {
                _still &= ~aspect;
                return;
            }
        }

        _still |= aspect;
        var value = new Vector3(values[0], values[1], values[2]);
        if (aspect == BonePose.Aspects.Position)
            _stillPose.Offset = value;
        else if (aspect == BonePose.Aspects.Rotation)
            _stillPose.Turn = Quaternion.Euler(value);
        else
            _stillPose.Scale = value;
    }

    private static bool HoldsOneValue(PoseKey[] keys)
    {
        foreach (var key in keys)
        {
            if (key.Value != keys[0].Value)
                return false;
        }
        return true;
    }

    private bool AreKeyedAlike(PoseChannel first)
    {
        PoseKey[]? known = null;
        for (var channel = first; channel < first + 3; channel++)
        {
            if (_channels[(int)channel] is not { } keys)
                continue;
            if (known is not null && !AtSameShares(known, keys))
                return false;
            known = keys;
        }
        return true;
    }

    private static bool AtSameShares(PoseKey[] first, PoseKey[] second)
    {
        if (first.Length != second.Length)
            return false;
        for (var i = 0; i < first.Length; i++)
        {
            if (first[i].At != second[i].At || first[i].Ease != second[i].Ease)
                return false;
        }
        return true;
    }

    private Vector3 ReadThree(BonePose.Aspects aspect, float share, float rest)
    {
        var first = FirstOf(aspect);
        if ((_keyedAlike & aspect) == 0)
            return new(Read(first, share, rest), Read(first + 1, share, rest), Read(first + 2, share, rest));

        var (x, y, z) = (_channels[(int)first], _channels[(int)first + 1], _channels[(int)first + 2]);
        var (next, eased) = Place(x ?? y ?? z!, share);
        return new(Read(x, next, eased, rest), Read(y, next, eased, rest), Read(z, next, eased, rest));
    }

    private float Read(PoseChannel channel, float share, float rest)
    {
        if (_channels[(int)channel] is not { } keys)
            return rest;
        var (next, eased) = Place(keys, share);
        return Read(keys, next, eased, rest);
    }

    /// <summary>
    /// The key that comes next at that share, 0 before the first and the count after the last, and how far the
    /// ease has come from the key before it.
    /// </summary>
    private static (int Next, float Eased) Place(PoseKey[] keys, float share)
    {
        if (share <= keys[0].At)
            return (0, 0f);

        for (var i = 1; i < keys.Length; i++)
        {
            if (share >= keys[i].At)
                continue;

            var (from, to) = (keys[i - 1], keys[i]);
            return (i, to.Ease.Evaluate((share - from.At) / (to.At - from.At)));
        }

        return (keys.Length, 0f);
    }

    private static float Read(PoseKey[]? keys, int next, float eased, float rest) =>
        keys switch
        {
            null => rest,
            _ when next == 0 => keys[0].Value,
            _ when next == keys.Length => keys[^1].Value,
            _ => float.Lerp(keys[next - 1].Value, keys[next].Value, eased),
        };
}
