namespace Core;

public static partial class Utilities
{
    /// <summary>Where a world point appears in a canvas's own coordinates; zero when it has no place there.</summary>
    /// <remarks>A canvas knows the camera that shows it, so <paramref name="uiCam"/> is not needed.</remarks>
    public static Vector2 WorldToCanvasPoint(
        UiCanvas canvas,
        Vector3 worldPos,
        Camera worldCam,
        Camera? uiCam = null
    )
    {
        var pixel = worldCam.WorldToScreenPoint(worldPos);
        return ((UiRect)canvas.Transform).ScreenToLocal(new Vector2(pixel.X, pixel.Y)) ?? Vector2.Zero;
    }

    /// <summary>Puts a rectangle where a world point appears on the nearest canvas.</summary>
    public static void AllignRectToWorldPoint(
        UiRect rectToAlign,
        Vector3 worldPos,
        Camera worldCam,
        Camera? uiCam = null
    ) =>
        rectToAlign.LocalPosition = new Vector3(
            WorldToCanvasPoint(rectToAlign.GetInParents<UiCanvas>()!, worldPos, worldCam, uiCam),
            0f
        );

    /// <summary>The anchored position that would put <paramref name="to"/> where <paramref name="from"/> is on the screen.</summary>
    public static Vector2 SwitchToRectTransform(UiRect from, UiRect to)
    {
        var pixel = from.Canvas?.WorldToScreen(from.Position);
        var local = pixel is null ? null : to.ScreenToLocal(pixel.Value);
        return to.AnchoredPosition + (local ?? Vector2.Zero);
    }
}
