namespace Core;

/// <summary>What a contact relay tells objects apart by.</summary>
public enum FilterType
{
    none = 0,
    layer = 1,
    tag = 2,
}
