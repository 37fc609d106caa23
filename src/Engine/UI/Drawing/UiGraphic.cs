namespace Cobbleholm.Engine;

/// <summary>Something drawn in a rectangle: after its parent, and before its children and later siblings.</summary>
public abstract class UiGraphic : UiComponent
{
    [Setting]
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>On: touches stop here instead of reaching what lies behind.</summary>
    [Setting]
    public bool CatchesPointer { get; set; }

    internal abstract void Paint(in UiPainter painter);
}
