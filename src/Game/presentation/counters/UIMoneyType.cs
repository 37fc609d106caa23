namespace Client;

/// <summary>The counter of one currency.</summary>
public sealed class UIMoneyType
{
    [Setting]
    public CurrencyData currency = null!;

    /// <summary>Hides the counter while the amount is zero, and bounces it on a change.</summary>
    [Setting]
    public bool hideIfNone;

    [Setting]
    internal UiLabel _text = null!;

    [Setting]
    internal UiImage _icon = null!;

    [Setting]
    internal UiGroup _canvas = null!;

    [Setting]
    internal bool _canBounce;

    [Setting]
    internal Transform? _bounceTransform;

    /// <summary>The amount last written, in the unit of <see cref="_unit"/>.</summary>
    private float tempMoneys = -1f;
    private string _unit = "";
    private Routine? _countUp;
    private bool hidden;

    public Sprite? sprite => currency.icon;

    public UiLabel text => _text;

    public UiImage icon => _icon;

    public UiGroup canvas => _canvas;

    public bool isShowed => !hidden;

    public void Show()
    {
        if (!hidden)
            return;

        hidden = false;
        _canvas.SceneObject.SetActive(true);
        _canvas.Transform.TweenScale(1f, 0.35f).From(Vector3.Zero).WithEase(Ease.OutBack);
    }

    public void Hide()
    {
        hidden = true;
        _canvas.SceneObject.SetActive(false);
    }

    public void Bounce()
    {
        if (hidden || !_canBounce || _bounceTransform == null)
            return;

        _bounceTransform.KillTweens();
        Tween
            .Sequence()
            .Then(_bounceTransform.TweenScale(1.2f, 0.1f).WithEase(Ease.OutSine))
            .Then(_bounceTransform.TweenScale(1f, 0.1f).WithEase(Ease.InSine))
            .WithTarget(_bounceTransform);
    }

    /// <summary>Writes an amount at once, or counts to it when given <paramref name="counter"/>.</summary>
    /// <returns>Whether the amount differs from the last one.</returns>
    internal bool Write(int amount, UIEffects? counter, float seconds)
    {
        var (value, unit) = Utilities.GetFormatedMoneys(amount);
        if (value == tempMoneys && unit == _unit)
            return false;

        // Counting from 9000 to 12K starts at 9.0K, not at 9000.0K.
        var from = MathF.Max(tempMoneys, 0f) * Worth(_unit) / Worth(unit);
        var format = unit.Length > 0 ? "F1" : "F0";
        (tempMoneys, _unit) = (value, unit);
        _countUp?.Stop();
        _countUp = counter?.TextCounter(_text, from, value, seconds, unit, textFormat: format);
        if (counter is null)
            _text.Text = value.ToString(format) + unit;
        return true;
    }

    private static float Worth(string unit) =>
        unit switch
        {
            "K" => 1e3f,
            "M" => 1e6f,
            _ => 1f,
        };
}
