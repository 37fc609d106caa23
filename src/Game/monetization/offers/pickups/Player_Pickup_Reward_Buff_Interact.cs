using Client.UI.RewardOffers;

namespace Client;

/// <summary>Looks for a buff's pick-up around the player, and offers it once he stands beside it.</summary>
public sealed class Player_Pickup_Reward_Buff_Interact : Component
{
    private readonly Collider[] _catched = new Collider[25];

    [Setting]
    internal LayerMask _layer;

    [Setting]
    internal float _radius = 3f;

    [Setting]
    internal float _delayRefresh = 0.1f;

    private float _timer;
    private PickupRewardBuff? _reward;

    protected override void OnFrame()
    {
        _timer += Time.Delta;
        if (_timer < _delayRefresh)
            return;

        _timer = 0f;
        _reward = _catched.FirstNear<PickupRewardBuff>(Transform.Position, _radius, _layer);
        _reward?.ShowPopup();
    }
}
