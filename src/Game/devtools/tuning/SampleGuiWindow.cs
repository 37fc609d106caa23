/*
 * Draws labelled buttons, toggles and number fields at a text size that suits the screen. OnGui
 * makes the styles on its first call, darkens the screen and runs the callback inside a
 * full-screen area; the controls are meant to be called from that callback. A control keeps no
 * value of its own: the caller passes the current one in, and stores what comes back for the next
 * pass.
 */
using System.Globalization;

namespace Client;

/// <summary>A small kit of large immediate-mode controls over a darkened screen, for the tuning window.</summary>
public sealed class SampleGuiWindow
{
    /// <summary>The size for a tall phone screen, 1080 pixels across; other screens scale it.</summary>
    private const float FontSize = 40f;
    private const float DesignedShorterSide = 1080f;
    private const float SmallestFont = 18f;
    private const float FieldGap = 20f;
    private const float FieldWidth = 150f;

    private static readonly GuiStyle Darkening = GuiStyle.Box with
    {
        Background = new(0f, 0f, 0f, 0.45f),
        Radius = 0f,
    };

    private GuiStyle _labelStyle = GuiStyle.Label;
    private GuiStyle _buttonStyle = GuiStyle.Button;
    private GuiStyle _textFieldStyle = GuiStyle.TextField;
    /// <summary>
    /// Set by the first OnGui, so the font size is worked out once, from the screen as it is then.
    /// </summary>
    private bool _isStylesInit;

    /// <summary>A size meant for a tall phone screen, 1080 pixels across, scaled to the screen at hand.</summary>
    internal static float ForScreen(float phoneSize)
    {
        var size = ImmediateGui.ScreenSize;
        // Going by the shorter side gives the same size upright or on its side: 40 on a 720 by
        // 1280 screen becomes about 26.7.
        return phoneSize * MathF.Min(size.X, size.Y) / DesignedShorterSide;
    }

    public void OnGui(Action drawCallback)
    {
        if (!_isStylesInit)
        {
            // The floor takes over once the shorter side is below 486 pixels, where 40 would scale
            // to less than 18.
            float font = MathF.Max(ForScreen(FontSize), SmallestFont);
            _labelStyle = GuiStyle.Label with { FontSize = font };
            _buttonStyle = GuiStyle.Button with { FontSize = font };
            _textFieldStyle = GuiStyle.TextField with { FontSize = font };
            _isStylesInit = true;
        }

        var screen = new Rect(Vector2.Zero, ImmediateGui.ScreenSize);
        ImmediateGui.Box(screen, Darkening);
        // The second layer deepens the first: with ordinary blending 0.55 * 0.55, about 30% of the
        // scene, shows through.
        ImmediateGui.Box(screen, Darkening);
        ImmediateGui.BeginArea(screen);
        drawCallback();
        ImmediateGui.EndArea();
    }

    public bool Button(string name) => ImmediateGui.Button(name, _buttonStyle);

    /// <summary>A caption and a button that shows the value; gives the value, turned over on a press.</summary>
    public bool Toggle(string name, bool value)
    {
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label(name, _labelStyle);
        bool pressed = ImmediateGui.Button(value ? "True" : "False", _buttonStyle);
        ImmediateGui.EndHorizontal();
        return pressed ? !value : value;
    }

    public void Label(string text) => ImmediateGui.Label(text, _labelStyle);

    /// <summary>
    /// The field is drawn while the argument of TryParse is evaluated, so Changed is read only
    /// after it. Text that is empty, malformed or too large for an int gives back the old value.
    /// </summary>
    public int IntField(string name, int value) =>
        int.TryParse(
            BaseField(name, value.ToString(CultureInfo.InvariantCulture)),
            CultureInfo.InvariantCulture,
            out int parsed
        ) && ImmediateGui.Changed
            ? parsed
            : value;

    /// <summary>
    /// Works as IntField does. The invariant culture makes the point the decimal sign on every
    /// device, and a typed exponent is accepted: "1e3" gives 1000.
    /// </summary>
    public float FloatField(string name, float value) =>
        float.TryParse(
            BaseField(name, value.ToString(CultureInfo.InvariantCulture)),
            NumberStyles.Float,
            CultureInfo.InvariantCulture,
            out float parsed
        ) && ImmediateGui.Changed
            ? parsed
            : value;

    private string BaseField(string name, string text)
    {
        ImmediateGui.BeginHorizontal();
        // An empty name leaves out the caption but keeps the gap.
        if (name.Length > 0)
            ImmediateGui.Label(name, _labelStyle);
        ImmediateGui.Space(FieldGap);
        text = ImmediateGui.TextField(text, _textFieldStyle, FieldWidth);
        ImmediateGui.EndHorizontal();
        return text;
    }
}
