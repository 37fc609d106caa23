using Client.NPC;
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>Finds a shark or a fish that has left the water: over a cell of land whose top stands above its belly.</summary>
internal static class Swimmers
{
    /// <summary>From a swimmer's middle down to its belly; shallows lie deeper than that.</summary>
    private const float Belly = 0.3f;

    private static Scene? _scannedScene;
    private static List<Shark> _sharks = [];

    public static string? Find()
    {
        if (_scannedScene != Scenes.Active)
            (_scannedScene, _sharks) = (
                Scenes.Active,
                [.. Scenes.Active.FindAll<Shark>(includeInactive: true)]
            );
        foreach (var shark in _sharks)
        {
            if (shark != null && shark.IsActiveAndEnabled && Ashore(shark.Transform.Position) is { } land)
                return $"{shark.SceneObject.Path} has left the water, over {land}, at {shark.Transform.Position}";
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
        foreach (var land in Lands.Meadow.Append(Lands.Harbour))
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
