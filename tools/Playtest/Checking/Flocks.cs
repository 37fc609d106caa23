using Client.NPC;
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>Finds a flock that has gone wrong: an animal off its service's land or inside something, or too many.</summary>
internal static class Flocks
{
    /// <summary>Where an animal's chest is, over its feet, and how much of it may brush against something.</summary>
    private const float ChestHeight = 0.45f;

    private const float ChestRadius = 0.12f;

    /// <summary>What an animal may touch: the ground's top, the hero, villagers, other animals and pick-ups.</summary>
    private static readonly LayerMask Solid = ~LayerMask.Of(
        GameLayers.Player,
        GameLayers.NoJump,
        GameLayers.PickUp,
        GameLayers.WorldUi,
        Layers.UI
    );

    private static readonly Dictionary<string, HashSet<(int, int)>> CellsOfLand = [];

    public static string? Find()
    {
        foreach (var service in AnimalService.AllServices)
        {
            if (!service.IsActiveAndEnabled)
                continue;
            var animals = service.animalsParent.Children.Count(child => child.Get<Animal>() != null);
            if (animals > service._targetAnimalsCount)
                return $"{service.SceneObject.Path} holds {animals} animals of at most {service._targetAnimalsCount}";

            var land = LandOf(service);
            foreach (var animal in service.SpawnedAnimals)
            {
                // Fish have no land: the swimmers' check keeps them in the water.
                if (animal == null || animal.isCatched || animal.isFish)
                    continue;
                var at = animal.Transform.Position;
                if (land is not null && !land.Contains(((int)MathF.Floor(at.X), (int)MathF.Floor(at.Z))))
                    return $"{animal.SceneObject.Path} has left its land, at {at}";
                if (Inside(animal, at) is { } what)
                    return $"{animal.SceneObject.Path} stands inside {what}, at {at}";
            }
        }
        return null;
    }

    /// <summary>The cells of the land of the biome the service stands in, or null outside any biome.</summary>
    private static HashSet<(int, int)>? LandOf(AnimalService service)
    {
        if (service.GetInParents<Biome>() is not { } biome)
            return null;
        if (!CellsOfLand.TryGetValue(biome.Name, out var cells))
        {
            var land = Lands.Meadow.Append(Lands.Harbour).FirstOrDefault(land => land.Name == biome.Name);
            cells = land is null ? null! : [.. land.Cells.Select(cell => (cell.X, cell.Z))];
            CellsOfLand[biome.Name] = cells;
        }
        return cells;
    }

    private static string? Inside(Animal animal, Vector3 at)
    {
        foreach (
            var collider in Physics.FindInSphere(
                at + Vector3.Up * ChestHeight,
                ChestRadius,
                Solid,
                triggers: false
            )
        )
            if (collider.GetInParents<Animal>() != animal)
                return collider.SceneObject.Path;
        return null;
    }
}
