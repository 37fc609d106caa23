namespace Cobbleholm.Engine;

/// <summary>Sizes its rectangle to the label or layout group on the same object.</summary>
public sealed class UiFitter : UiComponent
{
    [Setting]
    public bool FitsWidth
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = true;

    [Setting]
    public bool FitsHeight
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = true;

    [Setting]
    public Vector2 MinSize
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    /// <summary>A label held to this width wraps or shrinks instead of growing.</summary>
    [Setting]
    public float MaxWidth
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>Fits the width alone, at once.</summary>
    public void FitWidthNow() => Fit(0);

    internal bool Fits(int axis) => Enabled && (axis == 0 ? FitsWidth : FitsHeight);

    internal void Fit(int axis)
    {
        if (!Fits(axis) || Get<IUiContent>() is not { } content)
            return;

        float length = MathF.Max(content.NeededLength(axis), MinSize[axis]);
        Rect.SetLength(axis, axis == 0 ? MathF.Min(length, MaxWidth) : length);
    }

    protected override void OnEnable() => UiLayout.Request(Rect);
}
