/*
 * Extends the standard vectors with named directions, lengths, projections, angles and smoothed
 * motion; x is right, y up and z forward. Normalized gives zero instead of dividing by a tiny
 * length, and the projections, Slerp and the rotations build on that. SmoothDamp for three
 * dimensions holds the only spring: the Vector2 form here and the scalar one in Maths wrap it. The
 * caller keeps the velocity and hands it back at the next step.
 */
namespace Cobbleholm.Engine;

/// <summary>Directions and operations for the standard vectors. Angles are in degrees.</summary>
public static class VectorMaths
{
    /// <summary>
    /// Both the shortest length that has a direction and the default tolerance of IsNear. FromTo
    /// and LookRotation find parallel directions through it too, so raising it widens what they
    /// treat as parallel.
    /// </summary>
    private const float Tiny = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0, -1, 0);
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => new(-1, 0, 0);
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => new(0, 0, -1);

        /// <summary>Of length 1, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized =>
            vector.Length() is > Tiny and var length ? vector / length : Vector3.Zero;

        public Vector2 XY => new(vector.X, vector.Y);

        // Seen from above: z becomes y, the reverse of OnGround.
        public Vector2 XZ => new(vector.X, vector.Z);

        public Vector3 WithX(float x) => vector with { X = x };

        public Vector3 WithY(float y) => vector with { Y = y };

        public Vector3 WithZ(float z) => vector with { Z = z };

        /// <summary>Equal but for rounding.</summary>
        public bool IsNear(Vector3 other, float tolerance = Tiny) =>
            Vector3.DistanceSquared(vector, other) <= tolerance * tolerance;

        // An infinite maximum leaves the vector as it is, which the default speed limit of
        // SmoothDamp relies on.
        public Vector3 ClampLength(float max) =>
            vector.LengthSquared() > max * max ? vector.Normalized * max : vector;

        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) =>
            Vector3.Lerp(from, to, Maths.Clamp01(t));

        // Gives the target itself once it is in reach, so repeated steps end exactly on it and do
        // not swing about it.
        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance) =>
            Vector3.Distance(current, target) <= maxDistance
                ? target
                : current + (target - current).Normalized * maxDistance;

        // Only the direction of onto counts, not its length: (3, 4, 0) onto (5, 0, 0) gives (3, 0,
        // 0). A zero onto gives zero.
        public static Vector3 Project(Vector3 value, Vector3 onto) =>
            onto.Normalized * Vector3.Dot(value, onto.Normalized);

        // Takes away the part along the normal, so a zero normal leaves the value unchanged.
        public static Vector3 ProjectOnPlane(Vector3 value, Vector3 normal) =>
            value - Vector3.Project(value, normal);

        /// <summary>0..180; 0 if either has no direction.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            from == Vector3.Zero || to == Vector3.Zero
                ? 0
                : MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Maths.RadToDeg;

        /// <summary>Positive for a clockwise turn seen from the tip of the axis.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

        /// <summary>Turns the direction and blends the length; <paramref name="t"/> is clamped.</summary>
        public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
        {
            // Without two directions there is no turn to share out, so the vectors are blended in
            // a straight line.
            if (from.Length() < Tiny || to.Length() < Tiny)
                return Vector3.LerpClamped(from, to, t);

            var turn = Quaternion.Slerp(Quaternion.Identity, Quaternion.FromTo(from, to), Maths.Clamp01(t));
            // Direction and length are blended apart: halfway from (2, 0, 0) to (0, 0, 4) points
            // 45 degrees between them with length 3. Lerp clamps t itself.
            return turn * from.Normalized * Maths.Lerp(from.Length(), to.Length(), t);
        }

        /// <summary>A critically damped spring that nears the target in about the smooth time and never passes it.</summary>
        public static Vector3 SmoothDamp(
            Vector3 current,
            Vector3 target,
            ref Vector3 velocity,
            float smoothTime,
            float deltaTime,
            float maxSpeed = float.PositiveInfinity
        )
        {
            // No time has passed, so the velocity is kept for the next step.
            if (deltaTime <= 0)
                return current;

            // Keeps the division below from meeting zero.
            smoothTime = MathF.Max(1e-4f, smoothTime);
            var stiffness = 2 / smoothTime;
            // The exact solution of the spring, not a step-by-step estimate, so long frames stay
            // stable. From 0 to 10 at rest, with smooth time 1 and half a second, stiffness is 2,
            // decay 0.368 and drift -10: the result is about 2.64 and the velocity 7.36.
            var decay = MathF.Exp(-stiffness * deltaTime);
            // Limits the speed by shortening the pull: at a maximum of 10 and a smooth time of
            // 0.5, the spring feels at most 5 units of distance. It then aims at current - offset,
            // a point on the way, which is the target itself when nothing is cut.
            var offset = (current - target).ClampLength(maxSpeed * smoothTime);
            var drift = (velocity + stiffness * offset) * deltaTime;
            var next = current - offset + (offset + drift) * decay;
            velocity = (velocity - stiffness * drift) * decay;
            // Not positive while the step ends short of the target, measured along the way there.
            if (Vector3.Dot(target - current, next - target) <= 0)
                return next;

            // The step went past, so it stops on the target; speed left over would carry the next
            // step beyond it.
            velocity = Vector3.Zero;
            return target;
        }
    }

    extension(Vector2 vector)
    {
        /// <summary>The same spring as in three dimensions.</summary>
        public static Vector2 SmoothDamp(
            Vector2 current,
            Vector2 target,
            ref Vector2 velocity,
            float smoothTime,
            float deltaTime,
            float maxSpeed = float.PositiveInfinity
        )
        {
            // The third component starts at zero in position, target and velocity, so it stays
            // zero and can be dropped afterwards.
            var speed = new Vector3(velocity, 0);
            var next = Vector3.SmoothDamp(
                new Vector3(current, 0),
                new Vector3(target, 0),
                ref speed,
                smoothTime,
                deltaTime,
                maxSpeed
            );
            // The spring changed only the local copy, so the caller's velocity is written back
            // here.
            velocity = speed.AsVector2();
            return next.AsVector2();
        }

        /// <summary>Of length 1, or zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized =>
            vector.Length() is > Tiny and var length ? vector / length : Vector2.Zero;

        public Vector2 WithX(float x) => vector with { X = x };

        public Vector2 WithY(float y) => vector with { Y = y };

        // Adds a component, where the method of this name on Vector3 replaces one.
        public Vector3 WithZ(float z) => new(vector, z);

        /// <summary>Laid on the ground: its y becomes z.</summary>
        public Vector3 OnGround(float height = 0) => new(vector.X, height, vector.Y);

        public Vector2 ClampLength(float max) =>
            vector.LengthSquared() > max * max ? vector.Normalized * max : vector;

        public static Vector2 LerpClamped(Vector2 from, Vector2 to, float t) =>
            Vector2.Lerp(from, to, Maths.Clamp01(t));

        /// <summary>Positive for a counter-clockwise turn.</summary>
        public static float SignedAngle(Vector2 from, Vector2 to) =>
            Vector3.SignedAngle(from.WithZ(0), to.WithZ(0), Vector3.UnitZ);
    }
}
