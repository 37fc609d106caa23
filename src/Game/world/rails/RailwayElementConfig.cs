namespace Client;

/// <summary>The shape of a stretch of rail: a polyline of points local to the element that lays it.</summary>
public sealed class RailwayElementConfig : DataAsset
{
    [Setting]
    internal Vector3[] _points = [Vector3.Zero, Vector3.Forward];

    [Setting]
    internal float _pointsLength;

    public RailwayElementConfig() { }

    public RailwayElementConfig(params Vector3[] points)
    {
        _points = points;
        OnValidate();
    }

    public IReadOnlyList<Vector3> Points => _points;

    public float PointsLength => _pointsLength;

    /// <summary>Measures the polyline again after its points were changed.</summary>
    public void OnValidate()
    {
        _pointsLength = 0f;
        for (var i = 1; i < _points.Length; i++)
            _pointsLength += Vector3.Distance(_points[i - 1], _points[i]);
    }
}
