/*
 * Collects the buff offers under two parents on the first frame and then starts the secondary ones
 * in turn. On each frame without an active offer, open buff popup or active resource button, it
 * walks the secondary list in child order and shows the first offer that is ready. Main offers are
 * not started here; an active one holds the secondary ones back.
 */
using Client.Ui;

namespace Client.UI.Reward.Offer;

/// <summary>Shows the HUD's buff offers one at a time, whenever nothing else is on offer.</summary>
public sealed class RewardOffersController : Component
{
    [Setting]
    internal UiResourceOfferButton? _uiResourceOfferButton;

    [Setting]
    internal Transform _parentMainOffers = null!;

    [Setting]
    internal Transform _parentSecondaryOffers = null!;

    private readonly List<UIRewardBuffOffer> _mainOffers = [];
    private readonly List<UIRewardBuffOffer> _secondaryOffers = [];
    private UIBuffRewardPopup _rewardOfferPopup = null!;
    private bool _isInitialised;

    /// <summary>Raised for each child of the offer parents as the lists are built; without an offer, with null.</summary>
    public event Action<UIRewardBuffOffer?>? OnInit;

    protected override void OnCreate() => _rewardOfferPopup = DiNodeExternal.Get<UIBuffRewardPopup>()!;

    protected override void OnFrame()
    {
        // Waiting for the first frame lets others subscribe to OnInit while they are being
        // created.
        if (!_isInitialised)
            Init();
        if (HasActiveOffer())
            return;

        foreach (var offer in _secondaryOffers)
        {
            if (offer.IsActiveReward)
                return;
            if (offer.IsReadyBuffShow())
            {
                offer.ShowReward();
                // Leaves the loop so that a second ready offer does not appear in the same frame.
                return;
            }
        }
    }

    public bool HasActiveMainOffer() => _mainOffers.Exists(static offer => offer.IsActiveReward);

    public bool HasActiveSecondaryOffer() => _secondaryOffers.Exists(static offer => offer.IsActiveReward);

    private bool HasActiveOffer() =>
        _rewardOfferPopup.SceneObject.ActiveSelf
        || HasActiveMainOffer()
        || HasActiveSecondaryOffer()
        || (_uiResourceOfferButton != null && _uiResourceOfferButton.IsActive);

    private void Init()
    {
        _isInitialised = true;
        foreach (var child in _parentMainOffers.Children)
        {
            var offer = child.Get<UIRewardBuffOffer>();
            if (offer != null && offer.Buff.enableBuff)
                _mainOffers.Add(offer);
            OnInit?.Invoke(offer);
        }
        foreach (var child in _parentSecondaryOffers.Children)
        {
            // Secondary children that are inactive at this moment are left out for good and raise
            // no OnInit, whereas main children are taken whether active or not.
            if (!child.SceneObject.ActiveSelf)
                continue;
            var offer = child.Get<UIRewardBuffOffer>();
            if (offer != null && offer.Buff.enableBuff)
                _secondaryOffers.Add(offer);
            OnInit?.Invoke(offer);
        }
        Log.Info($"Reward offers init. Main - {_mainOffers.Count} Secondary - {_secondaryOffers.Count}");
    }
}
