using Core.Advertisement;

namespace Client;

/// <summary>Offers one resource for a rewarded advertisement or a ticket, and tells its opener whether it was earned.</summary>
public sealed class UiResourceRewardAdPopup : RewardPopup
{
    [Setting]
    internal UiImage _resourceIcon = null!;

    [Setting]
    internal UiLabel _resourceLabel = null!;

    private int _resourceCount;
    private IInventoryElement? _rewardResource;
    private bool _isRewardClick;

    public bool isRewardReceived { get; private set; }

    /// <summary>Set by the opener after it opens the popup; run once it has closed or been answered.</summary>
    public Action? onCompleteCallback { get; set; }

    /// <summary>Queues it behind any popup that is open.</summary>
    public void Show(int count, IInventoryElement element) =>
        Transform
            .Parent!.Get<UIPopupsParent>()!
            .Show<UiResourceRewardAdPopup>(popup => popup.Open(count, element));

    public void SetContentData(IInventoryElement element, int count)
    {
        (_rewardResource, _resourceCount) = (element, count);
        _resourceIcon.Sprite = element.TryFindVariable("reward-icon", out Sprite? icon) ? icon : null;
        _resourceLabel.Text = $"+{count}\n{element.displayName}";
    }

    public void OnRewardClick()
    {
        if (_isRewardClick)
            return;

        _isRewardClick = true;
        AdsRewardService.ShowWithTicketsUse(
            AdvertisingTags.RewardWorldResources,
            (earned, _) =>
            {
                isRewardReceived = earned;
                Hide();
                onCompleteCallback?.Invoke();
            }
        );
    }

    public void OnCloseClick()
    {
        Hide();
        AudioHandler.PlayClip("click_close");
        isRewardReceived = false;
        onCompleteCallback?.Invoke();
    }

    private void Open(int count, IInventoryElement element)
    {
        AudioHandler.PlayClip("popup_show");
        SetContentData(element, count);
        _isRewardClick = false;
        isRewardReceived = false;
        Show();
        PopIn();
        RewardedOffers.Track(AdvertisingTags.RewardWorldResources);
    }
}
