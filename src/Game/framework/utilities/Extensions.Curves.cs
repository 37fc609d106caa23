namespace Core;

public static partial class Extensions
{
    /// <summary>The smoothed curve through the points, sampled about <paramref name="segmentsSize"/> apart.</summary>
    public static Vector3[] GetCurvedPath(this IEnumerable<Vector3> points, float segmentsSize) =>
        LineSmoother.SmoothLine([.. points], segmentsSize);
}
