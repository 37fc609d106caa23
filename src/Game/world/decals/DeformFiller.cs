namespace Client;

/// <summary>The piece set into a dent of a plane, in segments that hide where they leave the plane.</summary>
public sealed class DeformFiller : Component
{
    [Setting]
    public Collider fillerBounds = null!;

    [Setting]
    public List<Transform> fillerSegments = [];
}
