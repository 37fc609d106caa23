namespace Client;

/// <summary>The bubble in the world that says what the player lacks: a level, an item, or something in words.</summary>
public sealed class UIRequirePopup : Component
{
    private const float FadeSeconds = 0.3f;

    [Setting]
    internal UiCanvas _canvas = null!;

    [Setting]
    internal UiGroup _canvasGroup = null!;

    [Setting]
    internal Popup[] _popups = [];

    private Camera? _mainCamera;
    private bool _enabled;

    public event Action? onClick;

    public bool IsActive { get; private set; }

    protected override void OnCreate()
    {
        _canvas.Camera = _mainCamera = DiNodeExternal.Get<Camera>("main-camera");
        _canvasGroup.Alpha = 0f;
        _canvasGroup.CatchesPointer = false;
        foreach (var look in _popups)
            look.popupGO.SetActive(false);
    }

    protected override void OnStart() => ActiveCheck(destroyed: false);

    /// <summary>May be called on every frame: the look follows the data, and the fade plays once.</summary>
    public void Show(RequireData data)
    {
        SetReqiurePopupType(data);
        if (!_enabled)
            Fade(shown: true).From(0f);
    }

    public void Hide()
    {
        if (_enabled)
            Fade(shown: false);
    }

    public void SetPosition(Vector3 position) =>
        Transform.SetPose(position, _mainCamera?.Transform.Rotation ?? Transform.Rotation);

    public void SetReqiurePopupType(RequireData data)
    {
        Popup? chosen = null;
        foreach (var look in _popups)
        {
            if (look.requireType == data.type)
                chosen ??= look;
            look.popupGO.SetActive(look == chosen);
        }
        chosen?.Fill(data);
    }

    public void ActiveCheck(bool destroyed)
    {
        IsActive = !destroyed;
        Hide();
    }

    public void OnClick() => onClick?.Invoke();

    private ValueTween<float> Fade(bool shown)
    {
        // An unseen bubble must not swallow the touches that steer the player.
        _enabled = _canvasGroup.CatchesPointer = shown;
        _canvasGroup.KillTweens();
        return _canvasGroup.TweenAlpha(shown ? 1f : 0f, FadeSeconds).InRealTime();
    }

    /// <summary>The look of one kind of requirement.</summary>
    public sealed class Popup
    {
        [Setting]
        internal RequireType requireType;

        [Setting]
        internal SceneObject popupGO = null!;

        [Setting]
        internal UiImage? icon;

        /// <summary>In the item look it has a parent of its own, which is hidden when there is nothing to say.</summary>
        [Setting]
        internal UiLabel? text;

        internal void Fill(RequireData data)
        {
            if (requireType is RequireType.level or RequireType.item)
                text?.Text = data.requireText;
            if (requireType != RequireType.item)
                return;

            icon?.Sprite = data.requireSprite;
            text?.Transform.Parent?.SceneObject.SetActive(!string.IsNullOrEmpty(data.requireText));
        }
    }
}
