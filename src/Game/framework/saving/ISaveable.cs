namespace Core;

/// <summary>A component with a record in the save document, under the key that its scene binds to it.</summary>
public interface ISaveable
{
    /// <summary>The current record, or null to leave the stored one as it is.</summary>
    object? Save();
}
