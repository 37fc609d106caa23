namespace Client;

/// <summary>
/// Moves its object along the rails by a world-space input: forward or backward by the input's angle to the rail,
/// as fast as the input is long, stopping short of an end that leads nowhere and taking at a fork the way that the
/// input points along.
/// </summary>
public sealed class RailwayFollower : Component
{
    /// <summary>How far short of a dead end it stops.</summary>
    public const float EndMargin = 0.7f;

    /// <summary>An input this long, or shorter, is none; as is a step this small.</summary>
    private const float DeadInput = 0.1f;
    private const float DeadStrength = 0.01f;
    private const float TurnDegreesPerSecond = 360f;

    [Setting]
    internal float _speed = 4f;

    [Setting]
    internal RailwayElement _startElement = null!;

    private RailwayElement _currentElement = null!;
    private RailwayElement.Interpolator _interpolator;
    private float _lastDirection = 1f;
    private Quaternion _rotation;
    private Vector3 _worldInput;

    /// <summary>The drive, in world space; a longer one than 1 is shortened to 1.</summary>
    public Vector3 worldInput
    {
        get => _worldInput;
        set => _worldInput = value.Length() > 1f ? value.Normalized : value;
    }

    public RailwayElement CurrentElement => _currentElement;

    public RailwayElement.Interpolator Interpolator => _interpolator;

    public float LastDirection => _lastDirection;

    protected override void OnEnable()
    {
        _currentElement = _startElement;
        _interpolator = _startElement.GetInterpolator(0f, direction: true);
        _rotation = Transform.Rotation;
        _lastDirection = 1f;
        Place(Time.Delta);
    }

    protected override void OnFrame() => Move(Time.Delta);

    private void Move(float deltaTime)
    {
        var rail = _currentElement.GetDirection(_interpolator.position);
        var strength = Strength(rail);
        if (MathF.Abs(strength) > DeadStrength)
            _lastDirection = strength;
        _interpolator.Step(strength * _speed * deltaTime);

        KeepOffDeadEnds();
        if (strength > DeadStrength && _interpolator.isNextFinish)
            PassEnd();
        else if (strength < -DeadStrength && _interpolator.isPrevFinish)
            PassStart();
        Place(deltaTime);
    }

    /// <summary>The input's length, negative unless it points less than a right angle from the rail.</summary>
    private float Strength(Vector3 rail)
    {
        if (_worldInput.LengthSquared() <= DeadInput * DeadInput)
            return 0f;
        var size = _worldInput.Length();
        return Vector3.Angle(_worldInput, rail) < 90f ? size : -size;
    }

    private void KeepOffDeadEnds()
    {
        if (_interpolator.HasForwardOutCollisiton(EndMargin))
        {
            if (!RailwayElement.IsUsable(_currentElement.GetNextElement()))
                _interpolator.Clamp(0f, -EndMargin);
        }
        else if (
            _interpolator.HasBackOutCollision(EndMargin)
            && !RailwayElement.IsUsable(_currentElement.GetPrevElement())
        )
        {
            _interpolator.Clamp(EndMargin, 0f);
        }
    }

    private void PassEnd()
    {
        var next = _currentElement.GetNextElement();
        var branch = _currentElement.GetBranchNextElement();
        var onto =
            RailwayElement.IsUsable(next)
            && RailwayElement.IsUsable(branch)
            && Vector3.Angle(_worldInput, next!.GetDirection(0f))
                > Vector3.Angle(_worldInput, branch!.GetDirection(0f))
                ? branch
                : next;
        if (!RailwayElement.IsUsable(onto))
        {
            _interpolator.Clamp();
            return;
        }
        var passed = _interpolator.nextOutDistance;
        _currentElement = onto!;
        _interpolator = onto!.GetInterpolator(passed, direction: true);
    }

    private void PassStart()
    {
        var previous = _currentElement.GetPrevElement();
        if (!RailwayElement.IsUsable(previous))
        {
            _interpolator.Clamp();
            return;
        }
        var passed = _interpolator.prevOutDistance;
        _currentElement = previous!;
        _interpolator = previous!.GetInterpolator(passed, direction: false);
    }

    private void Place(float deltaTime)
    {
        var pose = _currentElement.Interpolate(_interpolator);
        _rotation = Quaternion.RotateTowards(_rotation, pose.rotation, TurnDegreesPerSecond * deltaTime);
        Transform.SetPose(pose.position, _rotation);
    }
}
