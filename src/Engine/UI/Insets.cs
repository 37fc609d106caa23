namespace Cobbleholm.Engine;

/// <summary>Room kept free along a rectangle's edges. A plain number means the same on all four.</summary>
public readonly record struct Insets(float Left = 0f, float Top = 0f, float Right = 0f, float Bottom = 0f)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static Insets Symmetric(float x, float y) => new(x, y, x, y);

    public static implicit operator Insets(float all) => new(all, all, all, all);

    public Rect Shrink(Rect area) =>
        new(area.X + Left, area.Y + Bottom, area.Width - Total.X, area.Height - Total.Y);
}
