namespace Client;

/// <summary>What lies in front of a sensor, whatever its height.</summary>
internal static class VisionCone
{
    /// <param name="degrees">The cone's full opening.</param>
    public static bool Contains(Transform sensor, float degrees, Vector3 point)
    {
        var way = (point - sensor.Position).WithY(0f);
        return way.Length() > 0.001f && Vector3.Angle(way, sensor.Forward) < degrees / 2f;
    }
}
