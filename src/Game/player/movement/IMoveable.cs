namespace Core;

/// <summary>Something that is steered over the ground.</summary>
public interface IMoveable
{
    bool IsGrounded();

    void SetInput(Vector3 direction);
}
