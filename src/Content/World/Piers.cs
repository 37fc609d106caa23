namespace Cobbleholm.Content;

/// <summary>Wooden piers that run out from a shore into deep water.</summary>
public static class Piers
{
    public const float SectionLength = HarbourSites.PierSectionLength;

    /// <summary>A pier whose landward end stands at a site, running the way the site faces.</summary>
    public static SceneObject Place(SceneObject parent, Site site, int sections, string name = "Pier")
    {
        var pier = site.Mark(parent, name);
        pier.Layer = GameLayers.Static;
        for (var section = 0; section < sections; section++)
            FixtureModels.Pier.Place(pier, Vector3.Forward * (section + 0.5f) * SectionLength);

        // Solid from the sea floor to the deck: a swimmer's chest would fit under a deck that ended at the
        // surface, where he could neither stand nor leap out, and the beach runs on under its landward half.
        float length = sections * SectionLength;
        float depth = site.Position.Y - Sea.FloorHeight;
        pier.Add(
            new BoxCollider
            {
                Center = new Vector3(0, -depth / 2, length / 2),
                Size = new Vector3(3, depth, length),
            }
        );
        return pier;
    }
}
