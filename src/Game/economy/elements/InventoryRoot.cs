using System.Diagnostics.CodeAnalysis;

namespace Client;

/// <summary>The registry of all inventory elements; it turns keys and names back into elements.</summary>
public sealed class InventoryRoot : DataAsset
{
    [Setting]
    internal DataAsset[] _elements = [];

    private Dictionary<DataAsset, int>? _ID_Dictionary;

    public int GetLength() => _elements.Length;

    public DataAsset GetElement(int i) => _elements[i];

    public bool FindElement(string? uniqueKey, [NotNullWhen(true)] out IInventoryElement? element) =>
        FindElement(candidate => candidate.uniqueKey == uniqueKey, out element);

    public bool FindElement(
        Predicate<IInventoryElement> match,
        [NotNullWhen(true)] out IInventoryElement? element
    )
    {
        element =
            Array.Find(_elements, entry => entry is IInventoryElement candidate && match(candidate))
            as IInventoryElement;
        return element is not null;
    }

    /// <summary>
    /// The element that a saved entry names. Null when it names none that the game knows, or holds a count below
    /// nothing: then what is wrong, in words, is added to <paramref name="leftOut"/>, for the record's reader to tell.
    /// </summary>
    public IInventoryElement? FindSaved(string? uniqueKey, int count, List<string> leftOut)
    {
        if (!FindElement(uniqueKey, out var element))
            leftOut.Add(
                uniqueKey == null
                    ? "has an item without a name"
                    : $"names an item '{uniqueKey}' that the game does not know"
            );
        else if (count < 0)
            leftOut.Add($"holds {count} of '{uniqueKey}', below nothing");
        else
            return element;
        return null;
    }

    /// <summary>The first entry with that asset name, which is not its unique key.</summary>
    public DataAsset? GetItem(string? key) => Array.Find(_elements, entry => entry.Name == key);

    /// <summary>The entry's index as it was when this was first asked; -1 for anything else.</summary>
    public int GetId(object? element)
    {
        if (element is not DataAsset asset)
            return -1;

        _ID_Dictionary ??= IndexElements();
        return _ID_Dictionary.GetValueOrDefault(asset, -1);
    }

    public void Sort() => _elements = [.. _elements.OrderBy(entry => entry.Name)];

    /// <summary>Keeps the first occurrence of every asset, and logs the others.</summary>
    public void RemoveDublicated()
    {
        for (int i = _elements.Length - 1; i >= 0; i--)
            if (Array.IndexOf(_elements, _elements[i]) < i)
                Log.Info($"{_elements[i].Name}_{_elements[i].Name}");

        _elements = [.. _elements.Distinct()];
    }

    private Dictionary<DataAsset, int> IndexElements()
    {
        var ids = new Dictionary<DataAsset, int>();
        for (int i = 0; i < _elements.Length; i++)
            ids.TryAdd(_elements[i], i);
        return ids;
    }
}
