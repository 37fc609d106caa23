namespace Core.Environment;

/// <summary>Objects that a field injector offers, each as the value for fields of its own type.</summary>
public sealed class ReferencesSet : Component
{
    [Setting]
    internal List<EngineObject> _references = [];

    public IReadOnlyList<EngineObject> References => _references;

    public void AddReference(EngineObject reference) => _references.Add(reference);
}
