namespace Client;

/// <summary>Gives the player items on completion, and shows one of them dropping and flying to him.</summary>
public sealed class Drop_Item_Fly_And_Land_To_Player : GameAction
{
    [Setting]
    internal Transform _dropOrigin = null!;

    [Setting]
    internal IInventoryElement _item = null!;

    [Setting]
    internal int _count = 1;

    public override bool PaysReward => true;

    public override void FireAction()
    {
        var view = _item.CreateViewObject();
        view?.Transform.Position = _dropOrigin.Position;
        Player.AddInventoryItem(_item, _count);
        if (view?.Get<ItemView>() is { } flyer)
            flyer.DropItemAndFlyWithLanding(Player.Transform, Land);
        else
            Land();

        void Land()
        {
            Player.ShowCountPopup(_item, _count);
            view?.Destroy();
        }
    }
}
