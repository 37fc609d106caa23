/*
 * Leads one cart along stops at X 0, 10 and 20. Starting at 2 it has passed the first, so it is
 * sent to the second and then the third, after which its way is over.
 */
using Client.Routes;
using Waypoint = Client.Routes.Waypoint;

namespace Cobbleholm.Game.Tests;

public sealed class WaypointRouteTests
{
    [Fact]
    [Runs(typeof(Waypoint))]
    [Runs(typeof(WaypointsManager))]
    public void AUnitJoinsAheadOfItselfAndIsLedToTheEndOnce()
    {
        using var game = new TestGame(_ =>
        {
            var route = new SceneObject("Route");
            route.Add(new WaypointsManager());
            for (var i = 0; i < 3; i++)
                route.Child("Stop", at: new(i * 10, 0, 0)).Add(new Waypoint());
        });
        game.Frames();
        var manager = WaypointsManager.Instance!;
        var cart = manager.SceneObject.Child("Cart", at: new(2, 0, 0));
        var unit = manager.AddUnit(cart, offset: Vector3.Up);
        manager.ApplyUnitSettings(unit, radiusTrigger: 0.5f);

        foreach (var stop in new[] { 2, 3 })
        {
            Assert.Equal(($"Waypoint {stop}", false), (manager.GetNextWaypoint(unit)!.Name, unit.endWay));
            // Puts the cart right on its target, inside the trigger radius of 0.5. The target
            // includes the unit's offset, hence the final height of 1.
            cart.Transform.Position = unit.GetCurrentPosition();
            game.Frames(5);
        }

        Assert.Equal(new Vector3(20, 1, 0), cart.Transform.Position);
        // The extra frames spent at the last stop must not log the end again.
        Assert.Single(game.Logged, entry => entry.Message == "Cart end way.");
        Assert.True(manager.AddUnit(cart).endWay);
    }
}
