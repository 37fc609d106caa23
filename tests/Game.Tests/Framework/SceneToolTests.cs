/*
 * Runs a pool manager, physics relays and a name list inside a TestGame and checks what they do as
 * simulated time passes. Each test builds its scene objects, advances the clock through the shared
 * _game and compares the results; the relay tests wire listeners that write into a local
 * collection and compare what was heard. xUnit makes a new instance of the class per test case, so
 * each case gets its own game, which Dispose ends. Visitor supplies the tagged bodies that the
 * relays detect.
 */
namespace Cobbleholm.Game.Tests;

public sealed class SceneToolTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    [Runs(typeof(PoolManager))]
    public void APoolFillsInBatchesAndHandsOutItsOldestCopy()
    {
        var pool = new PoolsSettings
        {
            PoolTemplate = Template.Build("Coin", _ => { }),
            poolSize = 20,
            instantlyFilledCount = 5,
            fillDelay = 0.1f,
            fillCountToDelay = 5,
        };
        var manager = new SceneObject("Pools").Add(new PoolManager { pools = { ["coin"] = pool } });
        // Five copies come at once and the first batch of five with them, so ten stand before time
        // passes. Later batches follow 0.1 s apart: 15 at 0.15 s, then 20, where poolSize ends the
        // filling.
        Assert.Equal(10, pool.poolInstances.Count);
        _game.Seconds(0.15f);
        Assert.Equal(15, pool.poolInstances.Count);
        _game.Seconds(1);
        Assert.Equal(20, pool.poolInstances.Count);

        // Copies leave from the head of the list and return to its tail, so the one that has
        // rested longest is reused first.
        var oldest = pool.poolInstances[0].instance;
        Assert.Same(oldest, manager.CreateFast("coin", Vector3.One, Quaternion.Identity));
        Assert.Equal(
            (true, Vector3.One, null),
            (oldest.ActiveSelf, oldest.Transform.Position, oldest.Transform.Parent)
        );
        manager.DisableFast("coin", oldest);
        Assert.Same(oldest, pool.poolInstances[^1].instance);
        Assert.False(oldest.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "Pool is empty. Enable Auto resize to auto fill pool")]
    [InlineData(10, "coin reached max, auto resize is running")]
    public void AnEmptyPoolWarnsAndRefillsOnlyIfAllowed(int refill, string warning)
    {
        var manager = new SceneObject("Pools").Add(new PoolManager());
        manager.CreatePool(Template.Build("Coin", _ => { }), "coin", 0, refill);

        // With refill 0 the call returns null and the pool stays empty. With 10 the same call
        // fills the pool and still returns a copy, so the caller need not ask again.
        Assert.Equal(refill > 0, manager.CreateFast("coin") != null);
        Assert.Equal(refill, manager.Transform.Children.Count);
        Assert.Equal(warning, _game.Logged[^1].Message);
    }

    [Fact]
    public void AZoneRelayLetsOnlyItsTagThrough()
    {
        var zone = new SceneObject("Zone");
        zone.Add(new BoxCollider { IsTrigger = true, Size = new(8) });
        var relay = zone.Add(new OnZoneHandler { filterType = FilterType.tag, tagName = "Player" });
        var heard = new List<string>();
        relay.onTriggerEnter.Wire(other => heard.Add("+" + other.Name));
        relay.onTriggerExit.Wire(other => heard.Add("-" + other.Name));
        // Both visitors start at the origin, inside a trigger that reaches 4 units from its
        // centre, and leave together for x = 20. Only the tag tells them apart.
        var visitors = new[] { Visitor("Player"), Visitor("Resource") };
        _game.Seconds(0.1f);
        visitors.ForEach(visitor => visitor.Transform.Position = new(20, 0, 0));
        _game.Seconds(0.1f);

        Assert.Equal(["+Player", "-Player"], heard);
    }

    [Fact]
    [Runs(typeof(OnOverlapSphereHandler))]
    public void AQueryRelayKeepsItsIntervalAndLeavesNoStaleHitsInItsBuffer()
    {
        var visitors = Enumerable.Range(0, 3).Select(_ => Visitor("Resource")).ToArray();
        var relay = new OnOverlapSphereHandler
        {
            radius = 2,
            layers = LayerMask.All,
            sphereCastRefreshRate = 0.5f,
            useNonAlloc = true,
            maxCapacity = 2,
            returnNull = true,
        };
        var reports = new List<(int Length, int Hits)>();
        relay.onOverlapSphere!.Wire(found =>
            reports.Add((found!.Length, found.Count(collider => collider is not null)))
        );
        new SceneObject("Sensor").Add(relay);

        _game.Seconds(0.4f);
        visitors[..2].ForEach(visitor => visitor.Destroy());
        _game.Seconds(0.5f);
        visitors[2].Destroy();
        _game.Seconds(0.5f);

        // Three bodies overlap at first, but the buffer holds two. With one body left the array
        // still has length 2, and its other slot must be null instead of the earlier hit; with
        // none left the length is 0. Queries at about 0, 0.5 and 1 s make exactly three reports in
        // 1.4 s.
        Assert.Equal([(2, 2), (2, 1), (0, 0)], reports);
    }

    [Fact]
    [Runs(typeof(OnOverlapBoxHandler))]
    [Runs(typeof(OnSphereCastHandler))]
    public void BoxAndCastRelaysTurnWithTheirObject()
    {
        Visitor("East").Transform.Position = new(4, 0, 0);
        Visitor("North").Transform.Position = new(0, 0, 4);
        var sensor = new SceneObject("Sensor");
        // A quarter turn about Y swings local forward from +Z to +X. The 10-long box then reaches
        // 5 units along X and the cast runs 6 that way, so both find East at x = 4; a relay that
        // ignored the rotation would find North.
        sensor.Transform.EulerAngles = new(0, 90, 0);
        var box = sensor.Add(new OnOverlapBoxHandler { boundsSize = new(1, 1, 10), layers = LayerMask.All });
        var cast = sensor.Add(
            new OnSphereCastHandler
            {
                radius = 0.5f,
                distance = 6,
                direction = Vector3.Forward,
                layers = LayerMask.All,
            }
        );
        // A sorted set makes the result independent of how often each relay reports and which one
        // is first.
        var heard = new SortedSet<string>();
        box.onOverlapBox!.Wire(found => heard.UnionWith(found!.Select(one => "box " + one.Name)));
        cast.onSphereCast!.Wire(found => heard.UnionWith(found!.Select(hit => "cast " + hit.Collider.Name)));

        _game.Seconds(0.1f);

        Assert.Equal(["box East", "cast East"], heard);
    }

    [Theory]
    [InlineData(GameLayers.Floor, "enter stay exit")]
    [InlineData(GameLayers.Wall, "")]
    [Runs(typeof(OnContactHandler))]
    public void AContactRelayLetsOnlyItsLayersThrough(int floorLayer, string expected)
    {
        var floor = new SceneObject("Floor") { Layer = floorLayer };
        floor.Add(new BoxCollider { Size = new(8, 1, 8) });
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new(0, 2, 0);
        ball.Add(new SphereCollider());
        var body = ball.Add(new Body());
        var relay = ball.Add(
            new OnContactHandler { filterType = FilterType.layer, layers = LayerMask.Of(GameLayers.Floor) }
        );
        var heard = new List<string>();
        relay.onCollisionEnter.Wire(_ => heard.Add("enter"));
        relay.onCollisionStay.Wire(_ => heard.Add("stay"));
        relay.onCollisionExit.Wire(_ => heard.Add("exit"));

        // One second lets the ball drop from y = 2 onto the floor. Moving the body to x = 20 puts
        // it past the floor's edge at x = 4, which ends the contact.
        _game.Seconds(1);
        body.Position = new(20, 0, 0);
        _game.Seconds(0.1f);

        // Stay can be raised many times, so Distinct keeps the first of each word in order. On the
        // Wall layer the ball lands just the same, but the relay stays silent.
        Assert.Equal(expected, string.Join(' ', heard.Distinct()));
    }

    [Fact]
    [Runs(typeof(NamesDatabase))]
    public void NoNameIsDrawnTwice()
    {
        var list = new TextAsset { Text = "Ada\nWilhelmina\nAlexandrina" };
        var names = new SceneObject("Names").Add(
            new NamesDatabase
            {
                femaleNamesAsset = list,
                maleNamesAsset = list,
                lastNamesAsset = list,
                hobbies = list,
            }
        );
        names.RemoveOversize();

        // RemoveOversize keeps the 10 letters of Wilhelmina and drops the 11 of Alexandrina. Two
        // draws therefore use up the two names left, and sorting them removes the order of drawing
        // from the check.
        Assert.Equal(["Ada", "Wilhelmina"], new[] { names.GetFemaleName(), names.GetFemaleName() }.Order());
        Assert.Equal(3, names.GetAllNames().Count);
    }

    /// <summary>
    /// The tag doubles as the name, which is what listeners record. The body is kinematic so that
    /// gravity does not carry it out of the tested area.
    /// </summary>
    private static SceneObject Visitor(string tag)
    {
        var visitor = new SceneObject(tag) { Tag = tag };
        visitor.Add(new SphereCollider());
        visitor.Add(new Body { IsKinematic = true });
        return visitor;
    }
}
