namespace Core;

/// <summary>A dictionary whose stored form is two parallel lists.</summary>
public class SerializedDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    internal List<TKey> keyData = [];
    internal List<TValue> valueData = [];

    /// <summary>Writes the pairs into the stored lists.</summary>
    public void StorePairs()
    {
        keyData = [.. Keys];
        valueData = [.. Values];
    }

    /// <summary>Replaces the pairs by those of the stored lists; of two equal keys the later one holds.</summary>
    public void RestorePairs()
    {
        Clear();
        foreach (var (key, value) in keyData.Zip(valueData))
            this[key] = value;
    }
}
