/*
 * Shows the player a copy of what the warehouses hold and lets it be claimed as it is or at three
 * times the amount. WarehouseResourcesCollector opens it through Show with the summed reward;
 * either button calls back into that collector, which counts the piles again, empties them and
 * throws the payout. The copy held here feeds the display and RewardResource, not the payout.
 */
using System.Globalization;
using Core.Advertisement;

namespace Client;

/// <summary>Offers what the warehouses made: once as it is, or threefold for an advertisement.</summary>
public sealed class WarehouseCollectPopup : UIScreen
{
    public const float RewardMultiplier = 3f;

    private const float PanelSeconds = 0.4f;

    [Setting]
    internal Transform _panel = null!;

    [Setting]
    internal Transform _slotsParent = null!;

    private AdsRewardService? _adsRewardService;
    private WarehouseResourcesCollector? _collectService;
    private InventoryCollection _rewardResource = new(4);

    public InventoryCollection RewardResource => _rewardResource;

    protected override void OnCreate()
    {
        _adsRewardService = DiNodeExternal.Get<AdsRewardService>();
        _collectService = DiNodeExternal.Get<WarehouseResourcesCollector>();
    }

    public void Show(InventoryCollection rewardResources)
    {
        _rewardResource = rewardResources.Clone();
        var slots = _slotsParent.Children;
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            // The slot children are reused between showings, so surplus ones are hidden and used
            // ones switched on again: with 4 children and 2 elements, indexes 2 and 3 are hidden.
            if (i >= _rewardResource.GetSlotsCount())
            {
                slot.SceneObject.SetActive(false);
                continue;
            }
            var (element, count) = _rewardResource.GetSlot(i);
            slot.SceneObject.SetActive(true);
            slot.Children[0].Children[0].Get<UiImage>()!.Sprite = element.icon;
            slot.Children[1].Get<UiLabel>()!.Text = string.Format(
                CultureInfo.InvariantCulture,
                "+{0}",
                count
            );
        }
        Show();
        _panel.KillTweens();
        _panel.TweenScale(1f, PanelSeconds).From(Vector3.Zero).WithEase(Ease.OutBack);
        RewardedOffers.Track(AdvertisingTags.RewardOfferWarehouseResourcesCollect);
    }

    /// <summary>The plain button.</summary>
    public void Collect()
    {
        Collector()?.CollectAllResources(1f);
        Hide();
    }

    /// <summary>The advertisement's button: threefold once it is watched; otherwise it stays open.</summary>
    public void CollectRvReward()
    {
        void Paid(bool earned, AdsRewardService.SuccessType _)
        {
            // Returning before the collector is called leaves the piles untouched, so either
            // button can still be pressed.
            if (!earned)
                return;
            Collector()?.CollectAllResources(RewardMultiplier);
            Hide();
        }

        if (_adsRewardService != null)
            _adsRewardService.Show(AdvertisingTags.RewardOfferWarehouseResourcesCollect, Paid);
        else
            AdsRewardService.ShowWithTicketsUse(AdvertisingTags.RewardOfferWarehouseResourcesCollect, Paid);
    }

    public override void Hide()
    {
        base.Hide();
        // Stops an opening tween that is still running, which would otherwise pull the scale
        // towards 1 while the panel shrinks.
        _panel.KillTweens();
        _panel.TweenScale(0f, PanelSeconds);
    }

    /// <summary>
    /// Looks the collector up again for as long as the cached one is null, in case OnCreate ran
    /// before it could be found.
    /// </summary>
    private WarehouseResourcesCollector? Collector() =>
        _collectService ??= DiNodeExternal.Get<WarehouseResourcesCollector>();
}
