/*
 * Keeps one zone switched off until the chain reaches it, then offers it and completes once that
 * zone is filled.
 */
namespace Client;

/// <summary>A single zone in a build sequence.</summary>
public sealed class ConstructionZoneElement(ConstructionZone constructionZone) : SequenceElement
{
    public override void Init() => Withhold(constructionZone);

    public override bool Holds(ConstructionZone? zone) => zone == constructionZone;

    protected override void Begin() => Offer(constructionZone, Complete);

    protected override void Resume() => constructionZone.SetGameObjectActive(true);
}
