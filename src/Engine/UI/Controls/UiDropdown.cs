namespace Cobbleholm.Engine;

/// <summary>
/// A caption that a click opens into a list of choices. The list is any object under it, such as a column of
/// buttons, each of which calls <see cref="Choose"/>; it closes once one is chosen.
/// </summary>
public sealed class UiDropdown : UiControl, IClickHandler
{
    [Setting]
    private int _value;

    [Setting]
    public string[] Options { get; set; } = [];

    /// <summary>Shows the option chosen.</summary>
    [Setting]
    public UiLabel? Caption { get; set; }

    /// <summary>Shown while the dropdown is open.</summary>
    [Setting]
    public SceneObject? List { get; set; }

    /// <summary>Raised with the index of the player's choice, never when code sets <see cref="Value"/>.</summary>
    [Setting]
    public Signal<int> Changed { get; set; } = new();

    public int Value
    {
        get => _value;
        set => Show(value);
    }

    /// <summary>The option chosen, or empty when there are none.</summary>
    public string Text => _value >= 0 && _value < Options.Length ? Options[_value] : "";

    public bool IsOpen => List is { ActiveSelf: true };

    void IClickHandler.OnClick(Touch touch)
    {
        if (Interactable)
            List?.SetActive(!IsOpen);
    }

    /// <summary>The player's choice of an option: it is shown, and the list closes.</summary>
    public void Choose(int index)
    {
        List?.SetActive(false);
        if (index < 0 || index >= Options.Length)
            return;
        Show(index);
        Changed.Invoke(index);
    }

    protected override void OnCreate()
    {
        List?.SetActive(false);
        Show(_value);
    }

    private void Show(int index)
    {
        _value = Math.Clamp(index, 0, Math.Max(Options.Length - 1, 0));
        Caption?.Text = Text;
    }
}
