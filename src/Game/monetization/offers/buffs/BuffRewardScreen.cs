using Core.Advertisement;

namespace Client;

/// <summary>
/// What the two buff popups share: a buff's description, its length, and a reward button that starts it for a
/// ticket or an advertisement. They wait their turn in the popup queue.
/// </summary>
/// <remarks>The two stay apart: the queue and the module look-up match subclasses, so neither derives from the other.</remarks>
public abstract class BuffRewardScreen : UIScreen
{
    [Setting]
    internal UiLabel _description = null!;

    [Setting]
    internal UiLabel _durationText = null!;

    [Setting]
    internal UiImage _icon = null!;

    [Setting]
    internal Transform _scaledTransform = null!;

    private AdsRewardService _adsRewardService = null!;
    private string _adsPlace = "";

    /// <summary>Run when the reward is earned; each <see cref="SetSettings"/> replaces it.</summary>
    public Action? OnClick { get; private set; }

    protected override void OnCreate() => _adsRewardService = DiNodeExternal.Get<AdsRewardService>()!;

    public void SetSettings(BuffBase buff, Action? callback)
    {
        _adsPlace = buff.rewardPlace;
        _description.Text = buff.description;
        _icon.Sprite = buff.icon;
        if (buff.iconSizePopup.X > 0f && buff.iconSizePopup.Y > 0f)
            _icon.Rect.Size = buff.iconSizePopup;
        OnClick = callback;
        _durationText.Text = DurationText(buff);
    }

    /// <summary>Queues the popup behind any other that is open. A hide meanwhile does not take it out of the queue.</summary>
    public override void Show() => Enqueue(Transform.Parent!.Get<UIPopupsParent>()!);

    public void OnRewardClick() =>
        _adsRewardService.Show(
            _adsPlace,
            (earned, _) =>
            {
                if (!earned)
                    return;
                OnClick?.Invoke();
                UIManager.GetModule<UIMoneys>()?.UpdateMoneyText(counter: false, MoneyType.HardCurrency);
                Hide();
            }
        );

    public void OnCloseClick()
    {
        AudioHandler.PlayClip("click_close");
        Hide();
    }

    internal static string DurationText(BuffBase buff)
    {
        if (buff.typeBuff == BuffBase.TypeBuff.HitMine)
            return $"{(int)buff.duration} hit to mine";

        var seconds = (int)buff.duration;
        return $"{seconds / 60:00}:{seconds % 60:00} min duration";
    }

    protected abstract void Enqueue(UIPopupsParent popups);

    protected void Open()
    {
        base.Show();
        _scaledTransform.TweenScale(1f, 0.4f).From(Vector3.Zero).WithEase(Ease.OutBack);
        RewardedOffers.Track(_adsPlace);
    }
}
