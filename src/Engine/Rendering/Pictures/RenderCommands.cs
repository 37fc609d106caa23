/*
 * Records projector draws and replays them in software. The setters and DrawRenderer only append
 * to a list; Execute walks it in order, carries target, matrices and viewport from one command to
 * the next, and hands each drawable mesh to Project. Project fills the mesh's triangles in texture
 * space and blends the projector's colour into the target's pixels. Running leaves the list as it
 * is, so it can run again until the instance's Clear empties it.
 */
namespace Cobbleholm.Engine;

/// <summary>
/// A list of drawing into a render texture, recorded and then run at once: a projector material draws a renderer's
/// mesh into the texture by the mesh's texture coordinates, wherever the mesh lies inside the projector's view. So
/// what a projector shows lands on the object's own texture, where the object's decal layer picks it up.
/// </summary>
public sealed class RenderCommands
{
    /// <summary>A surface that passes through the projector's near plane is painted, rounding or not.</summary>
    private const float DepthSlack = 1e-3f;

    private readonly List<Command> _commands = [];

    public void SetRenderTarget(RenderTexture target) => _commands.Add(new Command { Target = target });

    /// <summary>Row-vector matrices, as a camera's: world to view, and view to clip (x and y in -1..1, z in 0..1).</summary>
    public void SetViewProjectionMatrices(Matrix4x4 view, Matrix4x4 projection) =>
        _commands.Add(new Command { View = view, Projection = projection });

    /// <summary>Where texture coordinates 0..1 land on the target, in pixels from its bottom left.</summary>
    public void SetViewport(Rect viewport) => _commands.Add(new Command { Viewport = viewport });

    /// <summary>
    /// Mesh, placement and projector properties are read when the list runs, not here, so changes
    /// made in between show.
    /// </summary>
    public void DrawRenderer(Renderer renderer, Material projector) =>
        _commands.Add(new Command { Renderer = renderer, Projector = projector });

    public void Clear() => _commands.Clear();

    public void Execute()
    {
        RenderTexture? target = null;
        var (view, projection) = (Matrix4x4.Identity, Matrix4x4.Identity);
        Rect? viewport = null;
        foreach (var command in _commands)
        {
            // A null field leaves that state alone, so a setting holds until a later command
            // replaces it and must be recorded before the draws that need it.
            target = command.Target ?? target;
            (view, projection) = (command.View ?? view, command.Projection ?? projection);
            viewport = command.Viewport ?? viewport;
            // A draw is passed over while no target is set or when MeshOf finds no mesh. Without a
            // viewport, texture coordinates 0..1 span the whole target.
            if (command.Renderer is { } renderer && target is not null && MeshOf(renderer) is { } mesh)
                Project(
                    target,
                    mesh,
                    renderer.Transform.WorldMatrix,
                    view * projection,
                    viewport ?? new Rect(0, 0, target.Width, target.Height),
                    command.Projector!
                );
        }
        target?.Apply();
    }

    /// <summary>Clears a texture to transparent black.</summary>
    public static void Clear(Texture texture)
    {
        texture.Pixels.Clear();
        texture.Apply();
    }

    private static Mesh? MeshOf(Renderer renderer) =>
        renderer is MeshRenderer { Mesh: { } mesh } ? mesh : null;

    private static void Project(
        RenderTexture target,
        Mesh mesh,
        Matrix4x4 toWorld,
        Matrix4x4 toClip,
        Rect viewport,
        Material projector
    )
    {
        var decal = projector.GetTexture(ShaderProperty.Decal);
        var tint = projector.GetColor(ShaderProperty.BaseColor);
        bool cullBack = projector.GetFloat(ShaderProperty.BackFaceCulling) > 0.5f;
        bool erase = projector.GetFloat(ShaderProperty.Erase) > 0.5f;
        // Clip depth grows along the view, so carrying depths 0 and 1 back to the world gives the
        // direction the projector looks in. Neither this nor the clip test below divides by W, so
        // the projection has to be orthographic.
        Matrix4x4.Invert(toClip, out var fromClip);
        var towards = Vector3.Normalize(
            Vector3.Transform(new Vector3(0, 0, 1), fromClip) - Vector3.Transform(Vector3.Zero, fromClip)
        );

        var positions = mesh.Vertices;
        var uvs = mesh.Uvs;
        var triangles = mesh.Triangles;
        // A vertex without a texture coordinate has no place on the target, so such a mesh is not
        // drawn at all.
        if (uvs.Length < positions.Length)
            return;
        var pixels = target.Pixels;
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            var (a, b, c) = (triangles[t], triangles[t + 1], triangles[t + 2]);
            var (wa, wb, wc) = (
                Vector3.Transform(positions[a], toWorld),
                Vector3.Transform(positions[b], toWorld),
                Vector3.Transform(positions[c], toWorld)
            );
            // A kept triangle's cross product points against the look direction. Looking along +Z,
            // corners (0,0,0), (0,1,0), (1,0,0) give (0,0,-1) and stay; the reverse order is
            // dropped, and so is a triangle seen edge-on.
            if (cullBack && Vector3.Dot(Vector3.Cross(wb - wa, wc - wa), towards) >= 0)
                continue;
            var (ta, tb, tc) = (Texel(uvs[a], viewport), Texel(uvs[b], viewport), Texel(uvs[c], viewport));
            float area = Edge(ta, tb, tc);
            // A triangle squeezed to a line or point in texture space covers nothing, and its area
            // would be a divisor near zero below.
            if (MathF.Abs(area) < 1e-6f)
                continue;
            // Clamping to the target keeps the pixel index in range when texture coordinates leave
            // 0..1; the viewport scales but does not clip.
            int minX = Math.Max(0, (int)MathF.Floor(MathF.Min(ta.X, MathF.Min(tb.X, tc.X))));
            int maxX = Math.Min(target.Width - 1, (int)MathF.Ceiling(MathF.Max(ta.X, MathF.Max(tb.X, tc.X))));
            int minY = Math.Max(0, (int)MathF.Floor(MathF.Min(ta.Y, MathF.Min(tb.Y, tc.Y))));
            int maxY = Math.Min(
                target.Height - 1,
                (int)MathF.Ceiling(MathF.Max(ta.Y, MathF.Max(tb.Y, tc.Y)))
            );
            for (int y = minY; y <= maxY; y++)
            for (int x = minX; x <= maxX; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                // Weights of corners a, b and c at the pixel's centre. Dividing by the signed area
                // cancels the winding, so mirrored coordinates work too. With texels (0,0), (4,0),
                // (0,4) the area is 16, and point (0.5,0.5) gets 0.75, 0.125, 0.125.
                float u = Edge(tb, tc, point) / area;
                float v = Edge(tc, ta, point) / area;
                float w = 1 - u - v;
                if (u < 0 || v < 0 || w < 0)
                    continue;
                // The same weights give the world point under this pixel, which is then tested
                // against the projector's view.
                var clip = Vector4.Transform(new Vector4(wa * u + wb * v + wc * w, 1), toClip);
                if (
                    MathF.Abs(clip.X) > 1
                    || MathF.Abs(clip.Y) > 1
                    || clip.Z < -DepthSlack
                    || clip.Z > 1 + DepthSlack
                )
                    continue;
                var paint = tint;
                if (decal is not null)
                    paint *= decal.Sample(new Vector2((clip.X + 1) / 2, (clip.Y + 1) / 2));
                // Rows are stored from the top while y counts from the bottom: at height 4, y = 0
                // is row 3.
                ref var pixel = ref pixels[(target.Height - 1 - y) * target.Width + x];
                pixel = Pixel.From(erase ? Erased(pixel.ToColor(), paint.A) : Over(pixel.ToColor(), paint));
            }
        }
    }

    /// <summary>Pixels from the bottom left, as texture coordinates run.</summary>
    private static Vector2 Texel(Vector2 uv, Rect viewport) =>
        new(viewport.X + uv.X * viewport.Width, viewport.Y + uv.Y * viewport.Height);

    /// <summary>
    /// Twice the signed area of a, b, p: positive when p lies left of the line from a to b.
    /// </summary>
    private static float Edge(Vector2 a, Vector2 b, Vector2 p) =>
        (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static Color Over(Color below, Color paint)
    {
        float alpha = paint.A + below.A * (1 - paint.A);
        if (alpha <= 0)
            return new Color(0, 0, 0, 0);
        Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
        // Colours are not premultiplied, so the weighted sum is divided by the new alpha. Paint
        // and ground both at alpha 0.5 give 0.75, two thirds of the colour coming from the paint.
        var rgb = (Rgb(paint) * paint.A + Rgb(below) * below.A * (1 - paint.A)) / alpha;
        return new Color(rgb.X, rgb.Y, rgb.Z, alpha);
    }

    /// <summary>
    /// Only alpha shrinks: 0.8 erased by 0.25 leaves 0.6.
    /// </summary>
    private static Color Erased(Color below, float amount) => below with { A = below.A * (1 - amount) };

    private sealed class Command
    {
        public RenderTexture? Target;
        public Matrix4x4? View;
        public Matrix4x4? Projection;
        public Rect? Viewport;
        public Renderer? Renderer;
        public Material? Projector;
    }
}
