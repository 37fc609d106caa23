/*
 * Keeps one buff's HUD offer as a flag and a button: ShowReward raises both and HideReward lowers
 * both, while a tap or the timer's end lowers only the flag. A tap does not start the buff; it
 * hands the popup a callback that plays it. The player fetched in OnCreate is needed before
 * ShowReward can run.
 */
namespace Client.UI.Reward.Offer;

/// <summary>One buff offered on the HUD once its cooldown has run out; a tap opens the buff popup.</summary>
public sealed class UIRewardBuffOffer : Component
{
    [Setting]
    internal BuffBase _buff = null!;

    [Setting]
    internal UiLabel? _description;

    [Setting]
    internal UIBuffRewardPopup _rewrdOfferPopup = null!;

    [Setting]
    internal RewardOfferButton _rewardOfferButton = null!;

    private Player _player = null!;
    private bool _isActive;

    public bool IsActiveReward => _isActive;

    public BuffBase Buff => _buff;

    public RewardOfferButton RewardOfferButton => _rewardOfferButton;

    protected override void OnCreate() => _player = DiNodeExternal.Get<Player>()!;

    protected override void OnStart()
    {
        _rewardOfferButton.OnClickAction += OpenPopup;
        _rewardOfferButton.Timer.OnEndTimer += () => _isActive = false;
        HideReward();
    }

    public void ShowReward()
    {
        if (!SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
        // A buff the player already has is not offered: this leaves before the flag is raised or
        // ResetTime is called, though the object has been activated by then.
        if (_player.BuffCollection.HasBuff(_buff))
            return;

        if (_description != null)
            _description.Text = _buff.description;
        _buff.ResetTime();
        _isActive = true;
        _rewardOfferButton.PlayShowAnimation();
        _rewardOfferButton.SetEnableParent(true);
    }

    public void HideReward()
    {
        _isActive = false;
        _rewardOfferButton.HideButton();
        _rewardOfferButton.SetEnableParent(false);
    }

    public bool IsReadyBuffShow() => _buff.IsReadyCooldown() && _buff.IsReadyToUse();

    private void OpenPopup()
    {
        _isActive = false;
        // The settings go in before Show, so the popup opens with this buff.
        _rewrdOfferPopup.SetSettings(
            _buff,
            () =>
            {
                _isActive = false;
                _player.BuffCollection.PlayBuff(_buff);
            }
        );
        _rewrdOfferPopup.Show();
    }
}
