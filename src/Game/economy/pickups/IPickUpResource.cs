namespace Client;

/// <summary>A loose resource that the player can collect.</summary>
public interface IPickUpResource
{
    IInventoryElement resourceType { get; }

    int resourceAmount { get; }

    void TweenToPlayer(Player player);

    /// <summary>Shows that the backpack has no room for it.</summary>
    void IgnorePickUpAnimation_Play();

    /// <summary>Called once the player has received it.</summary>
    void Destroy();
}
