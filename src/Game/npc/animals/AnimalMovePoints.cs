namespace Client.NPC;

/// <summary>A list of points: its children.</summary>
public sealed class AnimalMovePoints : Component
{
    public int count => Transform.Children.Count;

    public Vector3 GetPoint(int index) => Transform.Children[index].Position;
}
