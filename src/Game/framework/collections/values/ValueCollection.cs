namespace Core.Collections;

/// <summary>Named values of mixed types, found by their exact type. A miss gives the type's default.</summary>
public sealed class ValueCollection
{
    [Setting]
    internal List<IValueGetter> _valueCollection = [];

    public int Count => _valueCollection.Count;

    public object? this[int i] => _valueCollection[i].Value;

    public T? Get<T>() => Find<T>(name: null);

    public T? Get<T>(string name) => Find<T>(name);

    private T? Find<T>(string? name)
    {
        foreach (var entry in _valueCollection)
            if ((name is null || entry.Key == name) && entry.Value is T value && value.GetType() == typeof(T))
                return value;

        return default;
    }
}
