/*
 * Shows an amount with its sprite and reports the outcome through onComplete: the advertisement's
 * result, or false on cancel. It adds nothing to the player's resources itself, so paying the
 * bonus is up to the listener.
 */
using Core.Advertisement;

namespace Client;

/// <summary>Offers a bonus amount for an advertisement alone; tickets do not pay for it.</summary>
public sealed class BonusResourcePopup : UIScreen
{
    [Setting]
    internal UiLabel _label = null!;

    [Setting]
    internal Transform _scaledTransform = null!;

    [Setting]
    internal UiImage _image = null!;

    private bool _isRewardComplete;

    /// <summary>Learns whether the bonus was earned.</summary>
    public Action<bool>? onComplete { get; set; }

    public void Show(int amount, Sprite? sprite)
    {
        Show();
        _image.Sprite = sprite;
        _scaledTransform.TweenScale(1f, 0.4f).From(Vector3.Zero).WithEase(Ease.OutBack);
        _label.Text = $"+{amount}";
    }

    public void OnRvClick() =>
        AdvertisingAdapter.ShowRewardedAd(
            earned =>
            {
                // Hidden before the callback, so that a listener that shows the popup again does
                // not have it closed straight after.
                Hide();
                _isRewardComplete = earned;
                onComplete?.Invoke(earned);
            },
            "bonus-resource-popup"
        );

    public void OnCancelCllick()
    {
        Hide();
        _isRewardComplete = false;
        onComplete?.Invoke(false);
    }
}
