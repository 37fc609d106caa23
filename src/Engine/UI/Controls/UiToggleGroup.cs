namespace Cobbleholm.Engine;

/// <summary>Keeps at most one of the toggles that name it on.</summary>
public sealed class UiToggleGroup : Component
{
    /// <summary>Whether a click may turn the selected toggle off.</summary>
    [Setting]
    public bool AllowsNone { get; set; }

    public UiToggle? Selected { get; internal set; }
}
