namespace Cobbleholm.Engine;

/// <summary>Looks along its object's forward axis. Screen points are pixels from the bottom left, with z the distance ahead.</summary>
public sealed class Camera : Component
{
    /// <summary>The camera that the window shows: the first enabled one that sees the default layer and has no target.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in Stage.Current.Cameras)
                if (camera.Target is null && camera.CullingMask.Contains(Layers.Default))
                    return camera;
            return null;
        }
    }

    /// <summary>The enabled cameras.</summary>
    public static IReadOnlyList<Camera> All => Stage.Current.Cameras;

    /// <summary>Vertical, in degrees.</summary>
    [Setting]
    public float FieldOfView { get; set; } = 60;

    /// <summary>The least horizontal angle, in degrees: in a narrow window the view grows taller to keep it.</summary>
    [Setting]
    public float MinHorizontalFieldOfView { get; set; }

    [Setting]
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    [Setting]
    public float OrthographicSize { get; set; } = 5;

    [Setting]
    public float NearClip { get; set; } = 0.5f;

    [Setting]
    public float FarClip { get; set; } = 300;

    /// <summary>The layers it draws; by default all but the UI's.</summary>
    [Setting]
    public LayerMask CullingMask { get; set; } = ~LayerMask.Of(Layers.UI);

    [Setting]
    public Color Background { get; set; } = new(0.2f, 0.66f, 0.88f, 1);

    /// <summary>Whether effects may ask for the scene's depth; only kept, as no effect of the window reads it.</summary>
    [Setting]
    public bool DepthTexture { get; set; }

    /// <summary>Where <see cref="Render"/> draws. A camera with a target is not shown in the window.</summary>
    [Setting]
    public RenderTexture? Target { get; set; }

    public Vector2 PixelSize => Target is null ? Screen.Size : new(Target.Width, Target.Height);
    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>World to view space, where x is right, y up and z ahead.</summary>
    public Matrix4x4 ViewMatrix => Looking.View;

    /// <summary>View to clip space, with depth from -1 to 1. This is where the left-handed world is mirrored.</summary>
    public Matrix4x4 ProjectionMatrix => Looking.Projection;

    public Matrix4x4 WorldToClip => Looking.WorldToClip;
    public Frustum Frustum => Looking.Frustum;

    /// <summary>
    /// What follows from where the camera stands and how it is set, worked out again only when either has changed:
    /// every bubble, canvas and figure in the world asks for it each frame.
    /// </summary>
    private ref readonly Sight Looking
    {
        get
        {
            var setting = new Setting(
                Transform.Position,
                Transform.Rotation,
                PixelSize,
                (FieldOfView, MinHorizontalFieldOfView, Orthographic, OrthographicSize),
                (NearClip, FarClip)
            );
            if (!_isSightKnown || _sight.Setting != setting)
                (_sight, _isSightKnown) = (new Sight(setting, this), true);
            return ref _sight;
        }
    }

    private Sight _sight;
    private bool _isSightKnown;

    private readonly record struct Setting(
        Vector3 Eye,
        Quaternion Look,
        Vector2 Pixels,
        (float Field, float LeastAcross, bool IsFlat, float FlatSize) Lens,
        (float Near, float Far) Clips
    );

    private readonly struct Sight
    {
        public readonly Setting Setting;

        /// <summary>How far the view reaches up from the middle at a distance of one.</summary>
        public readonly float Spread;
        public readonly Matrix4x4 View;
        public readonly Matrix4x4 Projection;
        public readonly Matrix4x4 WorldToClip;
        public readonly Frustum Frustum;

        public Sight(Setting setting, Camera camera)
        {
            Setting = setting;
            Spread = MathF.Max(
                HalfSpan(camera.FieldOfView),
                HalfSpan(camera.MinHorizontalFieldOfView) / camera.Aspect
            );
            View =
                Matrix4x4.CreateTranslation(-camera.Transform.Position)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(camera.Transform.Rotation));

            var half = camera.HalfSizeAt(1, Spread);
            var (near, far) = (camera.NearClip, camera.FarClip);
            var range = far - near;
            var isFlat = camera.Orthographic;
            var projection = Matrix4x4.CreateScale(1 / half.X, 1 / half.Y, (isFlat ? 2 : far + near) / range);
            projection.M43 = -(isFlat ? far + near : 2 * far * near) / range;
            (projection.M34, projection.M44) = isFlat ? (0, 1) : (1, 0);
            Projection = projection;
            WorldToClip = View * Projection;
            Frustum = new(WorldToClip);
        }
    }

    /// <summary>The viewport runs from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var half = HalfSizeAt(view.Z == 0 ? 1e-6f : view.Z);
        return new(view.X / half.X / 2 + 0.5f, view.Y / half.Y / 2 + 0.5f, view.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var across = (new Vector2(viewport.X, viewport.Y) * 2 - Vector2.One) * HalfSizeAt(viewport.Z);
        return Transform.Position + Vector3.Transform(new Vector3(across, viewport.Z), Transform.Rotation);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) =>
        WorldToViewportPoint(world) * new Vector3(PixelSize, 1);

    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(screen / new Vector3(PixelSize, 1));

    /// <summary>The ray through a screen point, starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var near = ScreenToWorldPoint(new(screen, NearClip));
        return new Ray(near, Vector3.Normalize(ScreenToWorldPoint(new(screen, NearClip + 100)) - near));
    }

    /// <summary>Draws one picture into <see cref="Target"/>, without shadows. It needs no window.</summary>
    public void Render()
    {
        var target = Target ?? throw new InvalidOperationException("The camera has no target to draw into.");
        using var rasteriser = new Rasteriser(target, WorldToClip, Lighting.Current);
        DrawList.Current.Refresh(this);
        foreach (var batch in DrawList.Current.Cull(DrawPass.Overlay, Frustum, CullingMask))
            rasteriser.Draw(batch.Vertices, batch[DrawPass.Overlay].Indices, batch.Key);
        rasteriser.Finish(Background);
    }

    protected override void OnEnable() => Stage.Current.Cameras.Add(this);

    protected override void OnDisable() => Stage.Current.Cameras.Remove(this);

    internal Vector2 HalfSizeAt(float distance) => HalfSizeAt(distance, Looking.Spread);

    private Vector2 HalfSizeAt(float distance, float spread) =>
        new Vector2(Aspect, 1) * (Orthographic ? OrthographicSize : distance * spread);

    private static float HalfSpan(float degrees) => MathF.Tan(float.DegreesToRadians(degrees) / 2);
}
