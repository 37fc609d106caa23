/*
 * Edits a string from the keyboard while the pointer's focus is this control. A press takes the
 * focus, OnFrame applies the keys, and OnLateFrame copies the text to the label, so text set by
 * code appears there too, without raising Changed.
 */
namespace Cobbleholm.Engine;

/// <summary>One line of text that the player types after clicking it.</summary>
public sealed class UiTextField : UiControl
{
    private const float BlinkSeconds = 1f;
    private const int MaxLength = 200;

    [Setting]
    private string _text = "";

    [Setting]
    public UiLabel Label { get; set; } = null!;

    /// <summary>Active while the field is empty and not being typed in.</summary>
    [Setting]
    public SceneObject? Placeholder { get; set; }

    /// <summary>Raised for the player's changes only.</summary>
    [Setting]
    public Signal<string> Changed { get; set; } = new();

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    public bool IsFocused => ReferenceEquals(UiSystem.Current.Pointer.Focus, this);

    private protected override void OnPressed() => UiSystem.Current.Pointer.Focus = this;

    protected override void OnFrame()
    {
        if (IsFocused)
            TakeKeys();
    }

    protected override void OnLateFrame()
    {
        Label.ReadsTags = false;
        Label.Text = _text;
        Label.ShowsCaret = IsFocused && Time.UnscaledNow % BlinkSeconds < BlinkSeconds / 2f;
        Placeholder?.SetActive(_text.Length == 0 && !IsFocused);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }

    private void TakeKeys()
    {
        // Backspace cuts the old text before typed characters are added, so both can count in one
        // frame.
        string text =
            (Input.WasPressed(Keys.Backspace) && _text.Length > 0 ? _text[..^1] : _text) + Input.TypedText;
        // Text that code set beyond the limit can still shrink but not grow. At 199 characters,
        // two typed in one frame are both refused.
        if (text != _text && text.Length <= Math.Max(MaxLength, _text.Length))
        {
            _text = text;
            Changed.Invoke(text);
        }

        if (Input.WasPressed(Keys.Enter | Keys.Escape))
            Unfocus();
    }

    private void Unfocus()
    {
        // Disabling a field that lacks the focus must not take it from another control.
        if (IsFocused)
            UiSystem.Current.Pointer.Focus = null;
    }
}
