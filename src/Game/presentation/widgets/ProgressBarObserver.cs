/*
 * Shows the progress of an IProgressBarValue as the fill of an image. It subscribes on creation
 * and unsubscribes on destruction; in between, each raised value sets the fill and, depending on
 * the hide type, shows or hides the parent object. Showing it also places the bar above the player
 * when it is attached to him.
 */
namespace Client;

/// <summary>A bar in the world that follows a source of progress.</summary>
public sealed class ProgressBarObserver : Component
{
    public enum HideType
    {
        None,
        HideIfZero,
        HideIfOne,
        HideIfZeroOrOne,
    }

    private const float HeightOverPlayer = 3.7f;

    [Setting]
    internal SceneObject _parent = null!;

    [Setting]
    internal UiImage _fillImage = null!;

    [Setting]
    internal HideType _hideType;

    [Setting]
    internal IProgressBarValue _progressBarValue = null!;

    [Setting]
    internal bool _attachToPlayer;

    private Player? _player;

    protected override void OnCreate()
    {
        // Each hiding mode starts hidden, HideIfOne too, until a first value arrives.
        if (_hideType != HideType.None)
            SetActive(false);
        _progressBarValue.onValueChanged += UpdateValue;
        Transform.Rotation = CameraHandler.GetInstance().mainCamera.Transform.Rotation;
        SceneObject.Add(new CullGroup { Bounds = new(Vector3.Zero, Vector3.One) });
    }

    protected override void OnDestroy() => _progressBarValue.onValueChanged -= UpdateValue;

    private void UpdateValue(float value)
    {
        _fillImage.FillAmount = value;
        if (_hideType == HideType.None)
            return;

        // None has returned above, so ruling out one mode leaves the two that hide at this end.
        // HideIfZeroOrOne makes both flags true: 0 and 1 hide the bar, 0.4 shows it.
        var hidesAtZero = _hideType != HideType.HideIfOne;
        var hidesAtOne = _hideType != HideType.HideIfZero;
        SetActive(!(hidesAtZero && value <= 0f) && !(hidesAtOne && value >= 1f));
    }

    private void SetActive(bool state)
    {
        _parent.SetActive(state);
        if (!state || !_attachToPlayer)
            return;

        _player ??= DiNodeExternal.Get<Player>()!;
        Transform.Position = _player.Transform.Position + Vector3.Up * HeightOverPlayer;
    }
}
