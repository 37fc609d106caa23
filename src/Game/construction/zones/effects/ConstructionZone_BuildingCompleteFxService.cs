namespace Client;

/// <summary>Lets off one particle at each of some points, in a wave from the left of the view to the right.</summary>
public sealed class ConstructionZone_BuildingCompleteFxService : Component
{
    [Setting]
    internal ParticleEmitter _particleSystem = null!;

    /// <summary>Units a second.</summary>
    [Setting]
    internal float _waveSpeed = 10f;

    public void Play(IEnumerable<Vector3> worldPoints)
    {
        var camera = CameraHandler.GetInstance().mainCamera.Transform;
        var points = worldPoints
            .Select(point => new Point(point, camera.InverseTransformPoint(point)))
            .OrderBy(point => point.cameraSpacePosition.X)
            .ToArray();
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
