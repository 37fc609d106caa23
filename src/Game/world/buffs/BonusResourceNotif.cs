namespace Client;

/// <summary>A notification over a bonus in the world: an icon and a line, which pop up while the player is near.</summary>
public sealed class BonusResourceNotif : Component
{
    [Setting]
    internal UiCanvas? _canvas;

    [Setting]
    internal UiImage? _icon;

    [Setting]
    internal UiLabel _text = null!;

    protected override void OnEnable()
    {
        if (_canvas != null)
            _canvas.Camera = DiNodeExternal.Get<Camera>("main-camera");
    }

    public void SetIcon(Sprite? sprite)
    {
        if (_icon != null)
            _icon.Sprite = sprite;
    }

    public void SetText(string text) => _text.Text = text;

    public void PlayShow()
    {
        SceneObject.SetActive(true);
        Transform.KillTweens();
        Transform.TweenScale(1.5f, 0.3f).WithEase(Ease.OutQuad);
    }

    public void PlayHide()
    {
        Transform.KillTweens();
        Transform.TweenScale(0f, 0.3f).OnComplete(() => SceneObject.SetActive(false));
    }
}
