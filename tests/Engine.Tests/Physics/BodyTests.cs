/*
 * Covers rigid bodies: coming to rest the same way on each run, which body a collider belongs to,
 * free drift, bodies under a parent, and frozen or kinematic motion. The tests set up colliders
 * through Blocks, add a Body, let the host run frames and then compare positions, velocities or
 * attachments. Some expected values rest on fifty physics steps making one second. The drift test
 * runs a bare Jitter2 world beside the engine as its measure.
 */
namespace Cobbleholm.Engine.Tests;

public sealed class BodyTests
{
    [Fact]
    public void TumblingBoxesComeToRestTheSameWayEveryRun()
    {
        var first = DropBoxes();

        // Each call has a host of its own, and the positions are compared exactly, so state left
        // from the first run or any dependence on timing would show.
        Assert.Equal(first, DropBoxes());
        // The cubes have sides of 1 and the ground's top is at 0, so a cube lying flat has its
        // centre at 0.5, or one or two higher when stacked.
        Assert.All(first, at => Assert.Contains(MathF.Round(at.Y, 1), new[] { 0.5f, 1.5f, 2.5f }));

        static Vector3[] DropBoxes()
        {
            using var host = new TestHost();
            Blocks.Fill(Blocks.Form.UnitBoxes, new(-8, -1, -8), new(8, 0, 8));
            var bodies = new List<Body>();
            for (var i = 0; i < 3; i++)
            {
                // Each box starts 2 higher and 0.4 further along X than the last: the second spans
                // from (0.4, 3, 0) to (1.4, 4, 1).
                var box = Blocks.Box(new(i * 0.4f, 1 + i * 2, 0), new(1 + i * 0.4f, 2 + i * 2, 1));
                box.Transform.Rotation = Quaternion.Euler(20, 30 * i, 35);
                bodies.Add(box.SceneObject.Add(new Body()));
            }
            host.Seconds(6);
            return [.. bodies.Select(body => body.Position)];
        }
    }

    /// <summary>A collider moves with the nearest body above it, however often it moves, as bodies come and go and it is moved to another.</summary>
    [Fact]
    public void AColliderFollowsTheNearestBodyAboveItAsBodiesComeAndGoAndItMoves()
    {
        using var host = new TestHost();
        var (outer, middle) = (new SceneObject("Outer"), new SceneObject("Middle"));
        middle.Transform.SetParent(outer.Transform);
        var collider = middle.Child("Shape").Add(new SphereCollider { Radius = 0.5f });
        var outerBody = outer.Add(new Body { IsKinematic = true });
        var steps = new List<Body?>();
        void Step()
        {
            host.Frames();
            // The shape is moved after every frame, so the attachment is also asked for while a
            // move is still unprocessed.
            collider.Transform.LocalPosition += new Vector3(0.1f, 0, 0);
            steps.Add(collider.AttachedBody);
        }

        Step();
        var middleBody = middle.Add(new Body { IsKinematic = true });
        Step();
        middleBody.Enabled = false;
        Step();
        collider.Transform.SetParent(null);
        Step();
        collider.Transform.SetParent(middle.Transform);
        middleBody.Enabled = true;
        Step();
        // The middle is switched off and taken out of the outer object while it still holds the
        // shape, which then goes straight to the outer one.
        middle.SetActive(false);
        middle.Transform.SetParent(null);
        collider.Transform.SetParent(outer.Transform);
        Step();

        // In turn: only the outer body exists, the middle one is nearer, the middle one is
        // disabled, no parent is left, back under the enabled middle one, and under the outer one
        // directly.
        Assert.Equal([outerBody, middleBody, outerBody, null, middleBody, outerBody], steps);
    }

    [Fact]
    public void ABodyThatNothingTouchesDriftsAndTurnsAsTheSolversOwnStepWouldMoveIt()
    {
        var (velocity, turning) = (new Vector3(3f, -1f, 2f), new Vector3(0.4f, 2.5f, -1.2f));
        using var host = new TestHost();
        var box = Blocks.Box(new(-0.5f, 1.5f, -0.5f), new(0.5f, 2.5f, 0.5f));
        box.Transform.Rotation = Quaternion.Euler(20, 30, 35);
        var body = box.SceneObject.Add(new Body { UsesGravity = false, AngularDamping = 0f });
        body.Velocity = velocity;
        body.AngularVelocity = turning;
        var (start, startRotation) = (body.Position, body.Rotation);

        // Gravity, damping and sleeping are off here as gravity and angular damping are on the
        // body, so the two differ only in who moves them.
        using var world = new Jitter2.World
        {
            Gravity = Jitter2.LinearMath.JVector.Zero,
            AllowDeactivation = false,
            SolveMode = Jitter2.SolveMode.Deterministic,
        };
        var twin = world.CreateRigidBody();
        twin.Damping = (0f, 0f);
        (twin.Position, twin.Orientation) = (start, startRotation);
        (twin.Velocity, twin.AngularVelocity) = (velocity, turning);

        const int Steps = 50;
        for (var i = 0; i < Steps; i++)
        {
            // One frame of exactly one step keeps both worlds in pace.
            host.Host.Frame(Time.PhysicsStep);
            world.Step(Time.PhysicsStep, multiThread: false);
        }

        Assert.True(body.Position.IsNear((Vector3)twin.Position, 1e-4f), $"{body.Position} {twin.Position}");
        // The dot product of two unit quaternions is 1 for the same rotation, so this allows only
        // a tiny angle.
        Assert.True(Quaternion.Dot(body.Rotation, (Quaternion)twin.Orientation) > 1f - 1e-6f);
        Assert.Equal(velocity, body.Velocity);
        Assert.Equal(turning, body.AngularVelocity);
        // Guards against a body that never turned. At about 2.8 radians a second the dot product
        // falls to about cos 1.4, or 0.17.
        Assert.True(Quaternion.Dot(body.Rotation, startRotation) < 0.9f);
    }

    [Fact]
    public void ABodyUnderATurnedAndStretchedParentGlidesBetweenStepsAndKeepsItsPace()
    {
        var (velocity, turning) = (new Vector3(1.5f, 0.25f, -0.75f), new Vector3(0f, 1.1f, 0f));
        using var host = new TestHost();
        var raft = new SceneObject("Raft").Transform;
        (raft.Position, raft.Rotation, raft.LocalScale) = (
            new(3.3f, 1.7f, -2.9f),
            Quaternion.Euler(10, 40, -25),
            new(1.3f, 0.7f, 2.1f)
        );
        // Built and placed in the world first, then put under the raft, so its start does not
        // depend on the raft's turn and uneven scale.
        var box = Blocks.Box(new(-0.5f, 1.5f, -0.5f), new(0.5f, 2.5f, 0.5f)).Transform;
        box.SetParent(raft);
        var body = box.SceneObject.Add(new Body { UsesGravity = false, AngularDamping = 0f });
        (body.Velocity, body.AngularVelocity) = (velocity, turning);
        var start = body.Position;

        // Two frames to a step: once moving, the frame between shows it halfway, where the step left it only at the next.
        host.Host.Frame(Time.PhysicsStep);
        var shown = box.Position;
        // 98 half frames are 49 steps, which with the first make 50 steps or one second, so the
        // body must have moved by exactly its velocity.
        for (var frame = 0; frame < 98; frame++)
        {
            host.Host.Frame(Time.PhysicsStep / 2);
            Assert.NotEqual(shown, box.Position);
            shown = box.Position;
        }

        Assert.True(body.Position.IsNear(start + velocity, 1e-3f), $"{body.Position} {start + velocity}");
        Assert.Equal((velocity, turning), (body.Velocity, body.AngularVelocity));
    }

    [Fact]
    public void ABodyTurningUnderAParentGoesWhereThatParentIsMovedTo()
    {
        using var host = new TestHost();
        var raft = new SceneObject("Raft").Transform;
        var box = Blocks.Box(new(-0.5f, 0.5f, -0.5f), new(0.5f, 1.5f, 0.5f)).Transform;
        box.SetParent(raft);
        var body = box.SceneObject.Add(new Body { UsesGravity = false, AngularDamping = 0f });
        body.AngularVelocity = new(0f, 2f, 0f);
        host.Seconds(0.5f);

        // Moving the parent must carry the spinning body from (0, 1, 0) to (5, 1, 0); a pose kept
        // by the solver may not pull it back. The transform is checked as well as the body.
        raft.Position = new(5f, 0f, 0f);
        host.Seconds(0.5f);

        Assert.True(body.Position.IsNear(new(5f, 1f, 0f), 1e-4f), $"{body.Position}");
        Assert.True(box.Position.IsNear(new(5f, 1f, 0f), 1e-4f), $"{box.Position}");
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

        // A quarter turn in one second. The boat is then broadside to the shore and reaches only
        // 0.5 along X, so it stops at 5 - 0.5 = 4.5.
        boat.AngularVelocity = new(0, MathF.PI / 2, 0);
        host.Seconds(1);
        Assert.True((boat.Rotation * Vector3.Forward).IsNear(Vector3.Right, 0.04f));

        // The velocity is set anew before each frame, so the boat keeps pushing against the shore
        // instead of coming to rest once.
        for (var i = 0; i < 180; i++)
        {
            (boat.Velocity, boat.AngularVelocity) = (new(4, 0, 0), Vector3.Zero);
            host.Frames();
        }
        Assert.True(boat.Position.IsNear(new(4.5f, 0, 0), 0.05f), $"{boat.Position}");

        boat.IsKinematic = true;
        boat.MovePosition(new(20, 0, 0));
        // The later target replaces the earlier one, and neither takes effect until the host runs.
        // The end point lies inside the shore, which does not stop a kinematic body.
        boat.MovePosition(new(5.5f, 0, 0));
        Assert.True(boat.Position.X < 5);
        host.Seconds(0.5f);
        Assert.Equal(new Vector3(5.5f, 0, 0), boat.Transform.Position);
    }
}
