namespace Client;

public sealed partial class Player
{
    /// <summary>The sensor that finds the gold chest he walks up to; a scene may have none.</summary>
    public Player_RewardGoldChest_Interact? GoldChestInteract =>
        Transform.Find(nameof(Player_RewardGoldChest_Interact))?.Get<Player_RewardGoldChest_Interact>();
}
