namespace Core;

/// <summary>Levels that stay together: a shuffle never moves one out of its pack.</summary>
public sealed class ScenesPackData
{
    public string name = "";
    public SceneData[]? sceneData;

    internal SceneData[] Levels => sceneData ?? [];
}
