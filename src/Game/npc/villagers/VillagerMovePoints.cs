namespace Client.NPC;

/// <summary>The points of a village, one for each child.</summary>
public sealed class VillagerMovePoints : Component
{
    public int count => Transform.Children.Count;

    public Vector3 GetPoint(int i) => Transform.Children[i].Position;
}
