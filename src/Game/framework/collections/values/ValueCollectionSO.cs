namespace Core.Collections;

/// <summary>A <see cref="ValueCollection"/> as a data asset.</summary>
public sealed class ValueCollectionSO : DataAsset
{
    [Setting]
    internal ValueCollection _collection = new();

    public ValueCollection Collection => _collection;
}
