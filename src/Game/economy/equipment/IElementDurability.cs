namespace Client;

/// <summary>An element that wears out.</summary>
public interface IElementDurability
{
    int maxDurability { get; }
}
