/*
 * Floats a label upward while a curve sets its opacity, then hands it back to the service found
 * among its parents. Play sets the text and icon and starts the routine that does the rest frame
 * by frame.
 */
namespace Client;

/// <summary>One rising label of the <see cref="UiLabelService"/> above it.</summary>
public sealed class UiGiveMoneyLabel : Component
{
    private const float Seconds = 0.4f;
    private const float Rise = 35f;

    [Setting]
    internal UiLabel _label = null!;

    [Setting]
    internal UiImage _image = null!;

    [Setting]
    internal UiGroup _canvasGroup = null!;

    [Setting]
    internal Curve _alphaCurve = null!;

    private UiLabelService _uiLabelService = null!;

    protected override void OnCreate() => _uiLabelService = GetInParents<UiLabelService>()!;

    public void Play(int count, VoxelType voxelType, Vector3 start)
    {
        _label.Text = $"+{count}";
        _image.Sprite = voxelType.icon;
        StartRoutine(Float(start));
    }

    private IEnumerator<Wait> Float(Vector3 start)
    {
        // At 0.2 s t is 0.5, which puts the label 17.5 units above its start.
        for (float t = 0f; t <= 1f; t += Time.Delta / Seconds)
        {
            Transform.LocalPosition = start + Vector3.Up * Rise * t;
            _canvasGroup.Alpha = _alphaCurve.Evaluate(t);
            yield return Wait.Frame;
        }
        _uiLabelService.Destroy(this);
    }
}
