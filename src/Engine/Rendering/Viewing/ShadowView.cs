namespace Cobbleholm.Engine;

/// <summary>
/// The sun's view of the ground that a camera looks at, fitted around what it sees. Its texels are as large as those
/// of a square around all of that ground, so the fit takes fewer of them and shows the same; it moves in whole
/// texels, so shadow edges hold still.
/// </summary>
public readonly struct ShadowView
{
    /// <summary>The longest side of the shadow map in texels: that of a square around all of the ground in view.</summary>
    public const int Resolution = 1536;

    /// <summary>The length of the view along the sunlight.</summary>
    public const float Depth = 160;

    /// <summary>The sides of the map are whole multiples of this, so that it keeps its size as the camera moves.</summary>
    private const int SizeStep = 128;

    private const float FarthestShadow = 75;

    /// <summary>What stands this high above the ground in view still has its shadows at the edge of the view.</summary>
    private const float Tallest = 8;

    /// <summary>What the camera sees.</summary>
    private readonly Frustum _seen;

    private readonly Vector3 _light;

    public ShadowView(Camera camera, Lighting lighting)
    {
        (_seen, _light) = (camera.Frustum, lighting.Direction);
        Span<Vector3> seen = stackalloc Vector3[8];
        var radius = GroundInView(camera, seen);
        TexelSize = radius * 2 / Resolution;
        var up = MathF.Abs(lighting.Direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, lighting.Direction, up);
        var (least, most) = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));
        foreach (var point in seen)
        {
            var inView = Vector3.Transform(point, view);
            (least, most) = (Vector3.Min(least, inView), Vector3.Max(most, inView));
        }
        (Width, Height) = (Side(most.X - least.X), Side(most.Y - least.Y));
        var middle = Vector3.Round((least + most) / 2 / TexelSize) * TexelSize;
        WorldToClip =
            view
            * Matrix4x4.CreateTranslation(-middle)
            * Matrix4x4.CreateScale(2 / (Width * TexelSize), 2 / (Height * TexelSize), 2 / Depth);
    }

    public Matrix4x4 WorldToClip { get; }

    /// <summary>The way the sunlight runs.</summary>
    public Vector3 Light => _light;

    /// <summary>In world units.</summary>
    public float TexelSize { get; }

    /// <summary>The map's sides in texels, each a multiple of <see cref="SizeStep"/> and at most <see cref="Resolution"/>.</summary>
    public int Width { get; }

    public int Height { get; }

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

    /// <summary>The texels along one side that span a length, with a few to spare, rounded up to a whole step.</summary>
    private int Side(float length)
    {
        var texels = (int)MathF.Ceiling(length / TexelSize) + 8;
        return Math.Clamp((texels + SizeStep - 1) / SizeStep * SizeStep, SizeStep, Resolution);
    }

    /// <summary>
    /// Fills <paramref name="seen"/> with where the corners of the view meet the ground and a height above it, and
    /// gives the radius of a circle around the ground's four, in whole steps of four units: the texels' size follows it.
    /// </summary>
    private static float GroundInView(Camera camera, Span<Vector3> seen)
    {
        // The ground is taken to be level 0, unless the camera has followed somebody far above or below it.
        var height = camera.Transform.Position.Y;
        var drop = height is > 4 and < 60 ? height + 1 : 18;
        var center = Vector3.Zero;
        for (var i = 0; i < 4; i++)
        {
            var ray = camera.ScreenPointToRay(new Vector2(i % 2, i / 2) * camera.PixelSize);
            var down = MathF.Max(0.01f, -ray.Direction.Y);
            var reach = MathF.Min(FarthestShadow, drop / down);
            seen[i] = ray.Origin + ray.Direction * reach;
            seen[i + 4] = ray.Origin + ray.Direction * MathF.Min(reach, MathF.Max(0, drop - Tallest) / down);
            center += seen[i] / 4;
        }
        var radius = 0f;
        foreach (var corner in seen[..4])
            radius = MathF.Max(radius, Vector3.Distance(corner, center));
        return MathF.Ceiling(radius / 4 + 0.01f) * 4;
    }
}
