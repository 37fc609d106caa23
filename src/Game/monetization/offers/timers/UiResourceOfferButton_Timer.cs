namespace Client.Ui;

/// <summary>Counts up to a duration and drains a ring as it goes; the offers' buttons and the buff pick-ups share it.</summary>
public sealed class UiResourceOfferButton_Timer : Component
{
    [Setting]
    internal UiImage? _fillAmountImage;

    private float _duration;
    private float _time;
    private bool _isActive;

    public event Action? OnEndTimer;

    public float duration => _duration;

    public bool isComplete { get; private set; }

    protected override void OnFrame()
    {
        if (!_isActive)
            return;

        _time += Time.Delta;
        if (_time > _duration)
        {
            (_time, isComplete, _isActive) = (_duration, true, false);
            OnEndTimer?.Invoke();
        }
        ApplyView();
    }

    /// <summary>A running timer keeps running.</summary>
    public void Reset(float startTime, float seconds)
    {
        (_duration, _time, isComplete) = (seconds, startTime, false);
        ApplyView();
    }

    public void Play() => (_isActive, isComplete) = (true, false);

    public void ApplyView()
    {
        if (_fillAmountImage != null)
            _fillAmountImage.FillAmount = _duration > 0f ? 1f - _time / _duration : 0f;
    }
}
