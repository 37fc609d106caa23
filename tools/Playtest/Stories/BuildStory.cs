/*
 * Builds the cabin zone by zone, then opens the Quarry, restarting in mid-payment to check that
 * progress and stone survive. PayAPart leaves a zone partly filled and remembers "spare" and
 * "placed"; PayTheRest compares both after the restart and fills the zone. Chimney and roof share
 * these two keys, so each PayAPart needs its PayTheRest before the next one begins.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>From a new game to the finished cabin and the open Quarry, with nothing lost or given twice on the way.</summary>
internal static class BuildStory
{
    /// <summary>
    /// Upper bound for Time.Now once floor and walls both stand, which keeps the opening of a new
    /// game quick.
    /// </summary>
    private const float FirstWallSeconds = 90;

    public static Story Tell() =>
        new Story()
            .Step("Lay the floor and raise the walls", RaiseWalls)
            .Step("Start on the chimney", game => PayAPart(game, "Chimney", Items.Stone))
            .Restart()
            .Step("Finish the chimney", game => PayTheRest(game, "Chimney", Items.Stone))
            .Step("Put up the gables", game => game.Build(game.Zone(Cabin.Name, "Gables")))
            .Step("Start on the roof", game => PayAPart(game, "Roof", Items.Stone))
            .Restart()
            .Step("Finish the roof", game => PayTheRest(game, "Roof", Items.Stone))
            .Restart()
            .Step("Walk into the cabin", WalkIn)
            .Step("Pay for the Quarry", game => game.Open(Lands.Quarry))
            .Restart()
            .Step("Walk into the Quarry", VisitQuarry);

    private static void RaiseWalls(Playthrough game)
    {
        game.Build(game.Zone(Cabin.Name, "Floor"));
        game.Picture("the floor");
        game.Build(game.Zone(Cabin.Name, "Walls"));
        game.Expect(Time.Now < FirstWallSeconds);
    }

    /// <summary>He steps away soon after the zone has begun to grow, whatever he still carries.</summary>
    private static void PayAPart(Playthrough game, string name, VoxelType resource)
    {
        var zone = game.Zone(Cabin.Name, name);
        game.Gather(resource, zone.remainedResources.GetElementsCount(resource));
        game.WalkTo(Road);
        game.Wait(2);
        // Taken out on the road, before he pays, as the figure that payment must not change.
        game.Remember("spare", Spare(game, zone, resource));
        game.StandAt(Doorstep, () => zone.physicalFilledPercent > 0.2f, within: 10);
        game.WalkTo(Road);
        game.Wait(1);

        // The zone has to be begun but unfinished, otherwise the restart would not test a partial
        // payment.
        game.Expect(zone.GetTotalFIlledCount() > 0 && !zone.IsFilled);
        game.Expect(Spare(game, zone, resource) == game.Recall("spare"));
        game.Remember("placed", zone.GetTotalFIlledCount());
    }

    private static void PayTheRest(Playthrough game, string name, VoxelType resource)
    {
        var zone = game.Zone(Cabin.Name, name);
        // Both checks come before PayInto, which changes the placed count they compare.
        game.Expect(zone.GetTotalFIlledCount() == game.Recall("placed"));
        game.Expect(Spare(game, zone, resource) == game.Recall("spare"));
        game.PayInto(zone);
        game.Expect(zone.IsStateFilled);
    }

    private static void WalkIn(Playthrough game)
    {
        game.Expect(game.Building(Cabin.Name).IsDone);
        game.WalkTo(Doorstep);
        game.Picture("the cabin");
        game.WalkTo(Cabin.Room.Center);
        game.Wait(0.5f);
        // Tests a point one unit above his position, so that the floor level does not decide
        // whether he is in the room.
        game.Expect(Cabin.Room.Contains(game.Hero.Transform.Position + Vector3.Up));
    }

    private static void VisitQuarry(Playthrough game)
    {
        game.Until(() => game.Biome(Lands.Quarry).BiomeOpened, within: 1);
        game.WalkTo(QuarryRoad);
        game.Expect(!game.Hero.InWater());
    }

    private static Vector3 QuarryRoad => LandingSites.QuarryFillZone.Position + Vector3.Right * 10;

    private static Vector3 Doorstep => Cabin.Doorway + Vector3.Back * 2.6f;

    /// <summary>
    /// Lies 2.4 units further from the door than Doorstep; he withdraws here to break off a
    /// payment.
    /// </summary>
    private static Vector3 Road => Cabin.Doorway + Vector3.Back * 5f;

    /// <summary>What he will have left once the zone is paid.</summary>
    private static int Spare(Playthrough game, ConstructionZone zone, VoxelType resource) =>
        game.Held(resource) - zone.remainedResources.GetElementsCount(resource);
}
