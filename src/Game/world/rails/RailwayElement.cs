namespace Client;

/// <summary>
/// One stretch of rail, linked to the stretches before and after it and perhaps to a fork after it. Its root is
/// what is shown or hidden as rails are built; a stretch whose object is not shown counts as missing.
/// </summary>
public sealed class RailwayElement : Component
{
    /// <summary>How many links are followed at most to find the next stretch under another root.</summary>
    private const int OtherRootSearchDepth = 10;

    [Setting]
    internal Transform _rootTransform = null!;

    [Setting]
    internal RailwayElementConfig _config = null!;

    [Setting]
    internal RailwayElement? _prevElement;

    [Setting]
    internal RailwayElement? _nextElement;

    [Setting]
    internal RailwayElement? _nextElementOptional1;

    public float Length => _config.PointsLength;

    public RailwayElement? GetNextElement() => _nextElement;

    public RailwayElement? GetPrevElement() => _prevElement;

    public RailwayElement? GetNextElement(bool direction) => direction ? _nextElement : _prevElement;

    public RailwayElement? GetBranchNextElement() => _nextElementOptional1;

    public Transform GetElementRootTransform() => _rootTransform;

    public bool IsPartSingleRoot(RailwayElement other) => other._rootTransform == _rootTransform;

    /// <summary>Whether the trolley may run onto it: it is there and shown.</summary>
    public static bool IsUsable(RailwayElement? element) =>
        element != null && element.SceneObject.ActiveInHierarchy;

    public RailwayElement? GetNextElementInOtherRoot()
    {
        var element = _nextElement;
        for (var i = 0; i < OtherRootSearchDepth && element != null; i++)
        {
            if (!IsPartSingleRoot(element))
                return element;
            element = element._nextElement;
        }
        return null;
    }

    public RailwayElement? GetBranchNextElementInOtherRoot() =>
        _nextElementOptional1 switch
        {
            null => null,
            var branch when !IsPartSingleRoot(branch) => branch,
            var branch => branch._nextElement,
        };

    public Vector3 GetStartPoint() => Transform.TransformPoint(_config.Points[0]);

    public Vector3 GetEndPoint() => Transform.TransformPoint(_config.Points[^1]);

    /// <summary>The world direction of the segment that holds the distance.</summary>
    public Vector3 GetDirection(float distance) => Transform.Rotation * Walk(distance, out _);

    public InterpolateData Interpolate(Interpolator interpolator) => Interpolate(interpolator.position);

    /// <summary>
    /// The place at the distance, facing along its segment turned into the world with the element's own up: right
    /// on a sloping or banked stretch too, not only on a level one.
    /// </summary>
    public InterpolateData Interpolate(float distance)
    {
        var direction = Walk(distance, out var point);
        var world = Transform.Rotation * direction;
        var rotation =
            world == Vector3.Zero ? Transform.Rotation : Quaternion.LookRotation(world, Transform.Up);
        return new InterpolateData(Transform.TransformPoint(point), rotation);
    }

    /// <summary>A place on this stretch, the outward distance in from its first point, or from its last going backward.</summary>
    public Interpolator GetInterpolator(float outwardDistance, bool direction) =>
        new(direction ? outwardDistance : Length - outwardDistance, Length, direction);

    /// <summary>Finds the segment that holds the distance: answers its local vector and the local point there.</summary>
    private Vector3 Walk(float distance, out Vector3 point)
    {
        var points = _config.Points;
        var sum = 0f;
        for (var i = 1; i < points.Count; i++)
        {
            var (from, to) = (points[i - 1], points[i]);
            var segment = Vector3.Distance(from, to);
            sum += segment;
            if (sum <= distance)
                continue;
            var t = segment <= 0f ? 1f : Maths.Clamp01((segment - (sum - distance)) / segment);
            point = Vector3.Lerp(from, to, t);
            return to - from;
        }
        point = points[^1];
        return points[^1] - points[^2];
    }

    /// <summary>A world position and rotation on the rail.</summary>
    public readonly record struct InterpolateData(Vector3 position, Quaternion rotation);

    /// <summary>A place on a stretch: the distance from its first point, its length, and whether it was entered forward.</summary>
    public struct Interpolator(float position, float lenght, bool direction)
    {
        private float _position = position;
        private readonly float _lenght = lenght;
        private readonly bool _direction = direction;

        public readonly float position => _position;

        public readonly bool direction => _direction;

        public readonly bool isNextFinish => _position >= _lenght;

        public readonly bool isPrevFinish => _position <= 0f;

        public readonly float nextOutDistance => _position - _lenght;

        public readonly float prevOutDistance => -_position;

        /// <summary>Moves along by the step, answering the positions before and after.</summary>
        public (float before, float after) Step(float step)
        {
            var before = _position;
            _position += step;
            return (before, _position);
        }

        public void Clamp() => _position = Maths.Clamp(_position, 0f, _lenght);

        public void Clamp(float back, float forward) =>
            _position = Maths.Clamp(_position, back, _lenght + forward);

        public readonly float GetDistance() => _position;

        public readonly bool HasForwardOutCollisiton(float margin) => _lenght - _position < margin;

        public readonly bool HasBackOutCollision(float margin) => _position < margin;
    }
}
