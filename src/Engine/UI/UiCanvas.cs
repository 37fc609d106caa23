namespace Cobbleholm.Engine;

public enum UiSpace
{
    Screen,
    World,
}

/// <summary>Shows the UI below it, over the screen or in the world. Switched off, it hides that UI.</summary>
[CreationOrder(-2000)]
public sealed class UiCanvas : UiComponent
{
    /// <summary>A screen canvas's shorter side, in its own units.</summary>
    public const float ShorterSide = 720f;

    /// <summary>How far in front of its camera a screen canvas stands, in world units.</summary>
    public const float PlaneDistance = 10f;

    /// <summary>How far models may reach before and behind a screen canvas, in its own units.</summary>
    private const float ModelDepth = 2000f;

    [Setting]
    public UiSpace Space { get; set; }

    /// <summary>The camera that the canvas is seen and clicked through.</summary>
    /// <remarks>
    /// A screen canvas fills this camera's view; without one, its world units are screen pixels.
    /// A world canvas without one is seen and clicked through the main camera.
    /// </remarks>
    [Setting]
    public Camera? Camera { get; set; }

    /// <summary>Higher is drawn later. World canvases all come before screen canvases.</summary>
    [Setting]
    public int Order { get; set; }

    /// <summary>Keeps a world canvas turned square to its camera.</summary>
    [Setting]
    public bool FacesCamera { get; set; }

    /// <summary>A canvas inside another only hides or shows its part of the outer one.</summary>
    internal bool IsRoot => ReferenceEquals(RootOf(Transform), this);

    /// <summary>From world space to the screen's -1..1 square, before the division by w.</summary>
    internal Matrix4x4? WorldToClip
    {
        get
        {
            if (Space == UiSpace.World)
                return Viewer?.WorldToClip;

            var area = Rect.Area;
            return Matrix4x4.Invert(Transform.WorldMatrix, out var toLocal)
                ? toLocal
                    * Matrix4x4.CreateTranslation(new Vector3(-area.Center, 0f))
                    * Matrix4x4.CreateScale(2f / area.Width, 2f / area.Height, 1f / ModelDepth)
                : null;
        }
    }

    private Camera? Viewer => Camera != null ? Camera : Camera.Main;

    /// <summary>The screen pixel that shows a world point of this canvas; null behind the camera.</summary>
    public Vector2? WorldToScreen(Vector3 point)
    {
        return WorldToClip is { } toClip ? ToScreen(point, toClip) : null;
    }

    /// <summary>The screen pixel of a world point, through a canvas's <see cref="WorldToClip"/> found once for many points.</summary>
    internal static Vector2? ToScreen(Vector3 point, in Matrix4x4 toClip)
    {
        var clip = Vector4.Transform(point, toClip);
        return clip.W > 0f ? (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2f * Screen.Size : null;
    }

    internal static UiCanvas? RootOf(Transform transform)
    {
        UiCanvas? root = null;
        for (var node = transform; node is not null; node = node.Parent)
            root = node.Get<UiCanvas>() ?? root;
        return root;
    }

    internal Ray? RayThrough(Vector2 pixel)
    {
        if (Space == UiSpace.World)
            return Viewer?.ScreenPointToRay(pixel);

        var local = Rect.Area.Min + pixel / Screen.Size * Rect.Size;
        return new Ray(Transform.TransformPoint(new Vector3(local, 0f)), Transform.Forward);
    }

    /// <summary>Keeps the canvas before its camera, touching the transform only when that moved.</summary>
    internal void FollowView()
    {
        if (Space == UiSpace.Screen && IsRoot)
            FitToScreen();
        else if (Space == UiSpace.World && FacesCamera && Viewer is { } viewer)
            Turn(viewer.Transform.Rotation);
    }

    protected override void OnEnable()
    {
        UiSystem.Current.Add(this);
        FollowView();
    }

    protected override void OnDisable() => UiSystem.Current.Remove(this);

    private void FitToScreen()
    {
        var pixels = Screen.Size;
        Rect.Pivot = UiAnchor.Center;
        Rect.Size = pixels * ShorterSide / MathF.Min(pixels.X, pixels.Y);
        if (Camera == null)
            Place(new Vector3(pixels / 2f, 0f), Quaternion.Identity, pixels.Y);
        else
            Place(
                Camera.Transform.Position + Camera.Transform.Forward * PlaneDistance,
                Camera.Transform.Rotation,
                Camera.HalfSizeAt(PlaneDistance).Y * 2f
            );
    }

    private void Place(Vector3 position, Quaternion rotation, float worldHeight)
    {
        Transform.LocalScale =
            new Vector3(worldHeight / Rect.Height) / (Transform.Parent?.WorldScale ?? Vector3.One);
        if (Vector3.DistanceSquared(Transform.Position, position) > 1e-8f)
            Transform.Position = position;
        Turn(rotation);
    }

    private void Turn(Quaternion rotation)
    {
        if ((Transform.Rotation - rotation).LengthSquared() > 1e-10f)
            Transform.Rotation = rotation;
    }
}
