namespace Cobbleholm.Engine;

/// <summary>Changes how the parent's layout group treats this object.</summary>
public sealed class UiLayoutItem : UiComponent
{
    /// <summary>Left to its own anchors, like a badge on a corner.</summary>
    [Setting]
    public bool Ignored
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    /// <summary>Its share of the room that the rest of a stack leaves.</summary>
    [Setting]
    public float Grow
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    protected override void OnEnable() => UiLayout.Request(Rect);

    protected override void OnDisable() => UiLayout.Request(Rect);
}
