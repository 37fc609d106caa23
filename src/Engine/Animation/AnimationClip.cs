/*
 * Builds a clip through chained calls: the channel methods and Event change the clip in place and
 * return it. Keys and events sit at shares of the clip, 0 for its start and 1 for its end, so
 * Length alone ties them to seconds. Bare values pass through Spread to become evenly spaced keys,
 * and Set then checks the keys, closes loops and stores them on the path's track. During play,
 * laps are turned by ShareAfter into the share to sample.
 */
namespace Cobbleholm.Engine;

/// <summary>Keyframed changes from a rig's rest pose, by child path, with timed events.</summary>
[Shared]
public sealed class AnimationClip
{
    private AnimationClip(string name, float seconds, bool loops)
    {
        // Playback divides by the length to turn seconds into laps, so zero cannot be let in.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        (Name, Length, Loops) = (name, seconds, loops);
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>
    /// Decides how laps become a share: 1.25 laps show 0.25 of a looping clip, but the end of one
    /// that does not loop. It also changes how Spread spaces values and whether Set closes the
    /// ends.
    /// </summary>
    public bool Loops { get; }

    /// <summary>The child paths that it moves.</summary>
    public IEnumerable<string> Paths => Tracks.Select(track => track.Path);

    /// <summary>
    /// Holds one track per path, since Set looks for an existing one before adding.
    /// </summary>
    internal List<BoneTrack> Tracks { get; } = [];

    /// <summary>
    /// Kept in ascending order of At by Event. An AnimationState checks whether this is empty when
    /// it is built, so events belong on the clip before it joins a graph.
    /// </summary>
    internal List<(float At, string Method)> Events { get; } = [];

    public static AnimationClip Looping(string name, float seconds) => new(name, seconds, loops: true);

    /// <summary>A clip that plays through and holds its last pose.</summary>
    public static AnimationClip Once(string name, float seconds) => new(name, seconds, loops: false);

    /// <summary>The same keys and events under another name, to change further.</summary>
    public AnimationClip Copy(string name, float? seconds = null)
    {
        // Keys and events keep their shares, so a copy given half the seconds plays the same
        // motion twice as fast.
        var copy = new AnimationClip(name, seconds ?? Length, Loops);
        copy.Tracks.AddRange(Tracks.Select(track => track.Copy()));
        copy.Events.AddRange(Events);
        return copy;
    }

    /// <summary>Calls a method without parameters, by name, at a share of the clip's length.</summary>
    public AnimationClip Event(float at, string method)
    {
        // Goes in after the last event that is not later, so equal times keep the order of their
        // calls: 0.5 added to 0.2 and 0.8 lands between them.
        Events.Insert(Events.FindLastIndex(other => other.At <= at) + 1, (Math.Clamp(at, 0f, 1f), method));
        return this;
    }

    public AnimationClip MoveX(string path, params float[] values) => MoveX(path, Spread(values));

    public AnimationClip MoveX(string path, params PoseKey[] keys) => Set(path, PoseChannel.MoveX, keys);

    public AnimationClip MoveY(string path, params float[] values) => MoveY(path, Spread(values));

    public AnimationClip MoveY(string path, params PoseKey[] keys) => Set(path, PoseChannel.MoveY, keys);

    public AnimationClip MoveZ(string path, params float[] values) => MoveZ(path, Spread(values));

    public AnimationClip MoveZ(string path, params PoseKey[] keys) => Set(path, PoseChannel.MoveZ, keys);

    public AnimationClip Pitch(string path, params float[] values) => Pitch(path, Spread(values));

    public AnimationClip Pitch(string path, params PoseKey[] keys) => Set(path, PoseChannel.Pitch, keys);

    public AnimationClip Yaw(string path, params float[] values) => Yaw(path, Spread(values));

    public AnimationClip Yaw(string path, params PoseKey[] keys) => Set(path, PoseChannel.Yaw, keys);

    public AnimationClip Roll(string path, params float[] values) => Roll(path, Spread(values));

    public AnimationClip Roll(string path, params PoseKey[] keys) => Set(path, PoseChannel.Roll, keys);

    public AnimationClip ScaleX(string path, params float[] values) => ScaleX(path, Spread(values));

    public AnimationClip ScaleX(string path, params PoseKey[] keys) => Set(path, PoseChannel.ScaleX, keys);

    public AnimationClip ScaleY(string path, params float[] values) => ScaleY(path, Spread(values));

    public AnimationClip ScaleY(string path, params PoseKey[] keys) => Set(path, PoseChannel.ScaleY, keys);

    public AnimationClip ScaleZ(string path, params float[] values) => ScaleZ(path, Spread(values));

    public AnimationClip ScaleZ(string path, params PoseKey[] keys) => Set(path, PoseChannel.ScaleZ, keys);

    public AnimationClip Scale(string path, params float[] values) => Scale(path, Spread(values));

    public AnimationClip Scale(string path, params PoseKey[] keys) =>
        ScaleX(path, keys).ScaleY(path, keys).ScaleZ(path, keys);

    /// <summary>The share of the clip shown after so many laps.</summary>
    internal float ShareAfter(double laps) => (float)(Loops && laps > 0 ? laps % 1 : Math.Clamp(laps, 0, 1));

    private PoseKey[] Spread(float[] values)
    {
        // A loop leaves room for the return to its first value: four values fall at 0, 0.25, 0.5
        // and 0.75. Otherwise the last value lands on the end: three fall at 0, 0.5 and 1. The
        // minimum of 1 avoids dividing by zero for a single value.
        var steps = Math.Max(1, Loops ? values.Length : values.Length - 1);
        return [.. values.Select((value, i) => new PoseKey((float)i / steps, value))];
    }

    private AnimationClip Set(string path, PoseChannel channel, PoseKey[] keys)
    {
        // Equal times pass; only a step backwards or an empty list is refused, before any track is
        // added.
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.First.At > pair.Second.At))
            throw new ArgumentException(
                $"Clip '{Name}' needs keys in order of time for '{path}'.",
                nameof(keys)
            );

        var track = Tracks.Find(other => other.Path == path);
        if (track is null)
            Tracks.Add(track = new BoneTrack(path));

        // An open loop is closed on its first value, at both ends if its first key comes late.
        var (first, last) = (keys[0], keys[^1]);
        var isOpenLoop = Loops && last.At < 1f;
        // Keys at 0.25 and 0.75 gain neighbours at -0.25 and 1.25, so every share from 0 to 1 lies
        // between two keys.
        track.Set(
            channel,
            isOpenLoop ? [last with { At = last.At - 1f }, .. keys, first with { At = first.At + 1f }] : keys
        );
        return this;
    }
}
