namespace Core;

/// <summary>An idle copy in a pool.</summary>
public readonly record struct PoolableInstance(SceneObject instance);
