using System.Reflection;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Cobbleholm.Engine;

/// <summary>Lets Jitter resolve a step's contacts and move the dynamic bodies.</summary>
/// <remarks>
/// Its world holds shapeless bodies only and is handed our contacts afresh at each step, so the thousands of
/// colliders that stand still cost it nothing.
/// </remarks>
internal sealed class Solver : IDisposable
{
    /// <summary>As many slots as the table of pairs that Jitter's broad phase keeps has in our world.</summary>
    private const int PairSlots = 16;

    private readonly World _world = WithoutBroadPhaseTable(
        new()
        {
            Gravity = JVector.Zero,
            AllowDeactivation = false,
            SolveMode = SolveMode.Deterministic,
            SolverIterations = (12, 4),
            CcdRelaxationFactor = 1f,
        }
    );
    private readonly Dictionary<Body, RigidBody> _twins = [];
    private readonly List<(Body Body, RigidBody Twin, Vector3 LocalCenter)> _moving = [];
    private readonly Dictionary<CharacterJoint, List<Constraint>> _joints = [];
    private readonly HashSet<Body> _included = [];

    /// <summary>Has the next step move this body.</summary>
    public void Include(Body body)
    {
        var twin = TwinOf(body);
        _included.Add(body);

        var bulk = Bulk(body);
        var centerOffset = body.TurningFreedom == Vector3.Zero ? Vector3.Zero : bulk.Center - body.Position;
        // It resists turning as a cube of its size would.
        var inertia = body.Mass * MathF.Max(bulk.Size.LengthSquared(), 0.01f) / 18f;
        twin.SetMassInertia(JSymmetricMatrix.Identity * inertia, body.Mass);
        twin.AllowedMotion = AllowedMotion(body.Frozen);
        twin.Position = body.Position + centerOffset;
        twin.Orientation = body.Rotation;
        twin.Velocity = body.Velocity;
        twin.AngularVelocity = body.AngularVelocity;
        _moving.Add((body, twin, Vector3.Transform(centerOffset, Quaternion.Conjugate(body.Rotation))));
    }

    public void Forget(Body body)
    {
        foreach (var (joint, constraints) in _joints)
        {
            if (joint.OwnBody == body || joint.ConnectedBody == body)
                Release(constraints);
        }
        if (_twins.Remove(body, out var twin))
            _world.Remove(twin);
    }

    /// <summary>Has the joint hold from the first step at which both its bodies move.</summary>
    public void Connect(CharacterJoint joint) => _joints.TryAdd(joint, []);

    public void Disconnect(CharacterJoint joint)
    {
        if (_joints.Remove(joint, out var constraints))
            Release(constraints);
    }

    private void Release(List<Constraint> constraints)
    {
        foreach (var constraint in constraints)
            _world.Remove(constraint);
        constraints.Clear();
    }

    public void Step(List<Contact> contacts, float seconds)
    {
        if (_moving.Count == 0)
            return;

        for (var i = 0; i < contacts.Count; i++)
            Register(contacts[i], (ulong)i + 1);
        // A joint holds only between bodies that both move: a kinematic end is not the twin's to pull.
        var isHeld = false;
        foreach (var (joint, constraints) in _joints)
        {
            bool holds =
                joint.OwnBody is { } own
                && joint.ConnectedBody is { } other
                && _included.Contains(own)
                && _included.Contains(other);
            if (holds && constraints.Count == 0)
                Constrain(joint, constraints);
            foreach (var constraint in constraints)
                constraint.IsEnabled = holds;
            isHeld |= holds;
        }
        if (contacts.Count == 0 && !isHeld)
            Drift(seconds);
        else
            _world.Step(seconds, multiThread: false);
        for (var i = 0; i < contacts.Count; i++)
        {
            if (_world.GetArbiter(0, (ulong)i + 1, out var arbiter))
                _world.Remove(arbiter);
        }

        foreach (var (body, twin, localCenter) in _moving)
        {
            body.Velocity = twin.Velocity;
            body.AngularVelocity = twin.AngularVelocity;
            var rotation = body.TurningFreedom == Vector3.Zero ? body.Rotation : (Quaternion)twin.Orientation;
            body.MoveTo((Vector3)twin.Position - Vector3.Transform(localCenter, rotation), rotation);
        }
        _moving.Clear();
        _included.Clear();
    }

    /// <summary>
    /// Moves the twins as the library's step would when nothing touches or holds them, at their speeds, without
    /// the fixed cost of that step: it reads through the whole of its table of pairs, however empty.
    /// </summary>
    private void Drift(float seconds)
    {
        foreach (var (_, twin, _) in _moving)
        {
            twin.Position += twin.Velocity * seconds;
            var turning = (Vector3)twin.AngularVelocity;
            var speed = turning.Length();
            if (speed > 0f)
            {
                var turn = Quaternion.CreateFromAxisAngle(turning / speed, speed * seconds);
                twin.Orientation = Quaternion.Normalize(turn * (Quaternion)twin.Orientation);
            }
        }
    }

    public void Dispose()
    {
        _twins.Clear();
        _world.Dispose();
    }

    /// <summary>Gives Jitter's broad phase a table of pairs of a few slots.</summary>
    /// <remarks>
    /// Its table starts at 16,384 slots and every step reads all of them, twice, whatever the world holds: in a
    /// world without shapes, where no pair ever comes, that reading was most of the step's cost. Should a pair
    /// come after all, the table grows as it always does when it fills.
    /// </remarks>
    private static World WithoutBroadPhaseTable(World world)
    {
        const BindingFlags Fields = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        var pairs = typeof(DynamicTree).GetField("potentialPairs", Fields)?.GetValue(world.DynamicTree);
        if (pairs?.GetType().GetField("Slots", Fields) is { FieldType: { IsArray: true } type } slots)
        {
            if (world.DynamicTree.HashSetInfo.Count == 0)
                slots.SetValue(pairs, Array.CreateInstance(type.GetElementType()!, PairSlots));
        }
        if (world.DynamicTree.HashSetInfo.TotalSize != PairSlots)
            Log.Error(
                "Jitter's broad phase keeps its table of pairs in a way that this engine does not know."
            );
        return world;
    }

    private RigidBody TwinOf(Body body)
    {
        if (!_twins.TryGetValue(body, out var twin))
        {
            _twins[body] = twin = _world.CreateRigidBody();
            twin.Damping = (0f, 0f);
        }
        return twin;
    }

    /// <summary>The constraints of a joint, from the pose that its bodies stand in now.</summary>
    private void Constrain(CharacterJoint joint, List<Constraint> constraints)
    {
        var (own, other) = (_twins[joint.OwnBody!], _twins[joint.ConnectedBody!]);
        var anchor = joint.Transform.TransformPoint(joint.Anchor);
        var axis = Vector3.Normalize(Vector3.TransformNormal(joint.Axis, joint.Transform.WorldMatrix));
        var socket = _world.CreateConstraint<BallSocket>(other, own);
        socket.Initialize(anchor);
        var cone = _world.CreateConstraint<ConeLimit>(other, own);
        cone.Initialize(axis, AngularLimit.FromDegree(0f, joint.SwingLimit));
        var twist = _world.CreateConstraint<TwistAngle>(other, own);
        twist.Initialize(axis, axis, AngularLimit.FromDegree(-joint.TwistLimit, joint.TwistLimit));
        constraints.AddRange([socket, cone, twist]);
    }

    private void Register(in Contact contact, ulong id)
    {
        var (point, normal, width) = contact.Gap;
        var other = contact.OtherBody is { } body ? _twins[body] : _world.NullBody;
        // Overlap with what stands still is undone by moving the body, which cannot fling it.
        if (other == _world.NullBody)
            width = MathF.Max(width, 0f);

        _world.GetOrCreateArbiter(0, id, other, _twins[contact.Body], out var arbiter);
        _world.RegisterContact(arbiter, point, point + normal * width, normal);
        arbiter.Handle.Data.Friction = FrictionMaterial.Between(contact.Own.Material, contact.Other.Material);
    }

    private static Bounds Bulk(Body body)
    {
        Bounds? bulk = null;
        foreach (var collider in body.Colliders)
        {
            if (!collider.IsTrigger)
                bulk = bulk?.Including(collider.Bounds) ?? collider.Bounds;
        }
        return bulk ?? new Bounds(body.Position, Vector3.One);
    }

    // Both sets of flags list the same six axes in the same order.
    private static MotionAxes AllowedMotion(Body.Axes frozen) => MotionAxes.All & ~(MotionAxes)frozen;
}
