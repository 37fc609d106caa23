namespace Client.PlayerTasks;

/// <summary>The cart that carries the player along the rails.</summary>
public sealed class Trolley : Component
{
    [Setting]
    internal RailwayFollower _follower = null!;

    public RailwayFollower Follower => _follower;

    public void SetInput(Vector3 worldInput) => _follower.worldInput = worldInput;
}
