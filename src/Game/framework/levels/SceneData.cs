namespace Core;

/// <summary>One level of a <see cref="ScenesDatabase"/>.</summary>
public sealed class SceneData
{
    /// <summary>Played in the first pass only.</summary>
    public bool exludeFromLoop;

    /// <summary>Does not advance the shown level number.</summary>
    public bool exludeFromCount;

    /// <summary>Keeps its place when a pass is shuffled.</summary>
    public bool exludeFromShuffle;

    public SceneReference scene = new();
}
