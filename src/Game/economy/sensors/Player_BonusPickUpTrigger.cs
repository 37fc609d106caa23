using Core.Advertisement;

namespace Client;

/// <summary>Collects the bonus pick-ups that the player walks into. A bonus always fits.</summary>
public sealed class Player_BonusPickUpTrigger : Component
{
    [Setting]
    internal Player _player = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.TryGet(out PickUpBonus? bonus))
            return;

        AdvertisingAdapter.ShowInterstitialAd(AdvertisingTags.InterstitialResourcesPickup);
        bonus.TweenToPlayer(_player);
    }
}
