using Core.Advertisement;

namespace Client;

/// <summary>Offers a few resources for an advertisement or a ticket, and scatters them around the player when earned.</summary>
public sealed class UiResourcesOffserPopup : UIScreen
{
    /// <summary>Each has its icon at child 0 of child 0, and its amount at child 1.</summary>
    [Setting]
    internal Transform _slotsParent = null!;

    [Setting]
    internal Transform _scaledTransform = null!;

    private RerewardResourcesSpawnService _rerewardResourcesSpawnService = null!;
    private InventoryCollection _rewardResourced = [];

    protected override void OnCreate() =>
        _rerewardResourcesSpawnService = DiNodeExternal.Get<RerewardResourcesSpawnService>()!;

    /// <summary>Shows as many of the resources as it has slots for; all of them are given.</summary>
    public void Show(InventoryCollection resources)
    {
        _rewardResourced = resources.Clone();
        var slots = _slotsParent.Children;
        for (int i = 0; i < slots.Count; i++)
        {
            bool isUsed = i < resources.GetSlotsCount();
            slots[i].SceneObject.SetActive(isUsed);
            if (!isUsed)
                continue;

            var (element, count) = resources.GetSlot(i);
            slots[i].Children[0].Children[0].Get<UiImage>()!.Sprite = element.icon;
            slots[i].Children[1].Get<UiLabel>()!.Text = $"+{count}";
        }
        Show();
        _scaledTransform.TweenScale(1f, 0.4f).From(Vector3.Zero).WithEase(Ease.OutBack);
        RewardedOffers.Track(AdvertisingTags.RewardResourcesOffer);
    }

    public void OnRewardAdClick()
    {
        AdsRewardService.ShowWithTicketsUse(
            AdvertisingTags.RewardResourcesOffer,
            (earned, _) =>
            {
                if (!earned)
                    return;
                _rerewardResourcesSpawnService.SpawnResources(_rewardResourced);
                Hide();
            }
        );
    }

    public void OnCloseClick()
    {
        Hide();
        AudioHandler.PlayClip("click_close");
    }

    public override void OnHideCallback() =>
        UIManager.GetModule<UIMoneys>()?.UpdateMoneyText(counter: false, MoneyType.HardCurrency);
}
