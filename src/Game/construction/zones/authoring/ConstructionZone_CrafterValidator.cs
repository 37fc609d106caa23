namespace Client;

/// <summary>Holds the crafter table for an author's checks; it does nothing in play.</summary>
public sealed class ConstructionZone_CrafterValidator : Component
{
    [Setting]
    internal CrafterVoxelsCollection _crafter = null!;
}
