/*
 * Passes each value on to a slider and pulses an image once whenever the bar becomes empty, with
 * one flag kept between calls so that a bar staying empty does not pulse again.
 */
namespace Client;

/// <summary>The endurance bar. Its lightning pulses when the bar runs empty.</summary>
public sealed class UiEndurancePopup : Component
{
    [Setting]
    internal UiSlider _slider = null!;

    [Setting]
    internal UiImage _lightingImage = null!;

    private bool _isEnd;

    public bool IsActive => SceneObject.ActiveSelf;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public void SetBarAmount(float value)
    {
        _slider.Value = value;
        bool isEmpty = _slider.Value == 0f;
        // Values of 0.2, 0, 0, 0.3 and 0 give two pulses, at the first zero and the last.
        if (isEmpty && !_isEnd)
            _lightingImage
                .Transform.TweenScale(1.1f, 0.1f)
                .From(Vector3.One)
                .WithEase(Ease.Linear)
                .WithLoops(2, LoopMode.BackAndForth);
        _isEnd = isEmpty;
    }
}
