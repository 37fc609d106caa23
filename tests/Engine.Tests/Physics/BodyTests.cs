namespace Cobbleholm.Engine.Tests;

public sealed class BodyTests
{
    [Fact]
    public void TumblingBoxesComeToRestTheSameWayEveryRun()
    {
        var first = DropBoxes();

        Assert.Equal(first, DropBoxes());
        Assert.All(first, at => Assert.Contains(MathF.Round(at.Y, 1), new[] { 0.5f, 1.5f, 2.5f }));

        static Vector3[] DropBoxes()
        {
            using var host = new TestHost();
            Blocks.Fill(Blocks.Form.UnitBoxes, new(-8, -1, -8), new(8, 0, 8));
            var bodies = new List<Body>();
            for (var i = 0; i < 3; i++)
            {
                var box = Blocks.Box(new(i * 0.4f, 1 + i * 2, 0), new(1 + i * 0.4f, 2 + i * 2, 1));
                box.Transform.Rotation = Quaternion.Euler(20, 30 * i, 35);
                bodies.Add(box.SceneObject.Add(new Body()));
            }
            host.Seconds(6);
            return [.. bodies.Select(body => body.Position)];
        }
    }

    [Fact]
    public void ABoatTurnsAndIsStoppedByTheShoreUntilItIsKinematic()
    {
        using var host = new TestHost();
        Blocks.Fill(Blocks.Form.UnitBoxes, new(5, -1, -9), new(6, 1, 9));
        var boat = Blocks
            .Box(new(-1, -0.5f, -0.5f), new(1, 0.5f, 0.5f))
            .SceneObject.Add(
                new Body
                {
                    Frozen = Body.Axes.PositionY | Body.Axes.RotationX | Body.Axes.RotationZ,
                    AngularDamping = 0,
                }
            );

        boat.AngularVelocity = new(0, MathF.PI / 2, 0);
        host.Seconds(1);
        Assert.True((boat.Rotation * Vector3.Forward).IsNear(Vector3.Right, 0.04f));

        for (var i = 0; i < 180; i++)
        {
            (boat.Velocity, boat.AngularVelocity) = (new(4, 0, 0), Vector3.Zero);
            host.Frames();
        }
        Assert.True(boat.Position.IsNear(new(4.5f, 0, 0), 0.05f), $"{boat.Position}");

        boat.IsKinematic = true;
        boat.MovePosition(new(20, 0, 0));
        boat.MovePosition(new(5.5f, 0, 0));
        Assert.True(boat.Position.X < 5);
        host.Seconds(0.5f);
        Assert.Equal(new Vector3(5.5f, 0, 0), boat.Transform.Position);
    }
}
