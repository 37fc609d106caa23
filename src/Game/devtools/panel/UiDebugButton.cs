namespace Client;

/// <summary>The developer panel's opener: a quick double tap opens or closes it. Without the developer flag it is switched off.</summary>
public sealed class UiDebugButton : Component, IClickHandler
{
    private const float QuickTapSeconds = 0.2f;

    [Setting]
    internal SceneObject? _uiDebugObject;

    [Setting]
    internal int _clickCountDetect = 2;

    private float _lastClickTime = float.NegativeInfinity;
    private int _clickCount;

    protected override void OnCreate()
    {
        if (!Settings.GetSettings().isDebug)
            SceneObject.SetActive(false);
    }

    public void OnClick(Touch touch) => OnPointerClick();

    /// <remarks>The run is not reset by a toggle: every quick tap from the second on flips the panel again.</remarks>
    public void OnPointerClick()
    {
        float now = Time.Now;
        float previous = _lastClickTime;
        _lastClickTime = now;
        _clickCount = now - previous < QuickTapSeconds ? _clickCount + 1 : 1;
        if (_clickCount >= _clickCountDetect && Settings.GetSettings().isDebug && _uiDebugObject != null)
            _uiDebugObject.SetActive(!_uiDebugObject.ActiveSelf);
    }
}
