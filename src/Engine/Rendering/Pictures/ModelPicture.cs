namespace Cobbleholm.Engine;

/// <summary>How to take a square picture of a model, for an icon, or of a small scene.</summary>
/// <remarks>
/// It needs no window, and is painted when first shown: a window paints it aside, and shows it once painted.
/// </remarks>
public sealed record ModelPicture
{
    private static readonly Lighting Studio = Lighting.Daylight with
    {
        Direction = Vector3.Normalize(new(0.42f, -0.72f, 0.55f)),
        Ambient = new(0.68f, 0.7f, 0.77f),
    };

    /// <summary>The side in pixels.</summary>
    public int Size { get; init; } = 128;

    /// <summary>Degrees that the model is turned about its up axis. At 0 its -z side shows; 180 shows its front.</summary>
    public float Yaw { get; init; } = -35;

    /// <summary>Degrees that the viewer looks down.</summary>
    public float Pitch { get; init; } = 28;

    /// <summary>Degrees that the picture leans clockwise, as suits a tool.</summary>
    public float Roll { get; init; }

    /// <summary>The outline's width as a share of the side.</summary>
    public float OutlineWidth { get; init; } = 0.035f;

    public Color OutlineColor { get; init; } = Color.Hex(0x26324d);

    /// <summary>Whether the model covers the whole picture, cut where it overflows, as a scene does; else it fits inside.</summary>
    public bool Covers { get; init; }

    /// <summary>The light it is painted in, seen from the viewer; by default a bright studio's.</summary>
    public Lighting? Light { get; init; }

    public Sprite Of(Mesh mesh, Material? material = null) =>
        Of(mesh.Name, [(mesh, Matrix4x4.Identity, new Surface(material ?? new Material()))]);

    /// <summary>A picture of the meshes of an object or template and of its active children, as they stand now.</summary>
    public Sprite Of(SceneObject model)
    {
        List<(Mesh, Matrix4x4, Surface)> pieces = [];
        Collect(model.Transform, Matrix4x4.Identity, pieces);
        return Of(model.Name, pieces);
    }

    private static void Collect(
        Transform transform,
        Matrix4x4 placement,
        List<(Mesh, Matrix4x4, Surface)> pieces
    )
    {
        if (transform.SceneObject.Get<MeshRenderer>() is { Enabled: true, Mesh: { } mesh } renderer)
            pieces.Add((mesh, placement, renderer.SurfaceAt(0)));
        foreach (var child in transform.Children)
        {
            var local =
                Matrix4x4.CreateScale(child.LocalScale)
                * Matrix4x4.CreateFromQuaternion(child.LocalRotation)
                * Matrix4x4.CreateTranslation(child.LocalPosition);
            if (child.SceneObject.ActiveSelf)
                Collect(child, local * placement, pieces);
        }
    }

    private Sprite Of(string name, List<(Mesh Mesh, Matrix4x4 Placement, Surface Surface)> pieces)
    {
        // The meshes are shared with the world: what they lack is filled in here, so that a painter aside only reads.
        foreach (var piece in pieces)
            piece.Mesh.CompleteChannels();
        // A picture that covers the screen is hardly ever shown smaller than it was painted: smaller copies of it
        // would only take memory, as a film's pictures each do once.
        return new(
            new Texture(Size, Size, texture => Paint(texture, pieces))
            {
                Name = name,
                PaintsAside = true,
                Mipmaps = !Covers,
            },
            name
        );
    }

    private void Paint(Texture texture, List<(Mesh Mesh, Matrix4x4 Placement, Surface Surface)> pieces)
    {
        var turn = Matrix4x4.CreateRotationY(float.DegreesToRadians(Yaw));
        var tilt =
            Matrix4x4.CreateRotationX(float.DegreesToRadians(-Pitch))
            * Matrix4x4.CreateRotationZ(float.DegreesToRadians(-Roll));
        var whole = Mesh.Combine(pieces.Select(piece => (piece.Mesh, piece.Placement * turn * tilt))).Bounds;
        var scale = Covers
            ? 2 / MathF.Max(0.001f, MathF.Min(whole.Size.X, whole.Size.Y))
            : 2 * (0.97f - 2 * OutlineWidth) / MathF.Max(0.001f, MathF.Max(whole.Size.X, whole.Size.Y));
        var toClip =
            turn
            * tilt
            * Matrix4x4.CreateTranslation(-whole.Center)
            * Matrix4x4.CreateScale(scale, scale, 1 / (whole.Size.Z + 1));
        var lit = Light ?? Studio;
        var light = lit with
        {
            Direction = Vector3.TransformNormal(lit.Direction, Matrix4x4.Transpose(turn)),
        };

        using var rasteriser = new Rasteriser(texture, toClip, light);
        foreach (var (mesh, placement, surface) in pieces.OrderBy(piece => piece.Surface.Material.Queue))
        {
            var placed = Mesh.Combine([(mesh, placement)]);
            var vertices = new DrawVertex[placed.VertexCount];
            VertexBaker.Bake(placed, Matrix4x4.Identity, surface, vertices, inWorld: false);
            rasteriser.Draw(
                vertices,
                placed.Triangles,
                BatchKey.For(surface, receiveShadows: false, streaming: false)
            );
        }
        if (OutlineWidth > 0)
            rasteriser.AddRim(OutlineColor, OutlineWidth * Size);
        // Clear pixels keep the outline's colour, so that scaling leaves no fringe.
        rasteriser.Finish(OutlineColor.WithAlpha(0));
    }
}
