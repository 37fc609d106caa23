/*
 * Adds building, reading and blending in degrees to the standard quaternion, and a transform
 * builder to the standard matrix. LookRotation sets up its own axes and falls back on FromTo when
 * up and forward are parallel; FromTo in turn ends in AngleAxis. They lean on the vector
 * Normalized giving zero for a missing direction, which they test for and answer with a rotation
 * that does nothing. Nothing is stored between calls.
 */
namespace Cobbleholm.Engine;

/// <summary>Rotations in degrees. Euler angles roll about z, then pitch about x, then yaw about y.</summary>
public static class RotationMaths
{
    extension(Quaternion rotation)
    {
        /// <summary>Of length 1; the identity for all zeros.</summary>
        public Quaternion Normalized =>
            rotation.LengthSquared() switch
            {
                < 1e-12f => Quaternion.Identity,
                > 0.999999f and < 1.000001f => rotation,
                _ => Quaternion.Normalize(rotation),
            };

        /// <summary>Each in 0..360.</summary>
        public Vector3 EulerAngles
        {
            // Reads the angles from where the rotation takes the axes, so the result is one triple
            // for that rotation and not always the one given to Euler: Euler(100, 0, 0) reads back
            // as (80, 180, 180).
            get
            {
                var forward = rotation * Vector3.Forward;
                var right = rotation * Vector3.Right;
                var level = forward.XZ.Length();
                // The second argument is a length, so pitch stays within -90..90 before it is
                // wrapped. A positive pitch tips forward down, hence the minus.
                var pitch = MathF.Atan2(-forward.Y, level);

                // Looking straight up or down, yaw and roll are the same turn: call it yaw.
                return level < 1e-4f
                    ? new(ToDegrees(pitch), ToDegrees(MathF.Atan2(-right.Z, right.X)), 0)
                    : new(
                        ToDegrees(pitch),
                        ToDegrees(MathF.Atan2(forward.X, forward.Z)),
                        ToDegrees(MathF.Atan2(right.Y, (rotation * Vector3.Up).Y))
                    );
            }
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        // The library method takes yaw first, so y is passed before x.
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        // A zero axis leaves only w, the cosine of half the angle; the last Normalized makes that
        // a rotation that does nothing.
        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegToRad).Normalized;

        /// <summary>Points z along a direction, upright; the identity for no direction.</summary>
        public static Quaternion LookRotation(Vector3 forward) =>
            Quaternion.LookRotation(forward, Vector3.Up);

        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up, z).Normalized;
            // Zero when up is parallel to forward, or when either has no direction. FromTo needs
            // no up, and gives the identity if z is zero.
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.Forward, z);

            // Already of length 1, as z and x are perpendicular and of length 1. The given up is
            // thus only a hint: y is the nearest to it that is square to forward.
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
            );
        }

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            var axis = Vector3.Cross(from.Normalized, to.Normalized);
            // The cross product vanishes for equal and for opposite directions. Equal ones turn by
            // 0, so the axis does not matter; opposite ones turn by 180 and need some axis square
            // to from. That is the vertical made square to it, or, where from is itself nearly
            // vertical, a level one.
            if (axis.Normalized == Vector3.Zero)
                axis =
                    MathF.Abs(from.Normalized.Y) < 0.9f
                        ? Vector3.ProjectOnPlane(Vector3.Up, from)
                        : Vector3.Cross(from, Vector3.Forward);
            return Quaternion.AngleAxis(Vector3.Angle(from, to), axis);
        }

        public static float Angle(Quaternion from, Quaternion to)
        {
            var turn = Quaternion.Conjugate(from) * to;
            // A quaternion and its negative are the same rotation, so the sign of w is dropped and
            // the result lies in 0..180. A turn of 270 has a half angle of 135, which reads as 45
            // and gives 90.
            return 2
                * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W))
                * Maths.RadToDeg;
        }

        public static Quaternion SlerpClamped(Quaternion from, Quaternion to, float t) =>
            Quaternion.Slerp(from, to, Maths.Clamp01(t));

        public static Quaternion LerpClamped(Quaternion from, Quaternion to, float t) =>
            Quaternion.Lerp(from, to, Maths.Clamp01(t));

        // Returning the target itself when it is in reach also keeps equal rotations from dividing
        // by a zero angle. With 90 degrees to go and 30 allowed, it blends by a third.
        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees) =>
            Quaternion.Angle(from, to) is var angle && angle <= maxDegrees
                ? to
                : Quaternion.SlerpClamped(from, to, maxDegrees / angle);
    }

    extension(Matrix4x4)
    {
        /// <summary>Scales, then turns, then moves.</summary>
        public static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            var matrix = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
            // Set after the product, so the position is neither scaled nor turned.
            matrix.Translation = position;
            return matrix;
        }
    }

    /// <summary>A hair below zero reads as 0, not as 360.</summary>
    private static float ToDegrees(float radians)
    {
        // The angles come from Atan2, within -180..180, so adding 360 once is enough: -90 becomes
        // 270.
        var degrees = radians * Maths.RadToDeg;
        return degrees < -1e-3f ? degrees + 360 : MathF.Max(degrees, 0);
    }
}
