namespace Core;

/// <summary>An enumeration of texts that authors can extend without code.</summary>
public sealed class DynamicEnum : DataAsset
{
    [Setting]
    internal List<string> _values = [];

    public IReadOnlyList<string> Values => _values;
}
