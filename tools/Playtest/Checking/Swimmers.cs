using Client.NPC;
using Client.Vehicle;
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>Finds a shark, a fish or the boat that has left the water: over a cell of land whose top stands above its belly.</summary>
internal static class Swimmers
{
    /// <summary>From a swimmer's middle down to its belly; shallows lie deeper than that.</summary>
    private const float Belly = 0.3f;

    private static Scene? _scannedScene;
    private static List<Shark> _sharks = [];
    private static List<Boat> _boats = [];

    public static string? Find()
    {
        if (_scannedScene != Scenes.Active)
            (_scannedScene, _sharks, _boats) = (
                Scenes.Active,
                [.. Scenes.Active.FindAll<Shark>(includeInactive: true)],
                [.. Scenes.Active.FindAll<Boat>(includeInactive: true)]
            );
        foreach (var shark in _sharks)
        {
            if (shark != null && shark.IsActiveAndEnabled && Ashore(shark.Transform.Position) is { } land)
                return $"{shark.SceneObject.Path} has left the water, over {land}, at {shark.Transform.Position}";
        }

        foreach (var boat in _boats)
        {
            // Its keel lies at the surface, so the shallows' sand is below it and a beach's is not.
            var keel = boat.Transform.Position + Vector3.Up * Belly;
            if (boat != null && boat.IsActiveAndEnabled && Ashore(keel) is { } land)
                return $"{boat.SceneObject.Path} has run aground, over {land}, at {boat.Transform.Position}";
        }

        foreach (var service in AnimalService.AllServices)
        {
            foreach (var fish in service.SpawnedAnimals)
            {
                if (fish == null || !fish.isFish || fish.isCatched || !fish.IsActiveAndEnabled)
                    continue;
                if (Ashore(fish.Transform.Position) is { } land)
                    return $"{fish.SceneObject.Path} has left the water, over {land}, at {fish.Transform.Position}";
            }
        }
        return null;
    }

    private static string? Ashore(Vector3 at)
    {
        // The lands of the other islands overlap this one's on the map.
        var lands = Scenes.Active.Name == HarbourScene.Name ? [Lands.Harbour] : Lands.Meadow;
        foreach (var land in lands)
        {
            if (
                land.CellAt((int)MathF.Floor(at.X), (int)MathF.Floor(at.Z)) is { } cell
                && cell.Top > at.Y - Belly
            )
                return land.Name;
        }
        return null;
    }
}
