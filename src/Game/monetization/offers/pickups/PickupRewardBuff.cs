using Client.Ui;

namespace Client.UI.RewardOffers;

/// <summary>A buff lying in the world for a few seconds: it flies out, lands, and opens the buff popup when he stops by it.</summary>
public sealed class PickupRewardBuff : Component
{
    private const float FlyRadius = 5f;

    [Setting]
    internal Transform _graphic = null!;

    [Setting]
    internal BuffBase _buff = null!;

    [Setting]
    internal UiResourceOfferButton_Timer? _timer;

    /// <summary>Drains over the lifetime.</summary>
    [Setting]
    internal UiSlider _slider = null!;

    /// <summary>Seconds.</summary>
    [Setting]
    internal float _timerActiveReward = 10f;

    private Player _player = null!;

    /// <summary>Flying or vanishing: it cannot be taken.</summary>
    private bool _isDisable;

    /// <summary>Taken.</summary>
    private bool _isActive;

    public BuffBase Buff => _buff;

    public bool IsTakeable => !_isDisable && !_isActive;

    protected override void OnCreate() => _player = DiNodeExternal.Get<Player>()!;

    protected override void OnStart() => Apply();

    public void SetTimerActiveReward(float seconds) => _timerActiveReward = seconds;

    /// <summary>Drains the slider from full, and flies out to where it lands.</summary>
    public void Apply()
    {
        _slider.KillTweens();
        _slider.Value = 1f;
        Tween
            .To(() => _slider.Value, value => _slider.Value = value, 0f, _timerActiveReward)
            .WithEase(Ease.Linear)
            .WithTarget(_slider)
            .OnComplete(Remove);

        _isDisable = true;
        var aside = Rand.InsideUnitCircle * FlyRadius;
        var landing = PickUpLanding.Near(Transform.Position, new Vector3(aside.X, 0f, aside.Y));
        Transform
            .TweenJump(landing, height: 2.5f, seconds: 1f)
            .WithEase(Ease.Linear)
            .OnComplete(() => _isDisable = false);
        _graphic.TweenScale(1f, 0.35f).From(Vector3.Zero);
    }

    /// <summary>Runs the timer from a second into the lifetime and removes the pick-up at its end.</summary>
    public void InitTimer()
    {
        if (_timer == null)
            return;
        _timer.Reset(1f, _timerActiveReward);
        _timer.Play();
        _timer.OnEndTimer += Remove;
    }

    public void ShowPopup()
    {
        if (!IsTakeable || _player.isMove)
            return;

        _isActive = true;
        Remove();
        if (UIManager.GetModule<UIBuffRewardPopup>() is not { } popup)
            return;
        popup.SetSettings(_buff, () => _player.BuffCollection.PlayBuff(_buff));
        popup.Show();
    }

    private void Remove()
    {
        _isDisable = true;
        _graphic.KillTweens();
        _graphic
            .TweenScale(0f, 0.1f)
            .OnComplete(() =>
            {
                _slider.KillTweens();
                _graphic.KillTweens();
                this.KillTweens();
                Transform.KillTweens();
                SceneObject.Destroy();
            });
    }
}
