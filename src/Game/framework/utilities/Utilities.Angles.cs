namespace Core;

public static partial class Utilities
{
    /// <summary>Eases three angles in degrees towards their targets, each the shorter way round.</summary>
    public static Vector3 SmoothDampEulerAngle(
        Vector3 currentEuler,
        Vector3 targetEuler,
        ref Vector3 refEuler,
        float smooth
    ) =>
        new(
            Maths.SmoothDampAngle(currentEuler.X, targetEuler.X, ref refEuler.X, smooth, Time.Delta),
            Maths.SmoothDampAngle(currentEuler.Y, targetEuler.Y, ref refEuler.Y, smooth, Time.Delta),
            Maths.SmoothDampAngle(currentEuler.Z, targetEuler.Z, ref refEuler.Z, smooth, Time.Delta)
        );

    /// <summary>Eases a rotation towards a target; <paramref name="deriv"/> carries its velocity between frames.</summary>
    public static Quaternion QuaternionSmoothDamp(
        Quaternion rot,
        Quaternion target,
        ref Quaternion deriv,
        float time
    )
    {
        if (Time.Delta == 0f)
            return rot;

        if (Quaternion.Dot(rot, target) <= 0f)
            target = -target;

        var result = Quaternion.Normalize(
            new Quaternion(
                Maths.SmoothDamp(rot.X, target.X, ref deriv.X, time, Time.Delta),
                Maths.SmoothDamp(rot.Y, target.Y, ref deriv.Y, time, Time.Delta),
                Maths.SmoothDamp(rot.Z, target.Z, ref deriv.Z, time, Time.Delta),
                Maths.SmoothDamp(rot.W, target.W, ref deriv.W, time, Time.Delta)
            )
        );

        // Only the velocity along the unit sphere turns the rotation.
        deriv -= result * Quaternion.Dot(deriv, result);
        return result;
    }

    /// <summary>Keeps an angle between two limits, counting angles above 180 as lying below 0. The result is in [0, 360).</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        angle = Maths.Repeat(angle, 360f);
        min = Maths.Repeat(min, 360f);
        max = Maths.Repeat(max, 360f);

        if (CompareAroundCircle(angle, min) <= 0)
            angle = min;
        if (CompareAroundCircle(angle, max) >= 0)
            angle = max;
        return angle;
    }

    /// <summary>The remainder by 360, with those above 180 given as negative angles.</summary>
    public static float GetLimitedAngle(float eulerAngle)
    {
        float angle = eulerAngle % 360f;
        return angle > 180f ? angle - 360f : angle;
    }

    private static int CompareAroundCircle(float angle, float limit)
    {
        int order = (angle > 180f ? angle - 180f : angle).CompareTo(limit > 180f ? limit - 180f : limit);
        return angle > 180f == limit > 180f ? order : -order;
    }
}
