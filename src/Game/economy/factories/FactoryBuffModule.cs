using Client.Ui.Buttons;
using Core.Advertisement;

namespace Client;

/// <summary>Offers to speed a factory up for a while, for a ticket or an advertisement. Only play time uses it up.</summary>
public sealed class FactoryBuffModule : Component, ISaveable
{
    private const float PulseScale = 1.6f;
    private const float PulseSeconds = 0.5f;

    [Setting]
    internal ResourcesFactory _factory = null!;

    [Setting]
    internal List<UiLabel> _buttonText = [];

    /// <summary>Shown, pulsing, while the buff runs.</summary>
    [Setting]
    internal SceneObject _buffUI = null!;

    /// <summary>The share of the buff that is left.</summary>
    [Setting]
    internal UiSlider _processBuff = null!;

    [Setting]
    internal UiLabel _buffText = null!;

    [Setting]
    internal UiRewardAdButton _uiRewardAdButton = null!;

    /// <summary>Goes in front of the multiplier on the labels.</summary>
    [Setting]
    internal string _description = "";

    /// <summary>The offer is withheld until <see cref="Activate"/>.</summary>
    [Setting]
    internal bool _isDisable = true;

    [Setting]
    internal float _duration = 120f;

    [Setting]
    internal float _speedMultiplier = 2f;

    private float _baseMultiplierFactory;
    private Vector3 _buffUiStartScale;

    public bool IsBuffActive { get; private set; }
    public bool IsDisable => _isDisable;

    private string Caption => $"{_description}{_speedMultiplier}";

    protected override void OnCreate()
    {
        if (this.LoadData(out SaveData record) && record.isDone)
            StartBuff(Maths.Clamp01(record.progress));
    }

    public object? Save() =>
        IsCreated ? new SaveData { isDone = IsBuffActive, progress = _processBuff.Value } : null;

    public void Activate() => _isDisable = false;

    /// <summary>Removes the offer for this run.</summary>
    public void DisableReward()
    {
        // Created before its end, it would restore a saved buff that nothing is left to stop.
        SceneObject.SetActive(false);
        SceneObject.Destroy();
    }

    public void SetDuration(float seconds) => _duration = seconds;

    public void SetSpeedMultiplier(float multiplier) => _speedMultiplier = multiplier;

    public void ShowButton()
    {
        if (_uiRewardAdButton.SceneObject.ActiveSelf)
            return;

        _uiRewardAdButton.SceneObject.SetActive(true);
        foreach (var label in _buttonText)
            label.Text = Caption;
        RewardedOffers.Track(AdvertisingTags.RewardFactorySpeedOffer);
    }

    public void HideButton() => _uiRewardAdButton.SceneObject.SetActive(false);

    public void OnReward() =>
        AdsRewardService.ShowWithTicketsUse(AdvertisingTags.RewardFactorySpeedOffer, OnAnswer);

    private void OnAnswer(bool isEarned, AdsRewardService.SuccessType paidWith)
    {
        // A second start would take the buffed multiplier for the one to return to.
        if (!isEarned || IsBuffActive)
            return;

        StartBuff(left: 1f);
        UIManager.GetModule<UIMoneys>()?.UpdateMoneyText(counter: false, MoneyType.HardCurrency);
    }

    private void StartBuff(float left)
    {
        IsBuffActive = true;
        HideButton();
        _baseMultiplierFactory = _factory.CraftMultiplier;
        _factory.SetMultiplier(_speedMultiplier);

        _buffUiStartScale = _buffUI.Transform.LocalScale;
        _buffText.Text = Caption;
        _buffUI.SetActive(true);
        _buffUI
            .Transform.TweenScale(PulseScale, PulseSeconds)
            .WithEase(Ease.Linear)
            .Forever(LoopMode.BackAndForth);
        _processBuff.Value = left;
        _processBuff.TweenValue(0f, left * _duration).WithEase(Ease.Linear).OnComplete(EndBuff);
    }

    private void EndBuff()
    {
        _buffUI.Transform.KillTweens();
        _buffUI.Transform.LocalScale = _buffUiStartScale;
        _buffUI.SetActive(false);
        _processBuff.Value = 1f;
        IsBuffActive = false;
        _factory.SetMultiplier(_baseMultiplierFactory);
    }

    /// <summary>Whether the buff runs, and the share of it that is left.</summary>
    public struct SaveData
    {
        public bool isDone;
        public float progress;
    }
}
