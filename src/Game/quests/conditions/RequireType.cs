namespace Client;

/// <summary>How a requirement is shown.</summary>
public enum RequireType
{
    none = 0,
    text = 1,
    level = 2,
    item = 3,
}
