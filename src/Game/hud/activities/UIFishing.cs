namespace Client;

/// <summary>The fishing screen: a coloured progress bar, a timer, and an exit button whose click is polled.</summary>
public sealed class UIFishing : UIScreen
{
    public UiSlider sliderProgress = null!;
    public UiLabel textTimer = null!;

    [Setting]
    internal Gradient _gradient = null!;

    [Setting]
    internal CatchCircle _catchCircle = null!;

    [Setting]
    internal SceneObject _exitButtonObject = null!;

    private bool _exitButton_IsClicked;

    /// <summary>Driven by the fishing itself.</summary>
    public CatchCircle catchCircle => _catchCircle;

    public void UpdateTextTimer(string text) => textTimer.Text = text;

    public void SetProgressSliderValue(float value) => sliderProgress.Value = value;

    public void SetColorSlider(float value) => sliderProgress.Fill?.Color = _gradient.Evaluate(value);

    public void ExitButton_OnClick() => _exitButton_IsClicked = true;

    public void ExitButton_Reset() => _exitButton_IsClicked = false;

    public bool ExitButton_IsClicked() => _exitButton_IsClicked;

    public void ExitButton_SetActive(bool isActive) => _exitButtonObject.SetActive(isActive);
}
