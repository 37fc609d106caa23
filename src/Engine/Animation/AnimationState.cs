namespace Cobbleholm.Engine;

/// <summary>A named thing a layer can be doing: nothing, one clip, or clips blended along a float.</summary>
internal sealed record AnimationState(string Name, (float At, AnimationClip Clip)[] Clips)
{
    public string? BlendBy { get; init; }
    public string? SpeedBy { get; init; }
    public string? TimeBy { get; init; }
    public float Speed { get; init; } = 1f;

    /// <summary>The state to fade to once the clip has played through.</summary>
    public string? Then { get; init; }

    /// <summary>Whether starting it over would show nothing but a hitch.</summary>
    public bool IsSeamless { get; } = Clips.All(entry => entry.Clip.Loops && entry.Clip.Events.Count == 0);

    /// <summary>The two clips around a value of the blend parameter, and the share of the second.</summary>
    public (AnimationClip First, AnimationClip Second, float Share) ClipsAt(float value)
    {
        var next = 0;
        while (next < Clips.Length && Clips[next].At <= value)
            next++;

        var first = Clips[Math.Max(next - 1, 0)];
        var second = Clips[Math.Min(next, Clips.Length - 1)];
        return (
            first.Clip,
            second.Clip,
            second.At > first.At ? (value - first.At) / (second.At - first.At) : 0f
        );
    }
}
