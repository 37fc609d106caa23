/*
 * Drives a NavmeshNavigator and its MovementModule through a small level that has a floor and a
 * single wall. Level starts the game with a navigation surface and its update service, then Walker
 * builds a capsule body and binds the navigator to the mover, so Level has to be called first. One
 * test calls AutoMoveToPoint once a frame until it reports arrival, the other asks for a point
 * beyond the floor and expects every query to refuse it. Results are read from the navigator's
 * return codes, the mover's position and the game's log.
 */
using Client.GameManagerNs;

namespace Cobbleholm.Game.Tests;

public sealed class PathFollowerTests
{
    private static readonly Vector3 Start = new(-4f, 0f, 0f);
    private static readonly Vector3 Goal = new(4f, 0f, 0f);

    [Fact]
    public void A_navigator_steers_its_mover_round_a_wall_and_reports_it_reached()
    {
        using var game = Level();
        var (navigator, mover) = Walker();
        game.Seconds(0.5f);
        Assert.True(navigator.IsDestinationReachable(Goal, 1f));
        // The straight line is 8 long, but the wall covers x -0.5 to 0.5 and z -3 to 3. Round its
        // end the way is at least about 4.6 + 1 + 4.6 = 10.2, more with clearance for the body,
        // hence 9 to 14.
        Assert.InRange(navigator.GetPathDistance(Goal, 1f), 9f, 14f);

        var outcomes = new HashSet<NavmeshNavigator.MovePathLog>();
        var closest = float.MaxValue;
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            var outcome = (NavmeshNavigator.MovePathLog)navigator.AutoMoveToPoint(Goal, 1f, -1f);
            outcomes.Add(outcome);
            // The wall is centred on the origin, so |X| + |Z| falls towards 0 for a walker who
            // passes through it and stays above 3 for one who rounds its end.
            closest = MathF.Min(closest, MathF.Abs(mover.GetPosition().X) + MathF.Abs(mover.GetPosition().Z));
            // Leaves before another frame is played, so the checks below see the state as the
            // arriving call left it.
            if (outcome == NavmeshNavigator.MovePathLog.destinationReached)
                break;
            game.Frames();
        }

        Assert.Contains(NavmeshNavigator.MovePathLog.isRunning, outcomes);
        Assert.Contains(NavmeshNavigator.MovePathLog.destinationReached, outcomes);
        Assert.True(closest > 1f, "it went through the wall");
        Assert.InRange(Vector3.Distance(mover.GetPosition().WithY(0f), Goal), 0f, 0.6f);
        Assert.Equal((false, Vector3.Zero), (navigator.pathIsRunning, mover.MoveDirection));
    }

    [Fact]
    public void A_destination_off_the_mesh_is_not_reachable_and_has_no_path()
    {
        using var game = Level();
        var (navigator, _) = Walker();
        game.Seconds(0.5f);
        // The ground box reaches from x -10 to 10, which puts x 40 far outside it.
        var nowhere = new Vector3(40f, 0f, 0f);

        Assert.Equal(
            (int)NavmeshNavigator.MovePathLog.destinationNotReacheable,
            navigator.AutoMoveToPoint(nowhere, 1f, -1f)
        );
        Assert.False(navigator.CalculatePathToDestination(nowhere, 1f, repath: false));
        Assert.Equal(float.NegativeInfinity, navigator.GetPathDistance(nowhere, 1f));
        // Asked after both refused calls, this shows that neither of them left a path behind.
        Assert.Equal(float.NegativeInfinity, navigator.GetCurrentPathDistance());
        Assert.Contains(
            game.Logged,
            entry => entry.Message == "destination is not reachable, path not calculated"
        );
    }

    private static (NavmeshNavigator Navigator, MovementModule Mover) Walker()
    {
        var walker = new SceneObject("Walker");
        walker.Transform.Position = Start;
        var mover = walker.Add(
            new MovementModule
            {
                _capsuleCollider = walker.Add(
                    new CapsuleCollider
                    {
                        Radius = 0.4f,
                        Height = 1.8f,
                        Center = new(0f, 0.9f, 0f),
                    }
                ),
                rg = walker.Add(new Body { UsesGravity = false, Frozen = Body.Axes.Rotation }),
                checkGroundPivot = walker.Transform,
                groundLayer = LayerMask.Of(Layers.Default),
                _currentSpeed = 3f,
            }
        );
        var navigator = walker.Add(new NavmeshNavigator());
        navigator.InitializeNavigator(mover);
        return (navigator, mover);
    }

    private static TestGame Level() =>
        new(_ =>
        {
            var level = new SceneObject("Level");
            level.Add(new NavSurface { Collects = NavSurface.Collection.All, Size = new(14) });
            var service = level.Add(new NavmeshRuntimeUpdateService());
            level.Add(new NavMeshSyncBehaviour { _navMeshUpdateService = service });
            // Both boxes are placed by their centres: the ground's top comes to y 0, and the wall,
            // 2 high and centred at 1, stands on it.
            level.Child("Ground", at: new(0, -0.5f, 0)).Add(new BoxCollider { Size = new(20, 1, 20) });
            level.Child("Wall", at: new(0, 1, 0)).Add(new BoxCollider { Size = new(1, 2, 6) });
        });
}
