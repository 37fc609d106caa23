/*
 * Adds the configured count of one item to the player's inventory when the step completes.
 */
namespace Client;

/// <summary>Gives the player items on completion.</summary>
public sealed class Add_player_item : GameAction
{
    [Setting]
    internal IInventoryElement _item = null!;

    [Setting]
    internal int _count = 1;

    public override bool PaysReward => true;

    public override void FireAction() => Player.AddInventoryItem(_item, _count);
}
