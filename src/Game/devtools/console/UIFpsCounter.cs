/*
 * Adds up frames and their unscaled time until the interval runs out, then turns them into a rate
 * and a text. The text goes to the label, or is drawn through the immediate GUI if no label was
 * set on enabling.
 */
namespace Core;

/// <summary>Frames a second, measured over half a second of real time.</summary>
public sealed class UIFpsCounter : Component
{
    [Setting]
    internal UiLabel? _label;

    [Setting]
    public float updateInterval = 0.5f;

    private float accum;
    private int frames;
    private float timeleft;
    private GuiStyle textStyle = GuiStyle.Label;
    private string _text = "";

    public float fps { get; private set; }

    public string Text => _text;

    protected override void OnStart()
    {
        textStyle = GuiStyle.Label with { FontSize = 20f, TextColor = Color.White, Padding = 0f };
        timeleft = updateInterval;
    }

    protected override void OnEnable()
    {
        if (_label == null)
            ImmediateGui.Add(OnGui);
    }

    protected override void OnDisable() => ImmediateGui.Remove(OnGui);

    protected override void OnFrame() => Count(Time.UnscaledDelta);

    internal void Count(float seconds)
    {
        timeleft -= seconds;
        accum += seconds;
        frames++;
        if (timeleft > 0f)
            return;

        // Dividing by the time measured, not by the interval, allows for the last frame running
        // over: 30 frames in 0.6 seconds give 50, not 60. The check avoids dividing by zero.
        fps = accum > 0f ? frames / accum : 0f;
        (accum, frames, timeleft) = (0f, 0, updateInterval);
        _text = fps.ToString("F2", System.Globalization.CultureInfo.InvariantCulture) + "FPS";
        _label?.Text = _text;
    }

    private void OnGui() => ImmediateGui.Label(new Rect(5f, 5f, 100f, 25f), _text, textStyle);
}
