using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class HeroInViewTests
{
    /// <summary>
    /// Chopping the oak outside the north-west corner while the walls go up, the camera sees him through the wall's
    /// placed blocks: the cabin fades before its walls are finished, and comes back when he leaves.
    /// </summary>
    [Fact]
    public void AWallStillBeingBuiltFadesWhereItHidesHim()
    {
        using var meadow = new Meadow();
        var walls = AllButFinished(meadow, "Walls", opened: 1);
        Assert.False(walls.IsFilled);

        var oak = LandingSites.Oaks[^1].Position;
        Assert.Equal(
            [true, false],
            [FadedWhileHeStandsAt(oak + new Vector3(0, 0, -0.8f)), FadedWhileHeStandsAt(new(3f, 1f, -4f))]
        );

        bool FadedWhileHeStandsAt(Vector3 spot)
        {
            meadow.StandAt(spot);
            meadow.Game.Seconds(2);
            // What he sees: the blocks placed so far drawn see-through, not just a count that says so.
            var placed = walls.VoxelRanges.SelectMany(range => range.views).OfType<BuildingVoxel>().First();
            Assert.Equal(
                walls.isHidden,
                placed._meshRendrer.Material!.Shader == placed.voxelType.faddingShader
            );
            return walls.isHidden;
        }
    }

    /// <summary>
    /// Inside by the door while the gables go up, the room fades its roof and gables, finished or not, so that nothing
    /// of the cabin that the camera's view of him meets is left drawn.
    /// </summary>
    [Fact]
    public void InsideTheRoomNothingOfTheCabinStaysDrawnBetweenTheCameraAndHim()
    {
        using var meadow = new Meadow();
        AllButFinished(meadow, "Gables", opened: 3);

        // In the doorway's line, just inside the front wall, and in the middle of the room.
        var inside = new[] { Content.Cabin.Doorway + new Vector3(0, 0.5f, 0.8f), Content.Cabin.Room.Center };
        Assert.Equal(
            [
                [],
                [],
            ],
            inside.Select(spot => DrawnBetweenTheCameraAndHimAt(meadow, spot))
        );
    }

    /// <summary>
    /// The workshop's saw roof stands high before the wood warehouse: while he hires beside the warehouse, clear of the
    /// roof himself, it fades so that the pile and the shed at his feet show; in front of the workshop it stays.
    /// </summary>
    [Fact]
    public void TheWorkshopFadesWhileItHidesTheWarehouseWhereHeHires_NotWhileHeStandsBeforeIt()
    {
        using var meadow = new Meadow();
        meadow.Open(Lands.Quarry);
        meadow.Game.Until(() => meadow.CanWalkOn(Lands.Quarry), within: 10);
        var workshop = Scenes
            .FindAll<VoxelStructure>(includeInactive: true)
            .Single(found => found.Name == Content.Workshop.Name);
        workshop.CompleteZonesNow();
        var warehouse = Scenes
            .FindAll<AssistantCargo>(includeInactive: true)
            .Single(found => found.Name == Warehouses.WoodName);
        warehouse._warehousePlaceable.PlaceItem();
        meadow.Game.Seconds(2);
        var hire = Scenes
            .FindAll<AssistantHire>(includeInactive: true)
            .Single(spot => spot.Name == Warehouses.WoodHire + 1)
            .Transform.Position;
        var roof = workshop.ConstructionZones.Single(zone => zone.Name == "Saw roof");

        bool FadedWhileHeStandsAt(Vector3 spot)
        {
            meadow.Hero.MovementModule.SetPosition(spot);
            meadow.Game.Seconds(2);
            return roof.isHidden;
        }

        var beforeIt = QuarrySites.Workshop.Origin + new Vector3(5f, 0f, -3f);
        Assert.Equal([true, false], [FadedWhileHeStandsAt(hire), FadedWhileHeStandsAt(beforeIt)]);
    }

    /// <summary>
    /// The cabin's zones that a ray from the camera to his feet, middle or head (a metre over where he stands, as the
    /// game looks) meets and that are not faded; the floor that he stands on never fades.
    /// </summary>
    private static string[] DrawnBetweenTheCameraAndHimAt(Meadow meadow, Vector3 spot)
    {
        meadow.StandAt(spot);
        meadow.Game.Seconds(2);
        var from = CameraHandler.GetInstance().mainCamera.Transform.Position;
        var seen = new HashSet<string>();
        foreach (float height in new[] { -0.7f, 0f, 0.75f })
        {
            var to = meadow.Hero.Transform.Position + Vector3.Up * (1f + height);
            foreach (
                var hit in Physics.CastRayAll(from, to - from, Vector3.Distance(from, to), triggers: true)
            )
                if (
                    hit.Collider.SceneObject.Layer
                        is GameLayers.ConstructionZoneVoxel
                            or GameLayers.SeeThrough
                    && hit.Collider.GetInParents<ConstructionZone>() is { isHidden: false } zone
                    && zone.Name != "Floor"
                    && zone.GetInParents<VoxelStructure>()?.Name == Content.Cabin.Name
                )
                    seen.Add(zone.Name);
        }
        return [.. seen.Order()];
    }

    /// <summary>Opens that many of the cabin's zones, and places every block of the named one but the last of each range.</summary>
    private static ConstructionZone AllButFinished(Meadow meadow, string zoneName, int opened)
    {
        var cabin = Cabin();
        cabin.OpenZones(opened);
        meadow.Game.Seconds(3);
        var zone = cabin.ConstructionZones.Single(found => found.Name == zoneName);
        foreach (var range in zone.VoxelRanges)
            for (int i = 0; i < range.Count - 1; i++)
                if (range.IsFreePosition(i))
                    zone.AddVoxel(range.CreateVoxel(i).GetTransform().SceneObject, range.voxelType, i, true);
        meadow.Game.Seconds(1);
        return zone;
    }

    private static VoxelStructure Cabin() =>
        Scenes
            .FindAll<VoxelStructure>(includeInactive: true)
            .Single(found => found.Name == Content.Cabin.Name);
}
