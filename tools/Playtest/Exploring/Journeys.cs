using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>Opens biomes and travels between islands.</summary>
public static class Journeys
{
    private const int MostTrips = 8;

    extension(Playthrough game)
    {
        public Biome Biome(Land land) => game.Named<Biome>(land.Name, "biome");

        public Portal Portal => Scenes.Active.FindAll<Portal>(includeInactive: true).Single();

        /// <summary>Opens a biome in its own way, and waits until it can be walked on. A gate needs his level already.</summary>
        public void Open(Land land)
        {
            var biome = game.Biome(land);
            game.Until(() => biome.IsActiveAndEnabled, within: 10, $"{land.Name} to be offered");
            // Opened in an earlier game, a built land has put its building site away.
            if (!biome.BiomeOpened)
                Unlock(game, biome, land);

            game.Until(() => biome.BiomeOpened, within: 3, $"{land.Name} to open");
            game.Wait(1f);
            game.Picture($"{land.Name} opening");
            game.Until(() => biome.environment.SceneObject.ActiveSelf, within: 10, $"{land.Name} to rise");
        }

        /// <summary>Mines what the portal's next crystal costs, and brings it.</summary>
        public void PlaceCrystal()
        {
            // All of them may have been brought in an earlier game.
            var crystal = game
                .Portal.GetInParents<VoxelStructure>()!
                .GetAllInChildren<PlaceableItem>()
                .FirstOrDefault(item => !item.IsPlaced);
            if (crystal == null)
                return;
            foreach (var (resource, count) in crystal.craftable.requiredResources)
                if (!crystal.IsPlaced)
                    game.Gather(resource, count);
            game.StandAt(
                crystal.Transform.Position,
                () => crystal.IsPlaced,
                within: 3,
                near: 1.2f,
                "a crystal to be placed"
            );
        }

        /// <summary>Stands in the open portal, and waits until the next island can be played.</summary>
        public void GoThroughPortal()
        {
            string from = Scenes.Active.Name;
            game.Until(() => game.Portal.IsOpen, within: 10, "the portal to open");
            game.WalkTo(game.Portal.Transform.Position);
            game.Until(() => Scenes.Active.Name != from && game.IsPlayable, within: 15, "the next island");
            game.Wait(0.1f);
        }
    }

    private static void Unlock(Playthrough game, Biome biome, Land land)
    {
        if (biome.ManualConstruct)
            Array.ForEach(biome.structures, game.Build);
        else if (biome.openByLevel)
            game.StandAt(
                biome.levelZone!.Position,
                () => biome.BiomeOpened,
                within: 6,
                near: 1.5f,
                $"the gate of {land.Name} to open"
            );
        else
            PayFor(game, biome);
    }

    private static void PayFor(Playthrough game, Biome biome)
    {
        var price = biome.FillCraftable!;
        for (int trips = 0; !price.isCraftComplete; trips++)
        {
            game.Expect(
                trips < MostTrips,
                $"{biome.Name} to be paid for; it lacks {price.remainedResources}"
            );
            foreach (var (resource, count) in price.remainedResources)
                game.Gather(resource, count);
            game.StandAt(
                biome.fillZone!.Position,
                IsSpent,
                within: 20,
                near: 1.8f,
                $"{biome.Name} to take what he brought"
            );
        }

        bool IsSpent() =>
            price.isCraftComplete
            || price.remainedResources.All(slot => slot.count <= 0 || game.Held(slot.element) == 0);
    }
}
