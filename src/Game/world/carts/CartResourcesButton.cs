/*
 * Pops a button up to its authored scale, pulses it until it is hidden, and passes presses on
 * through onClick. Show and Hide switch one flag and ignore a call that would not change it.
 */
namespace Client;

/// <summary>A pulsing button over a cart that shows what it holds.</summary>
public sealed class CartResourcesButton : Component
{
    /// <summary>Raised by a press.</summary>
    public Signal onClick = new();

    [Setting]
    internal UiLabel _amountLabel = null!;

    [Setting]
    internal UiImage _resourceImage = null!;

    /// <summary>Enabled only while the button is shown.</summary>
    [Setting]
    internal UiCanvas _canvas = null!;

    private Vector3 _startScale;
    /// <summary>
    /// Holds the state last asked for, so it is already false while Hide is still shrinking the
    /// button.
    /// </summary>
    private bool _isShowTransition;

    public bool IsShown => _isShowTransition;

    protected override void OnCreate()
    {
        // Read before the scale is zeroed below, since Show grows back to it.
        _startScale = Transform.LocalScale;
        _isShowTransition = false;
        _canvas.Enabled = false;
        Transform.LocalScale = Vector3.Zero;
    }

    public void Show()
    {
        if (_isShowTransition)
            return;

        _isShowTransition = true;
        _canvas.Enabled = true;
        // Stops a hide still under way, whose completion would switch the canvas off under the new
        // show.
        Transform.KillTweens();
        float size = _startScale.X;
        Transform
            .TweenScale(size, 0.3f)
            .WithEase(Ease.OutBack)
            .OnComplete(() =>
                Transform.TweenScale(size * 0.95f, 1f).Forever(LoopMode.BackAndForth).WithEase(Ease.InOutSine)
            );
    }

    public void Hide()
    {
        if (!_isShowTransition)
            return;

        _isShowTransition = false;
        // The pulse has no end of its own and would fight the shrinking.
        Transform.KillTweens();
        Transform.TweenScale(0f, 0.3f).WithEase(Ease.InBack).OnComplete(() => _canvas.Enabled = false);
    }

    public void SetResounce(IInventoryElement element, int amount)
    {
        _resourceImage.Sprite = element.icon;
        _amountLabel.Text = $"+{amount}";
    }

    public void OnClick() => onClick.Invoke();
}
