namespace Tarsel;

/// <summary>A position that a tween reads and writes.</summary>
public interface IPosition
{
    Vector3 Get();

    void Set(Vector3 value);
}
