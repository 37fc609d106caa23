/*
 * Walks, drops and traps a Walker among blocks and checks where it ends up and how it got there.
 * Each test builds the ground first, places the walker with Walker.At, lets the host run for some
 * seconds or frames, and then reads the body's position and velocity or the trail of every step.
 */
namespace Cobbleholm.Engine.Tests;

public sealed class WalkingTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void CrossesSeamsAndSlidesAlongWallsAtFullSpeed(int form)
    {
        // Far from the origin a float has coarser steps, so seams between blocks are met with less
        // exact numbers.
        var far = new Vector3(200, 3, -150);
        Blocks.Fill((Blocks.Form)form, far + new Vector3(0, -1, 0), far + new Vector3(24, 0, 6));
        Blocks.Fill((Blocks.Form)form, far + new Vector3(0, 0, 6), far + new Vector3(24, 3, 7));
        var walker = Walker.At(far + new Vector3(1, 0, 1), heading: new(7, 0, 4));

        _host.Seconds(3);

        Assert.All(walker.Trail, at => Assert.Equal(far.Y, at.Y, 0.003f));
        // At 7 units a second a step of 0.02 s covers 0.14. Each step must do so, along the seams
        // and the wall alike.
        Assert.All(
            walker.Trail.Zip(walker.Trail.Skip(1)),
            step => Assert.Equal(0.14f, step.Second.X - step.First.X, 0.002f)
        );
        // The wall's face is at 6, less the capsule's radius of 0.4. At 4 units a second it is
        // reached after about 1.2 of the 3 seconds.
        Assert.All(walker.Trail.TakeLast(60), at => Assert.Equal(far.Z + 5.6f, at.Z, 0.02f));
        Assert.True(walker.Body.Velocity.IsNear(new(7, 0, 0), 0.02f), $"{walker.Body.Velocity}");
    }

    [Theory]
    [InlineData("ramp", true)]
    [InlineData("stairs", true)]
    [InlineData("ledge", false)]
    public void ClimbsRampsAndStairsButNotALedge(string approach, bool climbs)
    {
        Blocks.Box(new(-5, -1, -2), new(30, 0, 2));
        Blocks.Box(new(2, 0, -2), new(30, climbs ? 2 : 1, 2));
        var mesh = new Mesh();
        if (approach == "ramp")
            mesh.AddQuad(new(0, 0, 2), new(2, 2, 2), new(2, 2, -2), new(0, 0, -2), Color.White);
        // Step i spans x from i / 4 to 2 and is topped at (i + 1) / 4, so each rises and runs by
        // 0.25; the last, i = 7, ends level with the block at 2.
        for (var i = 0; approach == "stairs" && i < 8; i++)
            mesh.AddBox(new(1 + i / 8f, 0.125f + i / 4f, 0), new(2 - i / 4f, 0.25f, 4), Color.White);
        Blocks.Solid(mesh);
        var walker = Walker.At(new(-2, 0, 0), heading: new(4, 0, 0));

        _host.Seconds(3);

        Assert.Equal(climbs ? 2 : 0, walker.Body.Position.Y, 0.02f);
        Assert.Equal(climbs, walker.Body.Position.X > 4);
        // Nor may the walker be thrown into the air at the top.
        Assert.True(walker.Trail.Max(at => at.Y) < 2.3f);
    }

    [Fact]
    public void StandsStillOnASlopeAfterAFastFall()
    {
        var slope = Blocks.Box(new(-9, -0.05f, -9), new(9, 0.05f, 9));
        slope.Transform.Rotation = Quaternion.Euler(0, 0, 40);
        // Falling 40 units at 50 per second squared takes about 1.3 s and ends at some 63 units a
        // second. That is over 1.2 units a step, far more than the slab's thickness of 0.1.
        var walker = Walker.At(new(0, 40, 0));

        _host.Seconds(2);
        var landed = walker.Body.Position;
        _host.Seconds(2);

        Assert.InRange(landed.Y, -0.5f, 0.6f);
        Assert.True(walker.Body.Position.IsNear(landed, 0.005f), $"{landed} to {walker.Body.Position}");
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(0, 1, 3)]
    [InlineData(0, 5, 1)]
    [InlineData(0, 3, 3)]
    [InlineData(2, 5, 1)]
    public void IsPushedOutOfBlocksThatAppearInIt(int form, int width, int height)
    {
        Blocks.Fill(Blocks.Form.UnitBoxes, new(-6, -1, -6), new(6, 0, 6));
        var walker = Walker.At(new(0.1f, 0, 0));
        _host.Frames(5);

        Blocks.Fill((Blocks.Form)form, new(-width / 2f, 0, -width / 2f), new(width / 2f, height, width / 2f));
        _host.Seconds(1);

        var at = walker.Body.Position;
        // The walker may leave by a side or by the top. Beside the block its middle is a radius of
        // 0.4 from the face, with 0.01 allowed, and it stands on the floor; otherwise it must
        // stand on top.
        var isBeside = MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Z)) > width / 2f + 0.39f;
        Assert.Equal(isBeside ? 0 : height, at.Y, 0.025f);
        Assert.True(walker.Trail.Min(step => step.Y) > -0.01f);
        Assert.True(walker.Body.Velocity.IsNear(Vector3.Zero, 0.01f));
    }

    [Fact]
    public void RisesOutOfTheGroundWhenItsCapsuleGrows()
    {
        Blocks.Fill(Blocks.Form.UnitBoxes, new(-2, -1, -2), new(2, 0, 2));
        var walker = Walker.At(Vector3.Zero);

        // The centre stays at 0.9, so the capsule's lower end drops to 0.9 - 1.5 = -0.6, and the
        // body has to rise by 0.6.
        walker.Capsule.Height = 3;
        _host.Seconds(0.5f);

        Assert.True(walker.Body.Position.IsNear(new(0, 0.6f, 0), 0.02f), $"{walker.Body.Position}");
    }

    [Fact]
    public void IsDrawnMovingEvenlyAndTeleportsByItsTransform()
    {
        Blocks.Box(new(-50, -1, -50), new(50, 0, 50));
        var walker = Walker.At(Vector3.Zero, heading: new(6, 0, 0));
        _host.Frames(5);

        // A frame advances by 6 / 60 = 0.1 although the physics steps are of another length, so
        // the drawn position has to be smoothed between steps.
        for (var i = 0; i < 20; i++)
        {
            var before = walker.Transform.Position.X;
            _host.Frames();
            Assert.Equal(0.1f, walker.Transform.Position.X - before, 0.001f);
        }

        walker.Transform.Position = new(-20, 0, 9);
        _host.Frames();
        // After the jump it walks on at once; 0.13 leaves room for one step of 0.12.
        Assert.True(walker.Transform.Position.IsNear(new(-20, 0, 9), 0.13f));
    }

    [Fact]
    public void WalkingAmongThousandsOfBlocksAllocatesNothing()
    {
        Blocks.Fill(Blocks.Form.UnitBoxes, new(-30, -1, -30), new(30, 0, 30));
        var walker = Walker.At(new(-25, 0, 0), heading: new(4, 0, 1));
        walker.SceneObject.Child("Sensor").Add(new SphereCollider { Radius = 2, IsTrigger = true });
        var found = new Collider[8];
        // The first walk covers all the ground of the measured one, so whatever is allocated on
        // first contact is there before counting starts.
        Play(400);
        walker.Transform.Position = new(-25, 0, 0);
        Play(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(300);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Play(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                _host.Frames();
                Physics.FindInSphere(walker.Transform.Position, 3, found);
                Physics.CastRay(new(0, 9, 0), new(1, -1, 1), out _, 1000);
            }
        }
    }
}
