/*
 * Checks the physics queries in two ways. Some tests scatter many colliders at random, change them
 * round by round and compare each search or cast with a plain look at every collider; others place
 * a few shapes whose distances can be worked out by hand. The queries go through the static
 * Physics class, so a TestHost has to exist before the first scene object is made. In the
 * randomised tests the changes of a round come before its queries, and results are compared in
 * order as well as in content.
 */
namespace Cobbleholm.Engine.Tests;

public sealed class QueryTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case has a host of its
    /// own, built before the test body runs and disposed after it.
    /// </summary>
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Spheres small and large, far apart and close, that move a little or a long way, grow, shrink, change their
    /// layer and go off and on: every search finds exactly those that a look at each of them would.
    /// </summary>
    [Fact]
    public void SearchesFindExactlyWhatEachColliderWouldTellAsTheyMoveGrowAndGo()
    {
        // The fixed seed makes a failure repeatable. All the local functions draw from this one
        // stream, so one more draw anywhere changes every position and size that follows.
        var random = new Random(7);
        int[] layers = [Layers.Default, 8, 9];
        float Between(float low, float high) => low + random.NextSingle() * (high - low);
        Vector3 Anywhere() => new(Between(-150f, 150f), Between(-20f, 20f), Between(-150f, 150f));
        // Each of the three size ranges is equally likely, so radii from 0.1 to 40 are searched
        // together and a sphere can jump from one range to another when it is resized.
        float AnySize() =>
            random.Next(3) switch
            {
                0 => Between(0.1f, 2f),
                1 => Between(2f, 8f),
                _ => Between(8f, 40f),
            };
        var spheres = Enumerable
            .Range(0, 200)
            .Select(i =>
            {
                var sphere = new SceneObject($"Sphere {i}") { Layer = layers[i % 3] };
                sphere.Transform.Position = Anywhere();
                return sphere.Add(new SphereCollider { Radius = AnySize() });
            })
            .ToList();

        for (var round = 0; round < 20; round++)
        {
            foreach (var sphere in spheres)
            {
                // Draws 5 to 7 match no case, so about three spheres in eight stay as they are
                // each round and must still be found beside those that changed.
                switch (random.Next(8))
                {
                    case 0:
                        // A shift of at most half a unit along x and z, small beside the 300 units
                        // over which the spheres are spread; the next case jumps anywhere.
                        sphere.Transform.Position += new Vector3(
                            Between(-0.5f, 0.5f),
                            0f,
                            Between(-0.5f, 0.5f)
                        );
                        break;
                    case 1:
                        sphere.Transform.Position = Anywhere();
                        break;
                    case 2:
                        sphere.Radius = AnySize();
                        break;
                    case 3:
                        sphere.SceneObject.Layer = layers[random.Next(3)];
                        break;
                    case 4:
                        sphere.Enabled = !sphere.Enabled;
                        break;
                }
            }

            for (var search = 0; search < 30; search++)
            {
                var (center, radius) = (Anywhere(), Between(0.5f, 30f));
                // Half of the searches leave out the default layer, which about a third of the
                // spheres start on.
                var mask = random.Next(2) == 0 ? LayerMask.Of(8) | LayerMask.Of(9) : LayerMask.All;
                // The plain answer: two spheres overlap when their centres are closer than the sum
                // of their radii. It keeps the order in which the spheres were created.
                var expected = spheres
                    .Where(sphere =>
                        sphere.Enabled
                        && mask.Contains(sphere.SceneObject.Layer)
                        && Vector3.Distance(sphere.Transform.Position, center) < sphere.Radius + radius
                    )
                    .ToList();
                var found = Physics.FindInSphere(center, radius, mask);
                // A sphere that only just touches may go either way.
                bool IsBorderline(SphereCollider sphere) =>
                    MathF.Abs(Vector3.Distance(sphere.Transform.Position, center) - sphere.Radius - radius)
                    < 1e-3f;
                // Borderline spheres are dropped from both sides, so rounding cannot fail the
                // test. Equal compares in sequence, so the search has to return spheres in order
                // of creation, even after some were switched off and on.
                Assert.Equal(
                    expected.Where(sphere => !IsBorderline(sphere)),
                    found.Cast<SphereCollider>().Where(sphere => !IsBorderline(sphere))
                );
            }
        }
    }

    /// <summary>
    /// The quarter turn lays the box's length of 3 along z, so along x it is 1 wide, doubled by the
    /// scale to 2. Its near face is thus at 10 - 1 = 9. The other kinds must present their surface
    /// at the same place.
    /// </summary>
    [Theory]
    [InlineData("box", 0f)]
    [InlineData("box", 0.3f)]
    [InlineData("sphere", 0f)]
    [InlineData("capsule", 0.3f)]
    [InlineData("mesh", 0f)]
    [InlineData("mesh", 0.3f)]
    public void CastsMeetTheSurfaceOfTurnedAndScaledShapes(string kind, float radius)
    {
        var target = new SceneObject("Target");
        target.Transform.Position = new(10, 0, 0);
        target.Transform.Rotation = Quaternion.Euler(0, 90, 0);
        target.Transform.LocalScale = new(2);
        var collider = target.Add<Collider>(
            kind switch
            {
                "box" => new BoxCollider { Size = new(3, 1, 1) },
                "sphere" => new SphereCollider(),
                "capsule" => new CapsuleCollider(),
                _ => new MeshCollider { Mesh = Mesh.Box(new(3, 1, 1)) },
            }
        );

        // The direction has length 5, yet the distance must come back in world units. With radius
        // 0.3 the sphere's centre stops at 8.7, while the hit point lies on the surface at 9.
        Assert.True(Physics.CastSphere(Vector3.Zero, radius, new(5, 0, 0), out var hit));
        Assert.Same(collider, hit.Collider);
        Assert.Equal(9 - radius, hit.Distance, 0.001f);
        Assert.True(hit.Point.IsNear(new(9, 0, 0), 0.001f) && hit.Normal.IsNear(Vector3.Left, 0.001f));
        Assert.True(collider.ClosestPoint(Vector3.Zero).IsNear(hit.Point, 0.001f));

        // Too short a cast: even with radius 0.3 it reaches only 8.5 + 0.3 = 8.8.
        Assert.False(Physics.CastSphere(Vector3.Zero, radius, Vector3.Right, out _, distance: 8.5f));
        // Passes over the top: with radius 0.3 the lowest part of the swept sphere is at 2.1, and
        // the scaled box ends at 1.
        Assert.False(Physics.CastSphere(new(0, 2.4f, 0), radius, Vector3.Right, out _));
        // A cast that starts in the middle of a shape does not report that shape.
        Assert.False(Physics.CastSphere(new(10, 0, 0), radius, Vector3.Right, out _));
    }

    /// <summary>
    /// A box of half size 1 turned a quarter of a right angle, searched at the middle: a shape on its diagonal that
    /// misses it still lies within its bounds, which reach 1.41 along each axis.
    /// </summary>
    [Theory]
    [InlineData("box", 0.2f, true)]
    [InlineData("box", 1.6f, true)]
    [InlineData("box", 2.0f, false)]
    [InlineData("capsule", 0f, true)]
    [InlineData("capsule", 1.25f, true)]
    [InlineData("capsule", 1.5f, false)]
    [InlineData("mesh", 1.6f, true)]
    [InlineData("mesh", 2.0f, false)]
    [InlineData("small box", 0.9f, true)]
    [InlineData("small box", 1.4f, false)]
    [InlineData("large box", 0.5f, true)]
    [InlineData("large box", 7.5f, false)]
    public void ABoxFindsTurnedShapesThatOverlapItDeeplyOrBarelyAndNoneThatMissIt(
        string kind,
        float away,
        bool isFound
    )
    {
        var target = new SceneObject("Target");
        // The turned search box has a face square to this diagonal at distance 1. A unit box
        // reaches at most 0.87 from its middle, so at 2.0 it misses however it is tilted, while at
        // 1.6 it only just reaches in.
        target.Transform.Position = Vector3.Normalize(new(1, 0, 1)) * away;
        target.Transform.Rotation = Quaternion.Euler(20, 0, 10);
        var collider = target.Add<Collider>(
            kind switch
            {
                "box" => new BoxCollider { Size = Vector3.One },
                "capsule" => new CapsuleCollider { Radius = 0.3f, Height = 1.5f },
                "small box" => new BoxCollider { Size = new(0.2f, 0.2f, 0.2f) },
                "mesh" => new MeshCollider { Mesh = Mesh.Box(Vector3.One) },
                _ => new BoxCollider { Size = new(8, 8, 8) },
            }
        );

        var (center, halfSize, turn) = (Vector3.Zero, Vector3.One, Quaternion.Euler(0, 45, 0));
        // Guards the test itself: the target must overlap the search box's upright bounds, 2.83
        // wide, even where a miss is expected. A search that compared bounds alone would then fail
        // the rows marked false.
        Assert.True(collider.Bounds.Intersects(new Bounds(center, new Vector3(2.83f, 2, 2.83f))));
        Assert.Equal(isFound, Physics.FindInBox(center, halfSize, turn).Length == 1);
    }

    [Fact]
    public void EveryoneWatchingATransformHearsItMoveWhoeverStopsWatchingFirst()
    {
        // The renderer watches first, the collider after it; switching the renderer off leaves the collider watching.
        var crate = new SceneObject("Crate");
        var look = crate.Add(new MeshRenderer());
        var box = crate.Add(new BoxCollider { Size = Vector3.One });
        look.Enabled = false;
        // The box is 1 wide, so its near face moves to 9.5. A collider that had lost its notice of
        // the move would still be hit where it was.
        crate.Transform.Position = new(10, 0, 0);
        Assert.True(Physics.CastRay(Vector3.Zero, Vector3.Right, out var hit, 20));
        Assert.Equal((box, 9.5f), (hit.Collider, hit.Distance));

        // Now the box, which stayed watching, is the one to leave and come back, so the other
        // order of leaving is covered too.
        look.Enabled = true;
        box.Enabled = false;
        box.Enabled = true;
        crate.Transform.Position = new(6, 0, 0);
        Assert.True(Physics.CastRay(Vector3.Zero, Vector3.Right, out hit, 20));
        Assert.Equal(5.5f, hit.Distance);
    }

    [Fact]
    public void QueriesHonourLayersTriggersAndOrder()
    {
        // Built in the order 6, 2, 4, so that order of creation and order of distance differ. The
        // box at 2 becomes a trigger and the one at 4 goes to layer 9.
        Collider[] row = [.. new[] { 6, 2, 4 }.Select(x => Blocks.Box(new(x, -1, -1), new(x + 1, 1, 1)))];
        row[1].IsTrigger = true;
        row[2].SceneObject.Layer = 9;
        var two = new Collider[2];

        // Rays pass through triggers unless told otherwise and report the nearest first: 4, then
        // 6.
        Assert.Equal(
            [row[2], row[0]],
            Physics.CastRayAll(Vector3.Zero, Vector3.Right).Select(hit => hit.Collider)
        );
        // The line ends before 6, the box at 4 is masked out and the one at 2 is a trigger, so
        // nothing is left to hit.
        Assert.False(Physics.CastLine(Vector3.Zero, new(5, 0, 0), out _, LayerMask.Of(Layers.Default)));
        // Sphere searches include triggers by default and answer in order of creation, not of
        // distance.
        Assert.Equal(row, Physics.FindInSphere(Vector3.Zero, 1000));
        Assert.Equal([row[0]], Physics.FindInSphere(Vector3.Zero, 9, ~LayerMask.Of(9), triggers: false));
        // All three boxes lie in reach but the buffer has two places: the count stops at 2 and the
        // nearer boxes, at 2 and 4, are kept, although the one at 6 was created first.
        Assert.Equal(2, Physics.FindInSphere(Vector3.Zero, 9, two));
        Assert.Equal(row[1..], two);
        // The thin box runs along z = x - 2.5. It crosses the box at 2 near z = 0, but has already
        // reached z = 1.5 at x = 4, outside the next box, which ends at z = 1.
        Assert.Equal(
            [row[1]],
            Physics.FindInBox(new(0, 0, -2.5f), new(0.1f, 1, 9), Quaternion.Euler(0, 45, 0))
        );
    }

    /// <summary>
    /// The same rays cast again and again, on rounds where boxes move, grow, go off and on, change their layer or
    /// become triggers, and on rounds where nothing changes: each cast hits what each box cast at alone would.
    /// </summary>
    [Fact]
    public void RaysCastAgainHitWhatEachColliderWouldWhetherOrNotAnythingChanged()
    {
        var boxes = Enumerable.Range(0, 120).Select(_ => Blocks.Box(Vector3.Zero, Vector3.One)).ToArray();
        foreach (var box in boxes)
            box.Transform.Position = Rand.InsideUnitSphere * 6;
        (Ray Ray, float Length, LayerMask Layers, bool Triggers)[] casts =
        [
            (new(new(-25, 0, 0), Vector3.Right), 50, LayerMask.Of(Layers.Default), false),
            (new(new(0, 25, 3), Vector3.Down), 50, LayerMask.Of(9), true),
            (new(new(-20, -20, -20), Vector3.One), 60, LayerMask.Of(Layers.Default, 9), true),
        ];
        // Rounds 0, 3, 6 and so on change nothing, so answers kept from the round before must
        // still hold; the others make four changes, which may fall on the same box.
        for (var round = 0; round < 300; round++)
        {
            for (var i = 0; round % 3 != 0 && i < 4; i++)
            {
                var box = Rand.Pick(boxes);
                switch (Rand.Range(0, 5))
                {
                    case 0:
                        // Two moves with no cast between them: the second has to count, not just
                        // the first.
                        box.Transform.Position = Rand.InsideUnitSphere * 6;
                        box.Transform.Position += Rand.InsideUnitSphere;
                        break;
                    case 1:
                        // The power spreads lengths from 1 to 10 with as many short as long ones
                        // in proportion: a draw of 0.5 gives about 3.2.
                        box.Size = new(1, 2, MathF.Pow(10, Rand.Value));
                        break;
                    case 2:
                        box.Enabled = !box.Enabled;
                        break;
                    case 3:
                        box.SceneObject.Layer = box.SceneObject.Layer == 9 ? Layers.Default : 9;
                        break;
                    default:
                        box.IsTrigger = !box.IsTrigger;
                        break;
                }
            }

            foreach (var (ray, length, layers, triggers) in casts)
            {
                // Evaluated only when Equal reads it, after the search; nothing changes in
                // between. Each box is cast at by itself and the hits are sorted by distance,
                // which is the order that CastRayAll has to give.
                var expected = boxes
                    .Where(box =>
                        box.Enabled && layers.Contains(box.SceneObject.Layer) && (triggers || !box.IsTrigger)
                    )
                    .Select(box => (Box: box, Hits: box.CastRay(ray, out var hit, length), hit.Distance))
                    .Where(cast => cast.Hits)
                    .OrderBy(cast => cast.Distance)
                    .Select(cast => (Collider)cast.Box);
                var found = Physics.CastRayAll(ray.Origin, ray.Direction, length, layers, triggers);
                Assert.Equal(expected, found.Select(hit => hit.Collider));
            }
        }
    }

    [Fact]
    public void SearchesAgreeWithEveryColliderAskedInTurnWhileTheyChange()
    {
        var boxes = Enumerable.Range(0, 300).Select(_ => Blocks.Box(Vector3.Zero, Vector3.One)).ToArray();
        for (var round = 0; round < 200; round++)
        {
            for (var i = 0; i < 20; i++)
            {
                var box = Rand.Pick(boxes);
                box.Transform.Position = Rand.InsideUnitSphere * 40;
                box.Transform.Rotation = Rand.Rotation;
                // Lengths run from 1 to 30, so with the random turn the bounds of a box can become
                // many times larger than its width.
                box.Size = new(1, 2, MathF.Pow(30, Rand.Value));
                box.Enabled = Rand.Value < 0.8f;
                // A cell remembers the layers that it holds: one that changes a member's layer must still be found.
                box.SceneObject.Layer = Rand.Value < 0.9f ? Layers.Default : 9;
            }

            var (center, radius) = (Rand.InsideUnitSphere * 40, Rand.Range(0.5f, 8f));
            var layers = Rand.Pick([
                LayerMask.Of(Layers.Default),
                LayerMask.Of(9),
                LayerMask.Of(Layers.Default, 9),
            ]);
            // A box counts when its nearest point lies within the radius, which holds for turned
            // boxes too, where comparing bounds would find too many.
            var expected = boxes.Where(box =>
                box.Enabled
                && layers.Contains(box.SceneObject.Layer)
                && Vector3.Distance(box.ClosestPoint(center), center) <= radius
            );
            Assert.Equal<Collider>(expected, Physics.FindInSphere(center, radius, layers));
        }
    }

    [Fact]
    public void PenetrationGivesTheWayOutEvenOfASwitchedOffTrigger()
    {
        var box = Blocks.Box(new(-1, 0, -1), new(1, 5, 1));
        (box.IsTrigger, box.Enabled) = (true, false);
        // The capsule has radius 0.4, so its left side is at 0.4, which is 0.6 inside the box's
        // face at 1. The ways out along y and z are longer, so it has to leave to the right.
        var capsule = Walker.At(new(0.8f, 1, 0)).Capsule;

        Assert.True(Physics.Penetrates(capsule, box, out var direction, out var depth));
        Assert.Equal(Vector3.Right, direction);
        Assert.Equal(0.6f, depth, 0.001f);

        // The direction moves the first collider out of the second, so the box goes the opposite
        // way. 0.61 leaves a gap of 0.01, and the swapped arguments must agree that nothing
        // overlaps.
        box.Transform.Position -= direction * 0.61f;
        Assert.False(Physics.Penetrates(box, capsule, out _, out _));
    }
}
