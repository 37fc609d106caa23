using Client.Environment;

namespace Cobbleholm.Content;

/// <summary>Opens the bonus popup for the stand's wood and hands it over once the advertisement is earned.</summary>
public sealed class BonusStandOwner : Component, IPlayerImpactVar2Owner
{
    [Setting]
    internal BonusResourcePopup _popup = null!;

    [Setting]
    internal VoxelType _goods = null!;

    public void OnApplyReward()
    {
        if (_popup.SceneObject.ActiveSelf)
            return;
        _popup.onComplete = earned =>
        {
            _popup.onComplete = null;
            if (earned)
                DiNodeExternal.Get<Player>()!.inventory.Add(_goods, BonusStand.Amount);
        };
        _popup.Show(BonusStand.Amount, _goods.icon);
    }
}
