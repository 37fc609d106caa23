/*
 * Turns the UI's draw list into vertices and draws it in list order, so that later things cover
 * earlier ones. Draw builds the list, Send uploads all its quads at once, and DrawQuads then draws
 * stretches of them between the runs of models that DrawRun hands to WorldRenderer. Quad i fills
 * the six vertices from 6 * i on, which is how a stretch of quads becomes a range of the buffer.
 * Creating an instance already makes a vertex array and the atlas texture, so the window must be
 * open by then.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cobbleholm.Desktop;

/// <summary>
/// Draws the canvases over the picture so far. A change of sprite, of the kind of quad or a model starts a new draw
/// call: each kind has a program with only its own code, since software drawing pays for every branch on every pixel.
/// </summary>
internal sealed unsafe class UiRenderer(TextureCache textures, WorldRenderer world)
{
    private const int CornersPerQuad = 6;
    /// <summary>
    /// Apart from slot 0, so that a change of sprite leaves the atlas bound.
    /// </summary>
    private const int GlyphSlot = 1;

    private static readonly Rect WholePicture = new(0f, 0f, 1f, 1f);

    private readonly UiDrawList _list = new();
    private readonly GlyphAtlas _atlas = new();
    private readonly Dictionary<Look, ShaderProgram> _programs = [];
    private readonly uint _layout = Rlgl.LoadVertexArray();
    private readonly List<Renderer> _modelRun = [];
    /// <summary>
    /// Grow keeps this and the buffer at the same capacity; both start with none.
    /// </summary>
    private UiVertex[] _vertices = [];
    private uint _buffer;

    /// <summary>What picks a quad's program: its kind, and whether it shows only part of a turn.</summary>
    private readonly record struct Look(UiQuadKind Kind, bool Sweeps)
    {
        public static Look Of(in UiQuad quad) => new(quad.Kind, quad.Sweep < 1f);
    }

    /// <summary>Of the last <see cref="Draw"/>, without those for models.</summary>
    public int DrawCalls { get; private set; }

    public void Draw()
    {
        DrawCalls = 0;
        _list.Build();
        Send(_list.Quads);

        int drawn = 0;
        // With ten quads and a model whose QuadsBefore is 4, this draws quads 0 to 3, the model,
        // then 4 to 9. Runs with the same QuadsBefore have an empty stretch between them, which
        // costs no draw call.
        for (var models = _list.Models; !models.IsEmpty; models = DrawRun(models))
        {
            DrawQuads(drawn, models[0].QuadsBefore);
            drawn = models[0].QuadsBefore;
        }
        DrawQuads(drawn, _list.Quads.Length);
    }

    /// <summary>Draws the first models that belong together, so that they hide each other; gives the rest.</summary>
    private ReadOnlySpan<UiDrawList.Model> DrawRun(ReadOnlySpan<UiDrawList.Model> models)
    {
        var first = models[0];
        // With the renderer swapped for the first one's, the comparison covers the remaining
        // fields. The first model matches itself, so a run takes at least one and the loop in Draw
        // moves on.
        for (; !models.IsEmpty && models[0] with { Renderer = first.Renderer } == first; models = models[1..])
            _modelRun.Add(models[0].Renderer);
        world.DrawModels(CollectionsMarshal.AsSpan(_modelRun), first.WorldToClip, first.Alpha);
        _modelRun.Clear();
        return models;
    }

    private void DrawQuads(int start, int end)
    {
        // Set up anew for each stretch, since drawing models in between changes the vertex array,
        // the culling and the texture slots. Slot 0 stays active for the sprites below.
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(_layout);
        Rlgl.ActiveTextureSlot(GlyphSlot);
        Rlgl.EnableTexture(_atlas.TextureId);
        Rlgl.ActiveTextureSlot(0);

        while (start < end)
        {
            int count = CountAlike(_list.Quads[start..end], out var look, out var texture);
            var program = ProgramFor(look);
            program.Use();
            if (look.Kind == UiQuadKind.Glyph)
                program.SetSlot("glyphs", GlyphSlot);
            // Without a picture to show, the library's plain white texture stands in. Get may
            // unbind the active slot while it makes a copy, but the bind comes after it.
            Rlgl.EnableTexture(
                texture is null || !textures.IsReady(texture)
                    ? Rlgl.GetTextureIdDefault()
                    : textures.Get(texture).Id
            );
            Rlgl.DrawVertexArray(start * CornersPerQuad, count * CornersPerQuad);
            start += count;
            DrawCalls++;
        }

        Rlgl.DisableShader();
        Rlgl.DisableVertexArray();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>How many quads from the first share its look and, where they show one, a texture.</summary>
    private static int CountAlike(ReadOnlySpan<UiQuad> quads, out Look look, out Texture? texture)
    {
        (look, texture) = (Look.Of(quads[0]), null);
        // Quads without a sprite fit any run, and the first texture met becomes the run's. For one
        // look, the textures none, A, none, A, B give a count of 4 with A. The quads must not be
        // empty.
        for (int index = 0; index < quads.Length; index++)
        {
            if (
                Look.Of(quads[index]) != look
                || (quads[index].Sprite?.Texture is { } own && (texture ??= own) != own)
            )
                return index;
        }
        return quads.Length;
    }

    private ShaderProgram ProgramFor(Look look)
    {
        if (_programs.TryGetValue(look, out var program))
            return program;
        List<string> switches = [look.Kind.ToString().ToUpperInvariant()];
        if (look.Sweeps)
            switches.Add("SWEEP");
        return _programs[look] = new ShaderProgram("ui.vert", "ui.frag", [.. switches]);
    }

    private void Send(ReadOnlySpan<UiQuad> quads)
    {
        // Room for twice the need keeps a slowly growing list from making a new buffer each time:
        // 100 quads need 600 vertices and get 1200.
        int count = quads.Length * CornersPerQuad;
        if (count > _vertices.Length)
            Grow(count * 2);
        // Comes before the writing, so that missing characters are made several at once; CellOf
        // would make them one by one.
        _atlas.Add(quads);
        for (int index = 0; index < quads.Length; index++)
            Write(quads[index], _vertices.AsSpan(index * CornersPerQuad, CornersPerQuad));
        if (count == 0)
            return;

        fixed (UiVertex* vertices = _vertices)
            Rlgl.UpdateVertexBuffer(_buffer, vertices, count * sizeof(UiVertex), 0);
    }

    private void Grow(int capacity)
    {
        // The old vertices need no copying, as Send writes them all again.
        _vertices = new UiVertex[capacity];
        Rlgl.EnableVertexArray(_layout);
        Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(UiVertex), true);
        // One slot for each Vector4 of UiVertex, in field order: Tint is slot 2, at byte 32. A new
        // field must be a Vector4 too, and the shader's inputs must follow. The vertex array
        // remembers the buffer along with these, so a new buffer needs them set again.
        for (int slot = 0; slot < sizeof(UiVertex) / sizeof(Vector4); slot++)
        {
            Rlgl.SetVertexAttribute(
                (uint)slot,
                4,
                Rlgl.FLOAT,
                false,
                sizeof(UiVertex),
                slot * sizeof(Vector4)
            );
            Rlgl.EnableVertexAttribute((uint)slot);
        }
    }

    private void Write(in UiQuad quad, Span<UiVertex> corners)
    {
        var (uv, radius, border) = (WholePicture, quad.Radius, quad.Border);
        if (quad.Typeface is { } typeface)
        {
            // A cell 1.5 high drawn 30 high means a font size of 20, which scales the margin and
            // the border to the shape's units.
            float fontSize = quad.Shape.Height / typeface.Cell(quad.Character).Height;
            (uv, radius, border) = (
                _atlas.CellOf(typeface, quad.Character),
                Typeface.CellMargin * fontSize,
                border * fontSize
            );
        }

        var box = new Vector4(quad.Shape.Size / 2f, radius, border);
        // A picture that is still being painted is left out until it is done.
        var color =
            quad.Sprite?.Texture is { } picture && !textures.IsReady(picture)
                ? Engine.Color.Clear
                : quad.Color;
        var style = new Vector4((float)quad.Kind, quad.Blur, quad.Sweep, quad.Greyness);
        // The corners go min, then right, then up, then max. Corners 0, 1, 2 make one triangle,
        // and 3 with copies of 2 and 1 the other.
        for (int corner = 0; corner < 4; corner++)
        {
            var point = quad.Area.Min + quad.Area.Size * new Vector2(corner % 2, corner / 2);
            // Measured against the shape, not the area drawn, so it may leave 0 to 1: a shape from
            // 0 to 10 in an area from -2 to 12 gives -0.2 to 1.2.
            var share = (point - quad.Shape.Min) / quad.Shape.Size;
            // Y is turned over because texture rows start at the top, while the shape's lowest Y
            // shows the picture's bottom.
            var texel = uv.Min + uv.Size * share with { Y = 1f - share.Y };
            corners[corner] = new UiVertex(
                Vector4.Transform(point, quad.ToClip),
                new Vector4(point - quad.Shape.Center, texel.X, texel.Y),
                color.ToVector(),
                quad.BorderColor.ToVector(),
                box,
                style
            );
        }
        (corners[4], corners[5]) = (corners[2], corners[1]);
    }
}
