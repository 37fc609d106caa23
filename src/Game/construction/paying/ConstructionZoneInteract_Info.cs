namespace Client.PlayerNs;

/// <summary>The zones that the player stands at, in order of arrival.</summary>
public sealed class ConstructionZoneInteract_Info
{
    public readonly List<ConstructionZone> constructionZones = [];
}
