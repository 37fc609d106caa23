namespace Core.Collections;

/// <summary>A data asset that finds assets of one kind by key. Reading an absent key throws.</summary>
public abstract class DictionaryAsset<T> : DataAsset
{
    public SerializedDictionary<string, T> dictionary = [];

    public T this[string key]
    {
        get => dictionary[key];
        set => dictionary[key] = value;
    }
}
