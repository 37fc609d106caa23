namespace Client;

/// <summary>Zones of a build sequence that are offered together.</summary>
public sealed class ConstructionZonesGroupElement(List<ConstructionZone> zones) : SequenceElement
{
    private int _filledCount;

    /// <summary>Items zones that open as soon as one zone of the group is filled.</summary>
    public List<(ConstructionZone zone, ItemsZone items)> connectedItemsZones { get; } = [];

    public override void MarkAsCompleted()
    {
        base.MarkAsCompleted();
        connectedItemsZones.ForEach(pair => pair.items.BeginCraftProcess());
    }

    public override void Init() => zones.ForEach(Withhold);

    public override bool Holds(ConstructionZone? zone) => zones.Contains(zone!);

    protected override void Begin() => zones.ForEach(zone => Offer(zone, () => Count(zone)));

    protected override void Resume() => zones.ForEach(zone => zone.SetGameObjectActive(true));

    private void Count(ConstructionZone filled)
    {
        foreach (var (zone, items) in connectedItemsZones)
            if (zone == filled)
                items.BeginCraftProcess();

        if (++_filledCount >= zones.Count)
            Complete();
    }
}
