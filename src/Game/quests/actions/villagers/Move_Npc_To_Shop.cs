using Client.NPC;

namespace Client;

/// <summary>
/// Walks a villager to a shop's sell point once the shop is placed. Before that it only reports the arrival, at
/// once when he may be put in place, else after walking him there.
/// </summary>
public sealed class Move_Npc_To_Shop : GameAction
{
    [Setting]
    internal PlaceableItem _shop = null!;

    [Setting]
    internal Transform _sellPoint = null!;

    [Setting]
    internal Villager _villager = null!;

    [Setting]
    internal bool _canTp;

    [Setting]
    public Signal onNpcArrived = new();

    private bool _shopPlaced;

    public override void OnStartAction(SceneObject owner)
    {
        _shopPlaced = _shop.IsPlaced;
        if (_shopPlaced)
            _canTp = false;
        else if (_canTp)
        {
            onNpcArrived.Invoke();
            return;
        }

        _villager.onNpcArrived += OnArrived;
        _villager.SetMovePoint(_sellPoint.Position);
    }

    /// <summary>Only the arrival it asked for: his later walks are none of its business.</summary>
    private void OnArrived()
    {
        _villager.onNpcArrived -= OnArrived;
        onNpcArrived.Invoke();
    }
}
