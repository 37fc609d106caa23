namespace Core;

/// <summary>Where something is trying to go.</summary>
public interface IMovementDirection
{
    Vector3 MoveDirection { get; }

    Vector3 GetDesiredVelocity();
}
