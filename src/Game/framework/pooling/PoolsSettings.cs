namespace Core;

/// <summary>One pool: what it holds, how it is filled, and its idle copies.</summary>
public sealed class PoolsSettings
{
    public SceneObject PoolTemplate = null!;

    /// <summary>Copies made when the scene starts, the first <see cref="instantlyFilledCount"/> without pauses.</summary>
    public int poolSize;
    public int instantlyFilledCount;

    /// <summary>Seconds between batches of <see cref="fillCountToDelay"/> copies.</summary>
    public float fillDelay;
    public int fillCountToDelay;

    /// <summary>Whether an empty pool adds <see cref="autoResizeCount"/> copies on demand.</summary>
    public bool autoResize = true;
    public int autoResizeCount = 10;

    /// <summary>Oldest first.</summary>
    public List<PoolableInstance> poolInstances = [];
}
