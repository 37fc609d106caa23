/*
 * Each frame it takes the first untaken pick-up in the sphere and asks the backpack about its
 * type: with room, an interstitial ad is requested, without room, the item's refusal animation
 * plays. The item itself is not collected here.
 */
using Core.Advertisement;

namespace Client;

/// <summary>Makes a loose item within reach hop while the backpack has no room for it.</summary>
public sealed class Player_Take_Resource_Interact : Component
{
    [Setting]
    internal Player _player = null!;

    [Setting]
    internal float radius = 1f;

    [Setting]
    internal LayerMask _layerMask;

    /// <summary>
    /// Reused every frame, so searching allocates no new array.
    /// </summary>
    private readonly Collider[] _found = new Collider[32];

    protected override void OnFrame()
    {
        var item = _found.FirstNear<PickUpItemTweakable>(
            Transform.Position,
            radius,
            _layerMask,
            static item => !item.isTaked
        );
        if (item == null)
            return;

        if (_player.inventory.CanAddElement(item.resourceType))
            AdvertisingAdapter.ShowInterstitialAd(AdvertisingTags.InterstitialIngame);
        else
            item.IgnorePickUpAnimation_Play();
    }
}
