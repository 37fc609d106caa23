using Client.PlayerNs;

namespace Cobbleholm.Playtest;

/// <summary>Builds as a player does: fetches what a site lacks, and stands there until it has gone in.</summary>
public static class Builds
{
    private const int MostTrips = 8;

    /// <summary>Longer than a voxel flies: after this long without one landing, none is left in the air.</summary>
    private const float QuietSeconds = 0.8f;

    extension(Playthrough game)
    {
        public VoxelStructure Building(string name) => game.Named<VoxelStructure>(name, "building");

        public ConstructionZone Zone(string building, string name) =>
            Array.Find(game.Building(building).ConstructionZones, zone => zone.Name == name)
            ?? throw new StoryFailure($"{building} has no zone {name}");

        public void Build(VoxelStructure building)
        {
            while (building.GetLastNotFilledZone() is { } zone)
                game.Build(zone);
        }

        public void Build(ConstructionZone zone)
        {
            game.Until(() => zone.IsActiveAndEnabled, within: 10, $"{zone.SceneObject.Path} to be offered");
            for (int trips = 0; !zone.IsStateFilled; trips++)
            {
                game.Expect(
                    trips < MostTrips,
                    $"{zone.SceneObject.Path} to be finished; it lacks {zone.remainedResources}"
                );
                foreach (var (resource, _) in zone.remainedResources)
                    game.Gather(resource, zone.remainedResources.GetElementsCount(resource));
                game.PayInto(zone);
            }
        }

        /// <summary>Stands at a site until nothing more goes into it.</summary>
        public void PayInto(ConstructionZone zone)
        {
            var sites = game
                .Hero.Get<DiNode>()!
                .GetInternalLink<ConstructionZoneInteract_Info>()
                .constructionZones;
            game.WalkTo(
                zone.boundsBoxCollider!.Bounds.Center,
                orUntil: () => sites.Contains(zone) || zone.IsStateFilled
            );

            int placed;
            do
            {
                placed = zone.GetTotalFIlledCount();
                game.Wait(QuietSeconds);
            } while (zone.GetTotalFIlledCount() > placed && !zone.IsStateFilled);
        }
    }
}
