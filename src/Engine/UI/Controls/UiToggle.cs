namespace Cobbleholm.Engine;

/// <summary>A switch that a click turns on or off.</summary>
public sealed class UiToggle : UiControl, IClickHandler
{
    [Setting]
    private bool _isOn;

    /// <summary>Active while the toggle is on.</summary>
    [Setting]
    public SceneObject? OnMark { get; set; }

    /// <summary>Active while the toggle is off.</summary>
    [Setting]
    public SceneObject? OffMark { get; set; }

    [Setting]
    public UiToggleGroup? Group { get; set; }

    /// <summary>Raised for the player's changes only, never when code sets <see cref="IsOn"/>.</summary>
    [Setting]
    public Signal<bool> Changed { get; set; } = new();

    public new bool IsOn
    {
        get => _isOn;
        set => Set(value, byPlayer: false);
    }

    void IClickHandler.OnClick(Touch touch)
    {
        if (Interactable && !(_isOn && Group is { AllowsNone: false }))
            Set(!_isOn, byPlayer: true);
    }

    protected override void OnCreate() => Set(_isOn, byPlayer: false);

    private void Set(bool isOn, bool byPlayer)
    {
        if (Group != null && (isOn || Group.Selected == this))
        {
            var previous = Group.Selected;
            Group.Selected = isOn ? this : null;
            if (previous != null && previous != this)
                previous.Set(false, byPlayer);
        }

        _isOn = isOn;
        OnMark?.SetActive(isOn);
        OffMark?.SetActive(!isOn);
        if (byPlayer)
            Changed.Invoke(isOn);
    }
}
