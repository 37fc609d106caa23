namespace Client;

/// <summary>Zones of a build sequence that are offered together.</summary>
public sealed class ConstructionZonesGroupElement(List<ConstructionZone> zones) : SequenceElement
{
    private int _filledCount;

    public override void Init() => zones.ForEach(Withhold);

    public override bool Holds(ConstructionZone? zone) => zones.Contains(zone!);

    protected override void Begin() => zones.ForEach(zone => Offer(zone, () => Count(zone)));

    protected override void Resume() => zones.ForEach(zone => zone.SetGameObjectActive(true));

    private void Count(ConstructionZone filled)
    {
        if (++_filledCount >= zones.Count)
            Complete();
    }
}
