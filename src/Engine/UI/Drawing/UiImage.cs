namespace Cobbleholm.Engine;

/// <summary>The way an image fills as its amount grows.</summary>
public enum UiFill
{
    Rightward,
    Leftward,
    Upward,
    Downward,

    /// <summary>From twelve o'clock.</summary>
    Clockwise,
}

/// <summary>A sprite, or without one a plain rectangle, in a colour; whole or partly filled.</summary>
public class UiImage : UiGraphic
{
    [Setting]
    public Sprite? Sprite { get; set; }

    [Setting]
    public bool KeepsAspect { get; set; } = true;

    /// <summary>With the aspect kept, the sprite covers the whole rectangle and is cut where it overflows.</summary>
    [Setting]
    public bool Covers { get; set; }

    [Setting]
    public UiFill Fill { get; set; }

    [Setting]
    public float FillAmount
    {
        get;
        set => field = value > 0f ? MathF.Min(value, 1f) : 0f;
    } = 1f;

    private protected float Sweep => Fill == UiFill.Clockwise ? FillAmount : 1f;

    /// <summary>Gives the rectangle one unit for each of the sprite's pixels.</summary>
    public void UseSpriteSize()
    {
        if (Sprite != null)
            Rect.Size = Sprite.Size;
    }

    internal sealed override void Paint(in UiPainter painter)
    {
        if (FillAmount == 0f)
            return;

        if (Sprite == null)
        {
            PaintShape(painter);
            return;
        }

        var shape = KeepsAspect ? Fitted(Sprite.Size) : Rect.Area;
        var drawn = Filled(shape, FillAmount);
        if (KeepsAspect && Covers)
            (shape, drawn) = (Covering(Sprite.Size), Filled(Rect.Area, FillAmount));
        painter.Add(
            new UiQuad(UiQuadKind.Picture, shape, Color)
            {
                Area = drawn,
                Sprite = Sprite,
                Sweep = Sweep,
            }
        );
    }

    private protected virtual void PaintShape(in UiPainter painter) =>
        painter.Add(UiQuad.Box(Filled(Rect.Area, FillAmount), Color) with { Sweep = Sweep });

    private protected Rect Filled(Rect whole, float amount)
    {
        var empty = whole.Size * (1f - amount);
        var insets = Fill switch
        {
            UiFill.Rightward => new Insets(Right: empty.X),
            UiFill.Leftward => new Insets(Left: empty.X),
            UiFill.Upward => new Insets(Top: empty.Y),
            UiFill.Downward => new Insets(Bottom: empty.Y),
            _ => default,
        };
        return insets.Shrink(whole);
    }

    private Rect Covering(Vector2 aspect)
    {
        var scale = Rect.Size / aspect;
        var spare = (Rect.Size - aspect * MathF.Max(scale.X, scale.Y)) / 2f;
        return Insets.Symmetric(spare.X, spare.Y).Shrink(Rect.Area);
    }

    private Rect Fitted(Vector2 aspect)
    {
        var scale = Rect.Size / aspect;
        var spare = (Rect.Size - aspect * MathF.Min(scale.X, scale.Y)) / 2f;
        return Insets.Symmetric(spare.X, spare.Y).Shrink(Rect.Area);
    }
}
