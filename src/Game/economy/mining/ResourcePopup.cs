/*
 * Follows one resource at a time. Show subscribes to its onDamaged and fades the canvas in; each
 * hit then reaches ShowHealth, which swaps the icon for the health slider and drains it. Hide
 * unsubscribes at once but leaves the canvas enabled until the fade ends, so _enabled tells
 * whether the popup is meant to be shown, not whether it is still drawn.
 */
namespace Client;

/// <summary>Floats over the nearest resource: the icon of what it yields and, once it is hit, its health.</summary>
public sealed class ResourcePopup : Component
{
    private const float FadeSeconds = 0.3f;
    private const float DrainSeconds = 0.1f;

    [Setting]
    internal UiCanvas _canvas = null!;

    [Setting]
    internal UiGroup _canvasGroup = null!;

    [Setting]
    internal Popup _resourcePopup = new();

    [Setting]
    internal SceneObject _iconState = null!;

    [Setting]
    internal SceneObject _damagedState = null!;

    [Setting]
    internal UiSlider _damagedState_Slider = null!;

    private Camera _mainCamera = null!;
    private bool _enabled;
    private bool _ignoreHealthBar;
    private MineResource? _cacheMineResource;

    public bool IsActive { get; private set; }

    protected override void OnCreate()
    {
        _canvas.Camera = _mainCamera = DiNodeExternal.Get<Camera>("main-camera")!;
        _resourcePopup.popupGO.SetActive(true);
        _ignoreHealthBar = Corvane.gameConfig.mineResource_Popup_IgnoreHealthBar == 1;
    }

    protected override void OnDestroy() => Release();

    public void Show(MineResource resource)
    {
        // Showing the same resource again keeps its health bar; another one, or the same one after
        // Hide, starts over with the icon.
        if (resource != _cacheMineResource)
        {
            Release();
            _cacheMineResource = resource;
            resource.onDamaged += ShowHealth;
            _resourcePopup.icon.Sprite = resource.InventoryElement.icon;
            ShowFace(damaged: false);
        }

        if (_enabled)
            return;

        _enabled = _canvas.Enabled = true;
        _canvasGroup.Alpha = 0f;
        FadeTo(1f);
    }

    public void Hide()
    {
        if (!_enabled)
            return;

        Release();
        _enabled = false;
        FadeTo(0f).OnComplete(DisableCanvas);
    }

    public void SetPosition(Vector3 point)
    {
        Transform.Position = point;
        // Copying the camera's rotation keeps the panel parallel to the screen.
        Transform.Rotation = _mainCamera.Transform.Rotation;
    }

    /// <summary>
    /// Hides whichever value is passed; only IsActive depends on it.
    /// </summary>
    public void ActiveCheck(bool destructed)
    {
        IsActive = !destructed;
        Hide();
    }

    private void ShowHealth(MineResource resource)
    {
        if (_ignoreHealthBar)
            return;

        _damagedState_Slider.KillTweens();
        // The first hit drains from a full bar; later ones go on from wherever the slider stands,
        // even in mid-drain.
        if (!_damagedState.ActiveSelf)
        {
            _damagedState_Slider.Value = 1f;
            ShowFace(damaged: true);
        }
        _damagedState_Slider.TweenValue(resource.GetHealthNormalized(), DrainSeconds);
    }

    private void ShowFace(bool damaged)
    {
        _iconState.SetActive(!damaged);
        _damagedState.SetActive(damaged);
    }

    private Tween FadeTo(float alpha)
    {
        _canvasGroup.KillTweens();
        return _canvasGroup.TweenAlpha(alpha, FadeSeconds).InRealTime();
    }

    private void DisableCanvas() => _canvas.Enabled = false;

    /// <summary>
    /// Runs before another resource is cached, on Hide and on destruction; without it, a resource
    /// left behind would still drive this bar when hit.
    /// </summary>
    private void Release()
    {
        _cacheMineResource?.onDamaged -= ShowHealth;
        _cacheMineResource = null;
    }

    /// <summary>The panel and its icon.</summary>
    public sealed class Popup
    {
        public SceneObject popupGO = null!;
        public UiImage icon = null!;
    }
}
