namespace Client;

/// <summary>Turns a polyline into a smooth curve through the same points.</summary>
public static class LineSmoother
{
    /// <summary>The input points with samples between them, about <paramref name="segmentSize"/> apart; none for a size of 0.</summary>
    public static Vector3[] SmoothLine(Vector3[] inputPoints, float segmentSize)
    {
        List<Vector3> line = [];
        for (var i = 0; i < inputPoints.Length; i++)
        {
            line.Add(inputPoints[i]);
            if (i + 1 == inputPoints.Length || segmentSize <= 0f)
                continue;

            // Past either end the line is taken to go straight on.
            var (from, to) = (inputPoints[i], inputPoints[i + 1]);
            var before = i > 0 ? inputPoints[i - 1] : 2f * from - to;
            var after = i + 2 < inputPoints.Length ? inputPoints[i + 2] : 2f * to - from;
            var segments = (int)(Vector3.Distance(from, to) / segmentSize);
            for (var sample = 1; sample < segments; sample++)
                line.Add(CatmullRom.Point(before, from, to, after, (float)sample / segments));
        }

        return [.. line];
    }
}
