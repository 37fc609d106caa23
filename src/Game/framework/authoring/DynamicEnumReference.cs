namespace Core;

/// <summary>One chosen value of a <see cref="DynamicEnum"/>.</summary>
public sealed class DynamicEnumReference
{
    [Setting]
    internal DynamicEnum? _enums;

    [Setting]
    internal string _value = "";

    public string Value => _value;

    /// <summary>The values to choose from.</summary>
    public IReadOnlyList<string> GetValuesFromAsset() => _enums != null ? _enums.Values : ["null"];
}
