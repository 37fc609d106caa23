namespace Client;

/// <summary>A button that floats over something the player can use, facing the screen.</summary>
public sealed class Player_Interactable_Behaviour_Button : Component
{
    [Setting]
    internal UiCanvas _canvas = null!;

    [Setting]
    internal SceneObject? _tutorialHandObject;

    private Camera _mainCamera = null!;

    public event Action? onClick;

    public bool IsTutorialHandActive => _tutorialHandObject != null && _tutorialHandObject.ActiveSelf;

    protected override void OnCreate() =>
        _canvas.Camera = _mainCamera = DiNodeExternal.Get<Camera>("main-camera")!;

    public void OnClick() => onClick?.Invoke();

    public void SetShow(bool shown) => SceneObject.SetActive(shown);

    public void SetPosition(Vector3 position) => Transform.SetPose(position, _mainCamera.Transform.Rotation);

    public void SetTutorialHandActive(bool active)
    {
        if (_tutorialHandObject != null)
            _tutorialHandObject.SetActive(active);
    }
}
