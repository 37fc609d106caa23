using System.Diagnostics.CodeAnalysis;

namespace Client;

/// <summary>A named extra of an element, such as its description or its picture for reward popups.</summary>
public class OptionalData
{
    [Setting]
    internal string _name = "";

    public string name => _name;

    /// <summary>Finds the first entry that is a <typeparamref name="T"/> or can supply one; a null name matches all.</summary>
    public static bool TryFindVariable<T>(
        OptionalData[] array,
        string? name,
        [NotNullWhen(true)] out T? foundVariable
    )
        where T : class
    {
        foreach (var entry in array)
        {
            if (name is not null && entry._name != name)
                continue;

            foundVariable = entry as T;
            if (foundVariable is not null || entry.CastType(out foundVariable))
                return true;
        }
        foundVariable = null;
        return false;
    }

    /// <summary>Finds the first entry that is itself a <typeparamref name="T"/>; a null name matches all.</summary>
    public static bool TryFindEntry<T>(
        OptionalData[] array,
        string? name,
        [NotNullWhen(true)] out T? foundEntry
    )
        where T : class
    {
        foreach (var entry in array)
        {
            if ((name is null || entry._name == name) && entry is T found)
            {
                foundEntry = found;
                return true;
            }
        }
        foundEntry = null;
        return false;
    }

    /// <summary>Supplies a value of the requested type, if this entry holds one.</summary>
    public virtual bool CastType<T>([NotNullWhen(true)] out T? value)
        where T : class
    {
        value = null;
        return false;
    }
}
