namespace Cobbleholm.Content;

/// <summary>The roots that screens and world labels are built under.</summary>
public static class Canvases
{
    /// <summary>World units to a canvas unit: from the playing camera, sizes read about as they do on a screen.</summary>
    public const float WorldScale = 0.016f;

    /// <summary>An orthographic camera for the screen canvas, ten units high and far below the world.</summary>
    public static Camera UiCamera(Transform? parent = null)
    {
        var holder = new SceneObject("UI Camera", parent) { Layer = Layers.UI };
        holder.Transform.Position = new Vector3(0f, -100f, 0f);
        return holder.Add(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = 5f,
                CullingMask = LayerMask.Of(Layers.UI),
            }
        );
    }

    public static UiCanvas Screen(string name, Transform? parent = null, Camera? camera = null, int order = 0)
    {
        var root = UiRect.Create(name, parent).Sized(1280f, UiCanvas.ShorterSide).SceneObject;
        root.Layer = Layers.UI;
        return root.Add(new UiCanvas { Camera = camera, Order = order });
    }

    /// <summary>A canvas in the world that faces the main camera and is touched through it. Its bottom middle stands at the given place.</summary>
    public static UiCanvas World(
        string name,
        Transform? parent = null,
        Vector3 at = default,
        float scale = WorldScale
    )
    {
        var rect = UiRect.Create(name, parent).Sized(200f, 100f);
        rect.Pivot = UiAnchor.Bottom;
        rect.LocalPosition = at;
        rect.LocalScale = new Vector3(scale);
        var canvas = rect.SceneObject.Add(new UiCanvas { Space = UiSpace.World, FacesCamera = true });
        rect.SceneObject.Add(new UiSetCameraForWorldCanvas());
        return canvas;
    }
}
