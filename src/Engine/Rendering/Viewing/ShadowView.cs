namespace Cobbleholm.Engine;

/// <summary>The sun's view of the ground that a camera looks at. It moves in whole texels, so shadow edges hold still.</summary>
public readonly struct ShadowView
{
    /// <summary>The side of the shadow map in texels.</summary>
    public const int Resolution = 1536;

    /// <summary>The length of the view along the sunlight.</summary>
    public const float Depth = 160;

    private const float FarthestShadow = 75;

    /// <summary>What the camera sees.</summary>
    private readonly Frustum _seen;

    private readonly Vector3 _light;

    public ShadowView(Camera camera, Lighting lighting)
    {
        (_seen, _light) = (camera.Frustum, lighting.Direction);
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

    /// <summary>
    /// Whether a box can shade anything that the camera sees, nothing of which lies below <paramref name="lowest"/>:
    /// whether the sunlight, on its way from the box down to that height, passes through the camera's view. The box
    /// is widened by the texels that a lookup reaches around its point.
    /// </summary>
    public bool Shades(Vector3 min, Vector3 max, float lowest)
    {
        var margin = new Vector3(TexelSize * 4);
        (min, max) = (min - margin, max + margin);
        if (max.Y < lowest)
            return false;
        if (_light.Y > -0.01f)
            return true;
        // Where the box's shadow reaches that height.
        Vector3 fromBottom = _light * (MathF.Max(0, min.Y - lowest) / -_light.Y),
            fromTop = _light * ((max.Y - lowest) / -_light.Y);
        var footMin = (min + Vector3.Min(fromBottom, fromTop)) with { Y = lowest };
        var footMax = (max + Vector3.Max(fromBottom, fromTop)) with { Y = lowest };
        return _seen.IntersectsBetween(min, max, footMin, footMax);
    }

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
