namespace Core.DI;

/// <summary>An object that a scene lists for registration.</summary>
public sealed class DependencySerialized
{
    /// <summary>The key that stands for the dependency's own name.</summary>
    public const string DefaultKey = "default-name";

    public EngineObject? dependency;
    public string key = DefaultKey;

    public DependencySerialized() { }

    public DependencySerialized(EngineObject dependency, string key = DefaultKey)
    {
        this.dependency = dependency;
        this.key = key;
    }
}
