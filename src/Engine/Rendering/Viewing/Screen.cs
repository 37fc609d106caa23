namespace Cobbleholm.Engine;

/// <summary>The size of the picture in pixels. Screen points have their origin at the bottom left.</summary>
public static class Screen
{
    public static int Width => Stage.Current.ScreenWidth;
    public static int Height => Stage.Current.ScreenHeight;
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;

    /// <summary>Called by whatever shows the game; a run without a window stays at 1280 by 720 until told.</summary>
    public static void Resize(int width, int height) =>
        (Stage.Current.ScreenWidth, Stage.Current.ScreenHeight) = (Math.Max(1, width), Math.Max(1, height));
}
