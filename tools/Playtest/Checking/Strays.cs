using Client.NPC;
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>Finds anybody who has left the world: the hero, a villager, or a pick-up.</summary>
internal static class Strays
{
    /// <summary>A body may dip this far into what it stands on; further, and it has fallen through.</summary>
    private const float Sinking = 0.5f;

    /// <summary>Half a block's width: one that brushes past the edge of higher land is not inside it.</summary>
    private const float Brush = 0.25f;

    private static readonly Land[] AllLands = [.. Lands.Meadow, Lands.Harbour, Lands.Mine];

    private static readonly LayerMask Ground = LayerMask.Of(
        GameLayers.Static,
        GameLayers.Floor,
        GameLayers.VoxelGround
    );

    private enum Kind
    {
        /// <summary>Somebody who walks or stands.</summary>
        Figure,

        /// <summary>A pick-up in flight, which may cut a corner on its way.</summary>
        Flying,

        /// <summary>A pick-up that waits to be touched, and so must lie on ground that can be reached.</summary>
        Lying,
    }

    /// <summary>Who is out of the world and where, or null while everybody is in it.</summary>
    public static string? Find()
    {
        if (World.actualWorld is not { IsActiveAndEnabled: true })
            return null;

        var lands = OpenLands();
        foreach (var (who, at, kind) in Everybody())
            if (Fault(at, kind, lands) is { } fault)
                return $"{who} is {fault}, at {at}";
        return null;
    }

    private static string? Fault(Vector3 at, Kind kind, Land[] lands)
    {
        if (!float.IsFinite(at.X) || !float.IsFinite(at.Y) || !float.IsFinite(at.Z))
            return "nowhere";
        if (MathF.Abs(at.X) > Sea.Reach || MathF.Abs(at.Z) > Sea.Reach)
            return "beyond the limits of the sea";
        if (at.Y < Sea.FloorHeight - Sinking)
            return "below the sea floor";
        if (kind == Kind.Flying)
            return null;

        var ground = GroundAt(at, lands);
        if (at.Y < ground - Sinking)
            return $"under the ground, whose top is at {ground}";
        if (
            kind == Kind.Lying
            && !Physics.CastRay(at + Vector3.Up * Sinking, Vector3.Down, out _, Sinking * 3, Ground)
        )
            return "lying on nothing";
        return null;
    }

    /// <summary>The hero, every other animated figure, and every pick-up but those stacked in piles.</summary>
    private static IEnumerable<(string Who, Vector3 At, Kind Kind)> Everybody()
    {
        if (Census.One<Player>() is { } hero)
            yield return ("the hero", hero.Transform.Position, Kind.Figure);
        foreach (var figure in Census.All<Animator>())
        {
            // A fallen enemy's body sinks into the floor to be hidden, and comes back at its spawn point.
            if (figure.GetInParents<Enemy>() is { } enemy && (!enemy.IsAlive() || enemy.IsReviving()))
                continue;
            if (figure.GetInParents<Player>() == null)
                yield return (figure.SceneObject.Path, figure.Transform.Position, Kind.Figure);
        }
        foreach (var pickUp in Census.All<IPickUpResource>())
        {
            if (pickUp is not Component { IsActiveAndEnabled: true } component)
                continue;
            if (component.Get<ResourceCargoObject>() != null)
                continue;
            // A loose one can be touched while it flies to him or hops where it lies.
            var lies =
                component.Get<Collider>() is { Enabled: true }
                && pickUp is not PickUpResource { IsInFlight: true };
            var body = pickUp is PickUpItemTweakable item ? item.graphic : component.Transform;
            yield return (component.SceneObject.Path, body.Position, lies ? Kind.Lying : Kind.Flying);
        }
    }

    /// <summary>The plans of the lands that stand in the active scene: those of its biomes that are open.</summary>
    private static Land[] OpenLands()
    {
        var open = Census
            .All<Biome>()
            .Where(biome => biome.BiomeOpened)
            .Select(biome => biome.Name)
            .ToHashSet();
        return [.. AllLands.Where(land => open.Contains(land.Name))];
    }

    private static readonly Vector2[] Corners =
    [
        new(-Brush, -Brush),
        new(-Brush, Brush),
        new(Brush, -Brush),
        new(Brush, Brush),
    ];

    /// <summary>The lowest top of land around a point, within <see cref="Brush"/>.</summary>
    /// <remarks>In loops, as it is asked for everybody after every frame.</remarks>
    private static float GroundAt(Vector3 at, Land[] lands)
    {
        var lowest = float.PositiveInfinity;
        foreach (var corner in Corners)
        {
            var highest = lands.Length == 0 ? Sea.FloorHeight : float.NegativeInfinity;
            foreach (var land in lands)
                highest = MathF.Max(highest, TopOf(land, at.XZ + corner));
            lowest = MathF.Min(lowest, highest);
        }
        return lowest;
    }

    private static float TopOf(Land land, Vector2 at) =>
        land.CellAt((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y))?.Top ?? Sea.FloorHeight;
}
