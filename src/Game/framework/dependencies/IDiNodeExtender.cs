namespace Core.DI;

/// <summary>A registry that takes further dependencies.</summary>
public interface IDiNodeExtender
{
    void AddDependency(object dependency, string key);
}
