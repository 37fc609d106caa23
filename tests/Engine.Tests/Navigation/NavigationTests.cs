/*
 * Builds small worlds of blocks, turns them into a navigation mesh and plays frames to see how
 * agents, obstacles and queries behave on it. The constructor registers an empty mesh and lays a
 * floor; each test adds its blocks and must then call Rebuild, since the mesh learns of blocks
 * only from the sources collected there. Obstacles differ: they cut the finished mesh as frames
 * pass. Many expected numbers rest on one margin: walkable ground ends 0.25 short of walls,
 * obstacles and the floor's rim.
 */
namespace Cobbleholm.Engine.Tests;

public sealed class NavigationTests : IDisposable
{
    private static readonly Bounds Everywhere = new(Vector3.Zero, new(1000));

    private readonly TestHost _host = new();
    private readonly NavMesh _mesh = new();

    /// <summary>
    /// The floor is 24 by 24 with its top at height 0, so walkable ground reaches from -11.75 to
    /// 11.75 both ways.
    /// </summary>
    public NavigationTests()
    {
        Navigation.Add(_mesh);
        Blocks.Box(new(-12, -1, -12), new(12, 0, 12));
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void AnAgentWalksAroundAWallBuiltAcrossItsWayAndArrivesExactly(int form)
    {
        Rebuild();
        var agent = Agent(new(-9, 0, 0), goal: new(8.3f, 0, 0.2f));
        _host.Seconds(1);

        // The wall goes up across the straight line to the goal while the agent is already
        // walking, and the ground is relaid under it in the background, so it has to change its
        // path on the move.
        Blocks.Fill((Blocks.Form)form, new(0, 0, -6), new(1, 2, 6));
        Rebuild(inBackground: true);
        var trail = Follow(agent, seconds: 7);

        // Grown by 0.24, just under the margin of 0.25, so that hugging a corner passes and
        // cutting it fails. The box starts at -1 so that feet at height 0 are well inside it.
        var wall = Bounds.FromMinMax(new(0, -1, -6), new(1, 2, 6)).Grown(0.24f);
        Assert.DoesNotContain(trail, wall.Contains);
        // At 60 frames a second, 0.06 a frame is 3.6 units a second; a jump to another place would
        // exceed it.
        Assert.All(trail.Zip(trail.Skip(1)), step => Assert.True(step.First.IsNear(step.Second, 0.06f)));
        Assert.Equal(new Vector3(8.3f, 0, 0.2f), agent.Transform.Position);
        Assert.Equal((Vector3.Zero, false, 0f), (agent.Velocity, agent.HasPath, agent.RemainingDistance));
    }

    [Fact]
    public void AMeshBuiltAtOnceOverTheCoresHasTheGroundOfOneBuiltATileAtATime()
    {
        // Wide enough for several batches of tiles, with steps, walls, ledges and gaps across their edges.
        Blocks.Box(new(-40, -1, -40), new(-12, 0, 40));
        Blocks.Box(new(12, -1, -40), new(40, 0, 40));
        for (var i = 0; i < 40; i++)
        {
            // Scatters the blocks in a fixed pattern, the same on each run. For i = 11 the corner
            // is (-28, 0, -32) and the block measures 4 by 0.5 by 3.
            var corner = new Vector3(i * 7 % 70 - 35, 0, i * 13 % 70 - 35);
            Blocks.Box(corner, corner + new Vector3(1 + i % 4, 0.25f * (i % 9), 1 + i % 3));
        }
        Blocks.Fill(Blocks.Form.UnitBoxes, new(2, 0, -30), new(3, 2, 30));

        Rebuild();
        var atOnce = Ground();
        // Queries go through the static Navigation, so the first mesh has to leave before the
        // second is probed, or its ground could answer for the other's.
        Navigation.Remove(_mesh);
        var tileByTile = new NavMesh();
        Navigation.Add(tileByTile);
        var sources = new List<NavSource>();
        new NavSourceCollector().Collect(Everywhere, LayerMask.All, NavAreas.Walkable, [], sources);
        tileByTile.Rebuild(NavSettings.Default, sources, Everywhere, inBackground: true);
        while (tileByTile.IsRebuilding)
            _host.Frames();

        Assert.Equal(atOnce, Ground());
    }

    /// <summary>Where an agent would stand near each point of a grid, or nowhere.</summary>
    private static List<Vector3?> Ground()
    {
        // Misses are kept as null, so that holes in the ground are compared too and both lists
        // stay aligned point by point.
        List<Vector3?> found = [];
        for (var x = -41f; x <= 41f; x += 0.75f)
        for (var z = -41f; z <= 41f; z += 0.75f)
            found.Add(Navigation.FindNearest(new(x, 1, z), 2f, out var hit) ? hit.Position : null);
        return found;
    }

    [Fact]
    public void ARebuildRedoesOnlyWhatChangedAndSpreadsItOverFrames()
    {
        Rebuild(inBackground: true);
        _host.Frames();
        Assert.True(_mesh.IsRebuilding);
        _host.Seconds(1);

        // Nothing has changed since the last build, so even a background rebuild has no work left
        // and is finished on return.
        Rebuild(inBackground: true);
        Assert.False(_mesh.IsRebuilding);

        var block = Blocks.Box(new(1, 0, 1), new(2, 1, 2));
        Rebuild(inBackground: true);
        // One small block touches little of the mesh, so a single frame is enough, where the first
        // build needed more.
        _host.Frames();
        Assert.False(_mesh.IsRebuilding);
        Assert.True(Navigation.IsBlocked(new(-5, 0, 1.5f), new(5, 0, 1.5f), out var edge));
        // The block's left face is at 1, so the ground ends at 0.75, and the edge faces back
        // towards where the line came from.
        Assert.True(edge.Position.IsNear(new(0.75f, 0, 1.5f), 0.01f) && edge.Normal == Vector3.Left);

        // Destroyed at once, so that the sources collected on the next line no longer hold the
        // block.
        block.SceneObject.DestroyNow();
        Rebuild();
        Assert.False(Navigation.IsBlocked(new(-5, 0, 1.5f), new(5, 0, 1.5f), out _));
    }

    [Fact]
    public void AnObstacleThatMovesLaysAnewOnlyTheColumnsThatItLeftAndTook()
    {
        var crate = new SceneObject("Crate").Add(
            new NavObstacle { Center = new(0, 1, 0), Size = new(1, 2, 1) }
        );
        Rebuild();
        long MoveTo(float x)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            crate.Transform.Position = new(x, 0, 0.25f);
            _host.Frames(10);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Two moves first, there and back, so that what is allocated only once is not counted in
        // the third.
        MoveTo(2);
        MoveTo(-2);

        var bytes = MoveTo(2);

        // The cells of the columns that it left and took, 864 bytes; each of the four tiles that it marks took 64 new
        // cells and a list of them, some 20,000 bytes in all.
        Assert.InRange(bytes, 0, 1_000);
        // Shows that the measured move really did cut the new place and reopen the old one, rather
        // than being cheap by doing nothing.
        Assert.True(Navigation.IsBlocked(new(2, 0, -5), new(2, 0, 5), out _));
        Assert.False(Navigation.IsBlocked(new(-2, 0, -5), new(-2, 0, 5), out _));
    }

    [Fact]
    public void AnObstacleIsCutAnewWhereItsParentTakesItAndOnceItsBoxGrows()
    {
        var cart = new SceneObject("Cart").Transform;
        var crate = new SceneObject("Crate", cart).Add(
            new NavObstacle { Center = new(0, 1, 0), Size = new(1, 2, 1) }
        );
        Rebuild();

        // Only the parent moves; the crate's own local position stays as it was, so the change
        // must be noticed through the hierarchy.
        cart.Position = new(2, 0, 0.25f);
        _host.Frames(10);
        Assert.Equal((true, false), (Blocked(2), Blocked(-2)));

        // Nine wide around x = 2, the box spans -2.5 to 6.5 and so blocks the line at -2 as well.
        crate.Size = new(9, 2, 1);
        _host.Frames(10);
        Assert.Equal((true, true), (Blocked(2), Blocked(-2)));

        static bool Blocked(float x) => Navigation.IsBlocked(new(x, 0, -5), new(x, 0, 5), out _);
    }

    [Fact]
    public void AnObstacleInADoorGivesAPartialPathUntilItIsSwitchedOff()
    {
        WallWithDoor();
        var door = new SceneObject("Door").Add(
            new NavObstacle { Center = new(0.5f, 1, 0.5f), Size = new(1, 2, 1) }
        );
        Rebuild();
        var agent = Agent(new(-10, 0, 5), goal: new(5, 0, 5));
        _host.Frames(2);
        Assert.Equal(NavPath.Outcome.Partial, agent.PathStatus);
        // The goal lies behind the wall, so the destination becomes the nearest reachable point:
        // straight across from it, 0.25 before the face at x = 0.
        Assert.True(agent.Destination.IsNear(new(-0.25f, 0, 5), 0.01f));

        // No new order is given: the agent has to notice the opened door and complete its path by
        // itself.
        door.Enabled = false;
        _host.Seconds(7);

        Assert.Equal(NavPath.Outcome.Complete, agent.PathStatus);
        Assert.Equal(new Vector3(5, 0, 5), agent.Transform.Position);
    }

    [Fact]
    public void AGoalInsideAnObstacleBecomesTheNearestPointBesideIt()
    {
        new SceneObject("Tree").Add(new NavObstacle { Center = new(0.5f, 1, 0.5f), Size = new(1, 2, 1) });
        Rebuild();
        // The goal is 0.4 from the left face and so 0.65 from the ground there, against 0.75 to
        // the front or back and 0.85 to the right.
        var agent = Agent(new(-6, 0, 3), goal: new(0.4f, 0.5f, 0.5f));

        _host.Seconds(3);

        Assert.True(agent.Transform.Position.IsNear(new(-0.25f, 0, 0.5f), 0.01f));
        Assert.Equal(agent.Destination, agent.Transform.Position);
    }

    [Fact]
    public void AnAgentTakesTheRampToTheFloorAboveIt()
    {
        Blocks.Box(new(0, 2.5f, -2), new(6, 3, 2));
        Blocks.Solid(
            new Mesh().AddQuad(new(-3, 0, 1), new(0, 3, 1), new(0, 3, -1), new(-3, 0, -1), Color.White)
        );
        Rebuild();
        // The goal is straight above the start, so the agent must first walk away to the foot of
        // the ramp at x = -3. Being lifted through the floor would show as a step of 3 units in
        // the trail.
        var agent = Agent(new(4, 0, 0), goal: new(4, 3, 0));

        var trail = Follow(agent, seconds: 7);

        Assert.True(agent.Transform.Position.IsNear(new(4, 3, 0), 0.001f), $"{agent.Transform.Position}");
        Assert.All(trail.Zip(trail.Skip(1)), step => Assert.True(step.First.IsNear(step.Second, 0.13f)));
    }

    [Fact]
    public void AFloorThatNoWalkJoinsIsToldAtOnceUntilARampJoinsIt()
    {
        Blocks.Box(new(6, 2.5f, -2), new(11, 3, 2));
        WallWithDoor();
        Rebuild();
        (Vector3 From, Vector3 To)[] ways =
        [
            (new(-10, 0, 5), new(5, 0, 5)), // round the wall, through its door
            (new(-10, 0, 5), new(8, 3, 0)), // up on the floor
            (new(7, 3, 1), new(10, 3, -1)), // along it
        ];
        bool[] Joined() =>
            [.. ways.Select(way => Navigation.Connects(way.From, way.To, NavAreas.WalkableMask))];

        Assert.Equal([true, false, true], Joined());
        AgreesWithSearches();

        Blocks.Solid(
            new Mesh().AddQuad(new(3, 0, 1), new(6, 3, 1), new(6, 3, -1), new(3, 0, -1), Color.White)
        );
        Rebuild();
        Assert.Equal([true, true, true], Joined());
        AgreesWithSearches();

        void AgreesWithSearches()
        {
            var path = new NavPath();
            foreach (var (from, to) in ways)
            {
                // FindPath succeeds even where no walk joins the two points; only the status tells
                // a complete path from a partial one, and Connects must agree with it.
                Assert.True(Navigation.FindPath(from, to, path, NavAreas.WalkableMask));
                Assert.Equal(
                    path.Status == NavPath.Outcome.Complete,
                    Navigation.Connects(from, to, NavAreas.WalkableMask)
                );
            }
        }
    }

    [Fact]
    public void WalkersKeepToLandAndSwimmersToWater()
    {
        // The water's top is at -0.4 and it runs on beneath the land, which rises out of it from
        // -12 to 12.
        var sea = Blocks.Box(new(-30, -5, -30), new(30, -0.4f, 30));
        sea.IsTrigger = true;
        sea.SceneObject.Add(new NavModifier { Area = NavAreas.Named("Swimable") });
        Rebuild();
        var walker = Agent(Vector3.Zero, goal: new(20, 0, 0));
        var fish = Agent(new(-14, -1, 0));
        (fish.Areas, fish.UpdatesPosition, fish.Speed) = (NavAreas.WaterMask, false, 10);
        // The order comes after the areas are set, so that the way is sought in water from the
        // start.
        fish.SetDestination(new(14, 0, 0));

        _host.Seconds(2.5f);
        // The land bars the straight way, so midway the fish must be out beyond its side near 12.
        // Its transform stays put, as it does not update positions, so NextPosition is what is
        // read.
        Assert.True(MathF.Abs(fish.NextPosition.Z) > 11.7f);
        _host.Seconds(4);

        // The walker's goal lies off the land, so it stops at the rim, 0.25 short of 12.
        Assert.Equal(11.75f, walker.Transform.Position.X, 0.01f);
        Assert.True(fish.NextPosition.IsNear(new(14, -0.4f, 0), 0.001f));
        Assert.Equal(new Vector3(-14, -1, 0), fish.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AgentsThatMeetHeadOnPassEachOther(bool inADoor)
    {
        if (inADoor)
            WallWithDoor();
        Rebuild();
        Vector3 west = new(-4, 0, 0.5f),
            east = new(5, 0, 0.5f);
        var (first, second) = (Agent(west, goal: east), Agent(east, goal: west));

        var closest = float.MaxValue;
        for (var i = 0; i < 300; i++)
        {
            _host.Frames();
            closest = MathF.Min(closest, Vector3.Distance(first.NextPosition, second.NextPosition));
        }

        // In the doorway there is no room to keep apart, so the distance counts only in the open.
        Assert.True(inADoor || closest > 0.7f, $"{closest}");
        Assert.Equal((east, west), (first.NextPosition, second.NextPosition));
    }

    [Fact]
    public void AWalkerStepsAroundABystanderInItsWayButOneStandingStillHoldsItsGround()
    {
        Rebuild();
        Vector3 west = new(-4, 0, 0.5f),
            east = new(5, 0, 0.5f);
        var bystander = new SceneObject("Bystander");
        bystander.Transform.Position = new(0.5f, 0, 0.5f);
        bystander.Add(new NavBystander());
        var (walker, idler) = (Agent(west, goal: east), Agent(new(0.5f, 0, 6)));

        var closest = float.MaxValue;
        for (var i = 0; i < 300; i++)
        {
            _host.Frames();
            closest = MathF.Min(closest, Vector3.Distance(walker.NextPosition, bystander.Transform.Position));
            // After 150 frames the bystander is put 0.3 from the idler, which has no goal and must
            // not be pushed from its place.
            bystander.Transform.Position = i < 150 ? new(0.5f, 0, 0.5f) : new(0.5f, 0, 5.7f);
        }

        Assert.True(closest > 0.7f, $"{closest}");
        Assert.Equal((east, new Vector3(0.5f, 0, 6)), (walker.NextPosition, idler.NextPosition));
    }

    [Fact]
    public void ADisabledOrOffMeshAgentTakesOrdersQuietlyAndSnapsBackWhenEnabled()
    {
        Rebuild();
        // So far beyond the floor there is no ground to join, so orders are refused until Warp
        // brings the agent onto the mesh.
        var agent = Agent(new(50, 0, 0));
        Assert.False(agent.SetDestination(Vector3.Zero));
        Assert.True(agent.Warp(Vector3.Zero) && agent.SetDestination(new(9, 0, 0)));

        agent.Enabled = false;
        agent.Transform.Position = new(3, 1, 3);
        agent.Move(Vector3.One);
        _host.Frames(5);
        Assert.Equal((new Vector3(3, 1, 3), false), (agent.Destination, agent.IsOnMesh));

        agent.Enabled = true;
        agent.Move(new(20, 0, 1));
        // Enabling brings it down to (3, 0, 3); the move then adds 1 to z in full, while x stops
        // at the rim.
        Assert.True(agent.Transform.Position.IsNear(new(11.75f, 0, 4), 0.01f));
    }

    [Fact]
    public void AnAgentWhoseGroundIsStillToBeLaidWaitsForItRatherThanJumpToTheNearest()
    {
        Rebuild();
        var block = Blocks.Box(new(4, 0, -12), new(8, 3, 12));
        Rebuild();
        block.SceneObject.DestroyNow();
        Rebuild(inBackground: true);

        // The old ground still has the block's hole here, so the nearest ground would be at x =
        // 3.75. The agent must stay off the mesh until the rebuild has laid the spot itself.
        var agent = Agent(new(5, 0, 9));
        _host.Frames();
        Assert.False(agent.IsOnMesh);

        _host.Seconds(1);
        Assert.True(agent.IsOnMesh);
        Assert.Equal(
            (new Vector3(5, 0, 9), new Vector3(5, 0, 9)),
            (agent.Transform.Position, agent.NextPosition)
        );
    }

    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    public void AWalkerStartingAtTheEdgeOfACellCrossesItAtAnyFrameRate(int framesPerSecond)
    {
        Rebuild();
        // Where the ground was found for him, or where a wall stopped him: as far inside his cell as anything is.
        var agent = Agent(new(0.252f, 0, 0.248f), goal: new(-5, 0, 5));
        for (var i = 0; i < framesPerSecond; i++)
            _host.Host.Frame(1f / framesPerSecond);

        Assert.True(agent.Transform.Position.X < -1f, $"{agent.Transform.Position}");
    }

    /// <summary>
    /// Pressed against a wall and gliding along it round its corner, by strides that at a high frame rate take him
    /// less far along the wall than the margin that keeps him inside his cell: he steps over into the next cell,
    /// from wherever by the wall he starts.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    public void AWalkerGlidingAlongAWallRoundsItsCornerAtAnyFrameRate(int framesPerSecond)
    {
        Blocks.Box(new(0, 0, -4), new(1, 2, 4));
        Rebuild();
        // Just past the corner, so that he heads almost straight along the wall's end.
        var goal = new Vector3(6, 0, 4.3f);
        float[] across = [-0.252f, -0.3f, -0.5f, -0.7f];
        float[] along = [3.6f, 3.748f, 3.9f, 4f, 4.1f, 4.2f, 4.248f];
        var stuck = new List<string>();
        foreach (var x in across)
        foreach (var z in along)
        {
            var agent = Agent(new(x, 0, z), goal);
            // A new agent has no path while its search is pending, so both are asked; otherwise
            // the loop could end before he sets out.
            for (var i = 0; i < framesPerSecond * 8 && (agent.HasPath || agent.IsPathPending); i++)
                _host.Host.Frame(1f / framesPerSecond);
            if (!agent.Transform.Position.IsNear(goal, 0.01f))
                stuck.Add($"from ({x}, {z}) at {agent.Transform.Position}");
            // He has to be gone before the next walker starts, or he would stand in the way at the
            // shared goal; the frame lets the destruction take effect.
            agent.SceneObject.Destroy();
            _host.Frames();
        }
        Assert.Empty(stuck);
    }

    /// <summary>Held where it is while its path looks clear, a walker looks for its way again within half a second.</summary>
    [Fact]
    public void AWalkerThatGetsNowhereLooksForItsWayAgain()
    {
        Rebuild();
        var start = new Vector3(-5, 0, 0);
        var agent = Agent(start, goal: new(5, 0, 0));
        _host.Seconds(0.5f);
        var searches = 0;
        for (var i = 0; i < 60; i++)
        {
            // Put back before each frame, the agent never gains ground although nothing bars its
            // path.
            agent.Transform.Position = start;
            _host.Frames();
            searches += agent.IsPathPending ? 1 : 0;
        }
        // At least one search shows that it tries again, and at most four pending frames in 60
        // that it does not search constantly.
        Assert.InRange(searches, 1, 4);
        Assert.True(agent.HasPath && agent.PathStatus == NavPath.Outcome.Complete);
    }

    [Fact]
    public void ChasingAMovingGoalEveryFrameAllocatesNothing()
    {
        WallWithDoor();
        Rebuild();
        var agent = Agent(new(-9, 0, 9));
        // A first chase along the same course takes the one-time allocations; the warp then
        // restores the start, so that the measured one repeats it.
        Chase();
        agent.Warp(new(-9, 0, 9));

        var before = GC.GetAllocatedBytesForCurrentThread();
        Chase();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(agent.NextPosition.IsNear(new(6, 0, 6), 0.3f), $"{agent.NextPosition}");

        void Chase()
        {
            for (var i = 1; i <= 600; i++)
            {
                agent.SetDestination(new(6, 0, i / 100f));
                _host.Frames();
            }
        }
    }

    private static void WallWithDoor()
    {
        // The gap from z = 0 to 1 is the door; less the margin on both sides, half a unit of it
        // can be walked.
        Blocks.Box(new(0, 0, -12), new(1, 3, 0));
        Blocks.Box(new(0, 0, 1), new(1, 3, 12));
    }

    private static NavAgent Agent(Vector3 at, Vector3? goal = null)
    {
        var walker = new SceneObject("Agent");
        // Placed before the agent is added, so that it looks for its ground here and not at the
        // origin.
        walker.Transform.Position = at;
        var agent = walker.Add(new NavAgent());
        Assert.True(goal is null || agent.SetDestination(goal.Value));
        return agent;
    }

    private List<Vector3> Follow(NavAgent agent, int seconds)
    {
        var trail = new List<Vector3>();
        for (var i = 0; i < seconds * 60; i++)
        {
            _host.Frames();
            trail.Add(agent.Transform.Position);
        }
        return trail;
    }

    private void Rebuild(bool inBackground = false)
    {
        var sources = new List<NavSource>();
        // Modifiers are read anew each time, so one added since the last build, such as the sea's,
        // takes effect with this one.
        List<NavMarkup> markups = [.. Navigation.Modifiers.Select(modifier => modifier.Markup)];
        new NavSourceCollector().Collect(Everywhere, LayerMask.All, NavAreas.Walkable, markups, sources);
        _mesh.Rebuild(NavSettings.Default, sources, Everywhere, inBackground);
    }
}
