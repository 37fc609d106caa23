/*
 * Checks when the navigation surface is rebuilt, which colliders it takes in, and how waypoints
 * pick points on it. Start builds a level with a ground and the update components and fills _level
 * and _sync, so it has to run before a test touches either. Tests then add a wall, let game time
 * pass for the rebuild, and query Navigation.
 */
using Client.GameManagerNs;

namespace Cobbleholm.Game.Tests;

public sealed class NavigationRebuildTests
{
    private NavMeshSyncBehaviour _sync = null!;
    private SceneObject _level = null!;

    private static bool WayIsBlocked => Navigation.IsBlocked(new(-5, 0, 0), new(5, 0, 0), out _);

    [Fact]
    public void ABurstOfRequestsGivesOneRebuildFourSecondsAfterTheFirst()
    {
        using var game = Start(NavSurface.Collection.All, cacheSources: false);
        Assert.False(WayIsBlocked);
        game.Seconds(1);
        Assert.Equal(1, Rebuilds());

        AddWall(null);
        // The requests span 3.9 seconds and the way is still open; 0.2 seconds later, at 4.1, it
        // is blocked. Had each request restarted the wait, the last one at 3.8 would have delayed
        // the rebuild to 7.8.
        for (var i = 0; i < 39; i++)
        {
            _sync.UpdateSurface(0);
            game.Seconds(0.1f);
        }
        Assert.False(WayIsBlocked);

        game.Seconds(0.2f);
        Assert.True(WayIsBlocked);
        game.Seconds(5);
        Assert.Equal(2, Rebuilds());

        int Rebuilds() => game.Logged.Count(entry => entry.Message == "UpdateSurfaceInternal True True");
    }

    /// <summary>
    /// The wall is added after Start, so the cached row misses it even though the surface collects
    /// everything.
    /// </summary>
    [Theory]
    [InlineData(NavSurface.Collection.Children, false, true, true)]
    [InlineData(NavSurface.Collection.Children, false, false, false)]
    [InlineData(NavSurface.Collection.Volume, false, false, true)]
    [InlineData(NavSurface.Collection.All, true, true, false)]
    public void AWallCountsOnlyIfTheSurfaceCollectsIt(
        NavSurface.Collection mode,
        bool cached,
        bool isChild,
        bool counts
    )
    {
        using var game = Start(mode, cached);

        AddWall(isChild ? _level : null);
        game.Seconds(1);

        Assert.Equal(counts, WayIsBlocked);
        // The ground reaches x = 10 but the surface volume, 14 wide, only x = 7, so a search of
        // 0.5 around x = 9 finds nothing in Volume mode.
        Assert.Equal(mode != NavSurface.Collection.Volume, Navigation.FindNearest(new(9, 0, 0), 0.5f, out _));
    }

    [Fact]
    public void AWaypointOffersOnlyPointsOnItsOwnSideOfAWall()
    {
        using var game = Start(NavSurface.Collection.All, cacheSources: false);
        AddWall(null);
        game.Seconds(1);
        var waypoint = _level.Child("Waypoint", at: new(-1, 0, 0)).Add(new Waypoint { _radius = 3 });

        var points = Enumerable.Range(0, 50).Select(_ => waypoint.GetRandomPointInRadius()).ToHashSet();
        Assert.Equal(50, points.Count);
        // A radius of 3 around x = -1 spans -4 to 2, but the wall's near face is at -0.5.
        Assert.All(points, point => Assert.InRange(point.X, -4, -0.5f));

        // At x = 40 there is no ground within the radius, so the waypoint falls back to its own
        // position.
        waypoint.Transform.Position = new(40, 0, 0);
        Assert.Equal(new Vector3(40, 0, 0), waypoint.GetRandomPointInRadius());
    }

    private static void AddWall(Transform? parent) =>
        new SceneObject("Wall", parent).Add(new BoxCollider { Center = new(0, 1, 0), Size = new(1, 2, 8) });

    private TestGame Start(NavSurface.Collection mode, bool cacheSources) =>
        new(_ =>
        {
            _level = new SceneObject("Level");
            _level.Add(new NavSurface { Collects = mode, Size = new(14) });
            var service = _level.Add(new NavmeshRuntimeUpdateService { _cacheSources = cacheSources });
            _sync = _level.Add(new NavMeshSyncBehaviour { _navMeshUpdateService = service });
            _level.Child("Ground", at: new(0, -0.5f, 0)).Add(new BoxCollider { Size = new(20, 1, 20) });
        });
}
