namespace Cobbleholm.Engine;

/// <summary>The sun's view of the ground that a camera looks at. It moves in whole texels, so shadow edges hold still.</summary>
public readonly struct ShadowView
{
    /// <summary>The side of the shadow map in texels.</summary>
    public const int Resolution = 1536;

    /// <summary>The length of the view along the sunlight.</summary>
    public const float Depth = 160;

    private const float FarthestShadow = 75;

    public ShadowView(Camera camera, Lighting lighting)
    {
        var (center, radius) = GroundInView(camera);
        TexelSize = radius * 2 / Resolution;
        var up = MathF.Abs(lighting.Direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, lighting.Direction, up);
        var middle = Vector3.Round(Vector3.Transform(center, view) / TexelSize) * TexelSize;
        WorldToClip =
            view
            * Matrix4x4.CreateTranslation(-middle)
            * Matrix4x4.CreateScale(1 / radius, 1 / radius, 2 / Depth);
    }

    public Matrix4x4 WorldToClip { get; }

    /// <summary>In world units.</summary>
    public float TexelSize { get; }

    public Frustum Frustum => new(WorldToClip);

    private static (Vector3 Center, float Radius) GroundInView(Camera camera)
    {
        // The ground is taken to be level 0, unless the camera has followed somebody far above or below it.
        var height = camera.Transform.Position.Y;
        var drop = height is > 4 and < 60 ? height + 1 : 18;
        Span<Vector3> corners = stackalloc Vector3[4];
        var center = Vector3.Zero;
        for (var i = 0; i < 4; i++)
        {
            var ray = camera.ScreenPointToRay(new Vector2(i % 2, i / 2) * camera.PixelSize);
            corners[i] =
                ray.Origin
                + ray.Direction * MathF.Min(FarthestShadow, drop / MathF.Max(0.01f, -ray.Direction.Y));
            center += corners[i] / 4;
        }
        var radius = 0f;
        foreach (var corner in corners)
            radius = MathF.Max(radius, Vector3.Distance(corner, center));
        return (center, MathF.Ceiling(radius / 4 + 0.01f) * 4);
    }
}
