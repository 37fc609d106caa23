namespace Client.NPC;

/// <summary>A worker's model: it relays the hit moment of its swings, and shows its tools and hit effects.</summary>
public interface INpcView
{
    enum Tool
    {
        defaultTool = 0,
        FishRod = 1,
    }

    void PlayHitFx(MineResource resource);

    SceneObject? GetTool(Tool tool);

    /// <summary>The moment a swing lands.</summary>
    event System.Action? onVoxelExtraction;
}
