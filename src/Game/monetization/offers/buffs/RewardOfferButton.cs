/*
 * Shows, times and hides one offer button through its _parent object. PlayShowAnimation restarts
 * the timer and scales the parent up but does not activate it, so ShowButton or SetEnableParent
 * has to do that. When the timer ends, the parent shrinks and HideButton then deactivates it; a
 * tap goes to HideButton directly, without the shrink.
 */
using Client.Ui;

namespace Client.UI.Reward.Offer;

/// <summary>The HUD button of one buff offer: it springs up, bobs its icon, and shrinks away when its time is up.</summary>
public sealed class RewardOfferButton : Component
{
    private const float BobHeight = 6f;

    [Setting]
    internal SceneObject _parent = null!;

    [Setting]
    internal UiImage _icon = null!;

    [Setting]
    internal UiResourceOfferButton_Timer _timer = null!;

    /// <summary>Seconds that the offer stays.</summary>
    [Setting]
    internal float _timerActiveOffer = 10f;

    public event Action? OnClickAction;

    public UiImage Icon => _icon;

    public UiResourceOfferButton_Timer Timer => _timer;

    protected override void OnCreate() => _timer.OnEndTimer += () => PlayHideAnimation(null);

    protected override void OnStart()
    {
        // One round takes 1.6 s: 1 s of rest, 0.3 s up by 6 units and 0.3 s back. Both ends are
        // fixed from the starting height, so the icon does not drift.
        var start = _icon.Transform.LocalPosition.Y;
        Tween
            .Sequence()
            .ThenWait(1f)
            .Then(_icon.Transform.TweenLocalY(start + BobHeight, 0.3f).WithEase(Ease.Linear))
            .Then(_icon.Transform.TweenLocalY(start, 0.3f).WithEase(Ease.Linear))
            .Forever()
            .WithTarget(_icon.Transform);
    }

    public void OnClick()
    {
        // Hidden before the event, so that a handler that shows the button again is not undone.
        HideButton();
        OnClickAction?.Invoke();
    }

    public void ShowButton() => _parent.SetActive(true);

    public void SetEnableParent(bool state) => _parent.SetActive(state);

    /// <summary>The timer is set back but not stopped.</summary>
    public void HideButton()
    {
        _timer.Reset(0f, _timerActiveOffer);
        _parent.SetActive(false);
    }

    public void PlayShowAnimation()
    {
        _timer.Reset(0f, _timerActiveOffer);
        _timer.Play();
        _parent.Transform.TweenScale(1f, 0.4f).From(Vector3.Zero).WithEase(Ease.OutBack, overshoot: 2f);
    }

    public void PlayHideAnimation(Action? callback)
    {
        // Ends a spring-up still in progress, so that two tweens do not set the scale together.
        _parent.Transform.KillTweens();
        _parent
            .Transform.TweenScale(0f, 0.25f)
            .WithEase(Ease.InBack)
            .OnComplete(() =>
            {
                HideButton();
                callback?.Invoke();
            });
    }

    /// <summary>0 keeps what it has.</summary>
    public void SetTimerActiveOffer(float seconds) =>
        _timerActiveOffer = seconds != 0f ? seconds : _timerActiveOffer;
}
