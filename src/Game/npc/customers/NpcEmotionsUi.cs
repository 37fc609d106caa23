/*
 * Shows one of two layers, an emotion or the progress of a sale, and switches the other off. While
 * shown, the bubble has no parent and OnFrame carries it along at the target point, turned as the
 * camera is. HideUI switches it off and hangs it back on the target point. ShowEmotion sets a
 * timer for that, while ShowBuyProgress sets none.
 */
namespace Client.NPC;

/// <summary>The bubble over a customer: what he buys and how far the sale has come, or how he liked it.</summary>
public sealed class NpcEmotionsUi : Component
{
    /// <summary>Beside his head, so that the bubble does not hide it.</summary>
    private static readonly Vector3 Offset = new(-0.7f, 0f, 0f);

    [Setting]
    internal Transform _targetPoint = null!;

    [Setting]
    internal SceneObject _emotionsLayer = null!;

    [Setting]
    internal UiImage _emotionIcon = null!;

    [Setting]
    internal SceneObject _buyProgressLayer = null!;

    [Setting]
    internal UiImage _slider = null!;

    [Setting]
    internal UiImage _icon = null!;

    [Setting]
    internal UiLabel _count = null!;

    // Only ever read, so every customer shares his original's.
    [Setting, Shared]
    internal Sprite[] _emotionSprites = [];

    private bool _isShowed;
    private DelayedCall? _hideTween;

    public int emotionSritesCount => _emotionSprites.Length;

    public bool IsShowed => _isShowed;

    protected override void OnCreate() => Transform.Rotation = MainCamera.Transform.Rotation;

    protected override void OnFrame()
    {
        if (!_isShowed || _targetPoint == null)
            return;

        Transform.Position = _targetPoint.Position + Offset;
        Transform.Rotation = MainCamera.Transform.Rotation;
    }

    /// <summary>
    /// Drops the pending hide, which would otherwise still be due after the bubble is gone.
    /// </summary>
    protected override void OnDestroy() => _hideTween?.Cancel();

    public void ShowEmotion(int iconValue, float time)
    {
        Show(_emotionsLayer, _buyProgressLayer);
        // A number outside the array keeps the icon set before, though the layer is shown all the
        // same.
        if (iconValue >= 0 && iconValue < _emotionSprites.Length)
            _emotionIcon.Sprite = _emotionSprites[iconValue];
        // Without this an older timer would cut the new emotion short: shown for 3 seconds and
        // again after 2, it would vanish 1 second into the second showing.
        _hideTween?.Cancel();
        _hideTween = DelayedCall.After(time, HideUI, realTime: true);
    }

    public void ShowBuyProgress(Sprite? icon, int count)
    {
        Show(_buyProgressLayer, _emotionsLayer);
        _icon.Sprite = icon;
        _slider.FillAmount = 0f;
        _count.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void UpdateBuyProgress(float value) => _slider.FillAmount = value;

    public void HideUI()
    {
        if (IsDestroyed)
            return;

        _isShowed = false;
        SceneObject.SetActive(false);
        Transform.SetParent(_targetPoint);
        Transform.LocalPosition = Vector3.Zero;
    }

    private static Camera MainCamera => CameraHandler.GetInstance().mainCamera;

    private void Show(SceneObject layer, SceneObject other)
    {
        SceneObject.SetActive(true);
        layer.SetActive(true);
        other.SetActive(false);
        // Without a parent it does not swing round as the customer turns; from here OnFrame alone
        // places it.
        Transform.SetParent(null);
        _isShowed = true;
    }
}
