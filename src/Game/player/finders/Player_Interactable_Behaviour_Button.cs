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

    /// <summary>A hidden copy of this template on the layer of world UI, whose taps go to the action.</summary>
    public Player_Interactable_Behaviour_Button CloneHidden(Action onTap)
    {
        var button = this.Clone(RuntimeUI.GetParent());
        button.SetShow(false);
        button.onClick += onTap;
        return button;
    }

    public void OnClick() => onClick?.Invoke();

    public void SetShow(bool shown) => SceneObject.SetActive(shown);

    public void SetPosition(Vector3 position) => Transform.SetPose(position, _mainCamera.Transform.Rotation);

    /// <summary>Shows it at the offset from the target, or hides it while there is none.</summary>
    public void ShowOver(Component? target, Vector3 offset)
    {
        SetShow(target != null);
        if (target != null)
            SetPosition(target.Transform.Position + offset);
    }

    public void SetTutorialHandActive(bool active)
    {
        if (_tutorialHandObject != null)
            _tutorialHandObject.SetActive(active);
    }
}
