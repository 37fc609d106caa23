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
        Array.Sort(points, static (a, b) => a.cameraSpacePosition.X.CompareTo(b.cameraSpacePosition.X));
        if (points.Length > 0)
            StartRoutine(Animation(points));
    }

    private IEnumerator<Wait> Animation(Point[] points)
    {
        float front = points[0].cameraSpacePosition.X;
        for (int next = 0; next < points.Length; )
        {
            front += Time.Delta * _waveSpeed;
            for (; next < points.Length && points[next].cameraSpacePosition.X <= front; next++)
                _particleSystem.Emit(1, points[next].worldPosition);
            yield return Wait.Frame;
        }
    }

    private readonly record struct Point(Vector3 worldPosition, Vector3 cameraSpacePosition);
}
