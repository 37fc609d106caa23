/*
 * Sends a touched pick-up flying to the player if the backpack can take its element, and otherwise
 * only has it play its refusal.
 */
using Core.Advertisement;

namespace Client;

/// <summary>Collects the loose pick-ups that the player walks into.</summary>
public sealed class Player_PickUpTrigger : Component
{
    [Setting]
    internal Player _player = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.TryGet(out IPickUpResource? pickUp))
            return;

        // Tested ahead of the ad call, so a refused pick-up never requests one.
        if (!_player.inventory.CanAddElement(pickUp.resourceType))
        {
            pickUp.IgnorePickUpAnimation_Play();
            return;
        }

        AdvertisingAdapter.ShowInterstitialAd(AdvertisingTags.InterstitialResourcesPickup);
        pickUp.TweenToPlayer(_player);
    }
}
