namespace Client;

/// <summary>Lets off one particle at each of some points, in a wave from the left of the view to the right.</summary>
public sealed class ConstructionZone_BuildingCompleteFxService : Component
{
    [Setting]
    internal ParticleEmitter _particleSystem = null!;

    /// <summary>Units a second.</summary>
    [Setting]
    internal float _waveSpeed = 10f;

    public void Play(List<Vector3> worldPoints)
    {
        var camera = CameraHandler.GetInstance().mainCamera.Transform;
        var points = new Point[worldPoints.Count];
        for (int i = 0; i < points.Length; i++)
            points[i] = new(worldPoints[i], camera.InverseTransformPoint(worldPoints[i]));
        if (points.Length > 0)
            StartRoutine(Animation(points));
    }

    /// <remarks>
    /// Each frame lets off the points that the wave's front passed since the frame before, found by looking at them
    /// all: sorted by the framework, a list of this game's own points had the sort's code compiled for it in the
    /// frame in which the first building was completed.
    /// </remarks>
    private IEnumerator<Wait> Animation(Point[] points)
    {
        float front = float.PositiveInfinity;
        foreach (var point in points)
            front = Math.Min(front, point.cameraSpacePosition.X);
        var passed = float.NegativeInfinity;
        for (int left = points.Length; left > 0; passed = front)
        {
            front += Time.Delta * _waveSpeed;
            foreach (var point in points)
            {
                var x = point.cameraSpacePosition.X;
                if (x > passed && x <= front)
                {
                    _particleSystem.Emit(1, point.worldPosition);
                    left--;
                }
            }
            yield return Wait.Frame;
        }
    }

    private readonly record struct Point(Vector3 worldPosition, Vector3 cameraSpacePosition);
}
