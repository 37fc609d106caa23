/*
 * Moves the camera follower by rewriting its position and rotation offsets. OnCreate stores the
 * starting offsets, OnEnable fits the sliders to the current distance, and OnValueChanged works
 * out both offsets afresh from the starting ones, so repeated turns do not add up.
 */
namespace Client.Ui;

/// <summary>Two sliders: the main camera's distance from the player, and its angle around him.</summary>
public sealed class UiDebugCamera : Component
{
    [Setting]
    internal UiSlider _zoomSlider = null!;

    [Setting]
    internal UiSlider _rotateSlider = null!;

    private TransformFollower _cameraFollower = null!;
    private Vector3 _startPositionOffset;
    private Vector3 _startRotationOffset;

    protected override void OnCreate()
    {
        _cameraFollower = CameraHandler.GetInstance().mainCameraFollower;
        _startPositionOffset = _cameraFollower.positionOffset;
        _startRotationOffset = _cameraFollower.eulerOffset;
    }

    protected override void OnEnable()
    {
        // Taken from the current offset, so reopening keeps the chosen distance. A length of 10
        // gives a range of 3 to 20.
        float length = _cameraFollower.positionOffset.Length();
        (_zoomSlider.Min, _zoomSlider.Max, _zoomSlider.Value) = (length * 0.3f, length * 2f, length);
        (_rotateSlider.Min, _rotateSlider.Max) = (0f, 360f);
        _zoomSlider.Changed.AddListener(OnValueChanged);
        _rotateSlider.Changed.AddListener(OnValueChanged);
        // The argument is ignored; the call applies the sliders' present values at once.
        OnValueChanged(0f);
    }

    protected override void OnDisable()
    {
        _zoomSlider.Changed.RemoveListener(OnValueChanged);
        _rotateSlider.Changed.RemoveListener(OnValueChanged);
    }

    /// <summary>Reads both sliders, whichever moved.</summary>
    public void OnValueChanged(float value)
    {
        var turn = Quaternion.AngleAxis(_rotateSlider.Value, Vector3.Up);
        // Normalizing leaves only the direction, so the slider's value is the distance itself.
        _cameraFollower.positionOffset = turn * _startPositionOffset.Normalized * _zoomSlider.Value;
        _cameraFollower.eulerOffset = (turn * Quaternion.Euler(_startRotationOffset)).EulerAngles;
        _cameraFollower.ForceUpdate();
    }
}
