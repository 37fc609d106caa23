namespace Core;

/// <summary>Keeps inactive copies of templates by key, so that play need not create or destroy them.</summary>
[CreationOrder(-500)]
public sealed class PoolManager : Component
{
    public SerializedPoolDictionary pools = [];

    /// <summary>The manager that was created last.</summary>
    public static PoolManager? instance { get; private set; }

    protected override void OnCreate()
    {
        instance = this;
        foreach (var (key, pool) in pools)
        {
            AddToPool(key, pool.instantlyFilledCount, useDelay: false);
            AddToPool(key, pool.poolSize - pool.instantlyFilledCount, useDelay: true);
        }
    }

    /// <summary>Adds a pool and fills it at once, unless the key is taken.</summary>
    public void CreatePool(
        SceneObject template,
        string poolKey,
        int count,
        int autoResizeCount,
        float fillDelay = 0f,
        int fillCountToDelay = 0
    )
    {
        var pool = new PoolsSettings
        {
            PoolTemplate = template,
            poolSize = count,
            instantlyFilledCount = count,
            fillDelay = fillDelay,
            fillCountToDelay = fillCountToDelay,
            autoResize = autoResizeCount > 0,
            autoResizeCount = autoResizeCount,
        };
        if (pools.TryAdd(poolKey, pool))
            AddToPool(poolKey, count, useDelay: false);
    }

    /// <summary>Adds copies: all at once, or with <paramref name="useDelay"/> the first batch at once.</summary>
    public void AddToPool(string poolKey, int count, bool useDelay)
    {
        if (pools.TryGetValue(poolKey, out var pool))
            StartRoutine(FillPool(pool, count, useDelay));
    }

    /// <summary>Hands out the oldest idle copy, without a parent; null when there is none.</summary>
    public SceneObject? CreateFast(
        string poolKey,
        Vector3 position,
        Quaternion rotation,
        bool disabled = false
    )
    {
        if (TakeIdle(poolKey) is not { } copy)
            return null;

        copy.Transform.SetParent(null);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        return HandOut(copy, disabled);
    }

    /// <summary>Hands out the oldest idle copy under a parent; null when there is none.</summary>
    public SceneObject? CreateFast(string poolKey, Transform parent, bool disabled = false)
    {
        var copy = TakeIdle(poolKey);
        copy?.Transform.SetParent(parent);
        return HandOut(copy, disabled);
    }

    /// <summary>Hands out the oldest idle copy where it is; null when there is none.</summary>
    public SceneObject? CreateFast(string poolKey, bool disabled = false) =>
        HandOut(TakeIdle(poolKey), disabled);

    /// <summary>Deactivates a copy and puts it at the end of the pool.</summary>
    public void DisableFast(string poolKey, SceneObject instance, bool setParent = true)
    {
        if (IsDestroyed)
            return;

        instance.SetActive(false);
        if (setParent)
            instance.Transform.SetParent(Transform);
        if (pools.TryGetValue(poolKey, out var pool))
            pool.poolInstances.Add(new PoolableInstance(instance));
    }

    private static SceneObject? HandOut(SceneObject? copy, bool disabled)
    {
        if (!disabled)
            copy?.SetActive(true);
        return copy;
    }

    private SceneObject? TakeIdle(string poolKey)
    {
        if (!pools.TryGetValue(poolKey, out var pool))
            return null;

        var idle = pool.poolInstances;
        if (idle.Count == 0)
            Refill(poolKey, pool);
        if (idle.Count == 0)
            return null;

        var oldest = idle[0].instance;
        idle.RemoveAt(0);
        return oldest;
    }

    private void Refill(string poolKey, PoolsSettings pool)
    {
        if (!pool.autoResize)
        {
            Log.Warning("Pool is empty. Enable Auto resize to auto fill pool");
            return;
        }

        Log.Warning(poolKey + " reached max, auto resize is running");
        AddToPool(poolKey, pool.autoResizeCount, useDelay: true);
    }

    private IEnumerator<Wait> FillPool(PoolsSettings pool, int count, bool useDelay)
    {
        int inBatch = 0;
        for (int i = 0; i < count; i++)
        {
            var copy = pool.PoolTemplate.Clone(Transform);
            copy.SetActive(false);
            pool.poolInstances.Add(new PoolableInstance(copy));
            if (!useDelay || pool.fillDelay <= 0f || ++inBatch < pool.fillCountToDelay)
                continue;

            inBatch = 0;
            yield return Wait.Seconds(pool.fillDelay);
        }
    }
}
