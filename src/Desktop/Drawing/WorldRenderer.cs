using Raylib_cs;
using Color = Cobbleholm.Engine.Color;
using Shader = Cobbleholm.Engine.Shader;
using View = Cobbleholm.Desktop.SurfaceShaders.View;

namespace Cobbleholm.Desktop;

/// <summary>Draws the engine's draw list: the sun's shadow map, the world, and models inside the UI.</summary>
internal sealed class WorldRenderer(TextureCache textures)
{
    private static readonly Lighting UiLighting = Lighting.Daylight with
    {
        Direction = Vector3.Normalize(new(0.35f, -0.6f, 0.72f)),
        Ambient = new(0.68f, 0.7f, 0.77f),
    };

    private readonly Dictionary<DrawBatch, BatchBuffers> _buffers = [];
    private readonly SurfaceShaders _shaders = new(textures);
    private readonly ShadowMap _shadowMap = new();
    private readonly uint _solids = Gl.NewVolume();
    private DrawList? _list;

    /// <summary>The vertex array of one triangle that covers no pixel, made on first use.</summary>
    private uint _nothing;

    /// <summary>Counted from the last <see cref="Draw"/> on.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Starts a picture with what a camera sees; without one it is blank.</summary>
    public void Draw(Camera? camera)
    {
        var list = DrawList.Current;
        list.Refresh(camera);
        Mirror(list);
        BeginSolidState();
        if (list.Foreseen.Count > 0)
            Prepare(list.Foreseen);
        DrawCalls = 0;
        var lighting = Lighting.Current;
        var shadow =
            camera is not null && lighting.Shadows ? DrawShadows(list, camera, lighting) : (ShadowView?)null;

        var background = Pixel.From(camera?.Background ?? Color.Hex(0x26324d));
        Rlgl.ClearColor(background.R, background.G, background.B, 255);
        Gl.ClearDepthAndStencil();
        Rlgl.ClearScreenBuffers();
        if (camera is not null)
            DrawBatches(
                list.Cull(DrawPass.World, camera),
                DrawPass.World,
                new View(camera.WorldToClip, lighting, shadow, camera)
            );
        RestoreFlatState();
    }

    /// <summary>Draws some renderers over the picture so far, lit from the viewer's side. Flat drawing may go on afterwards.</summary>
    public void DrawModels(ReadOnlySpan<Renderer> models, Matrix4x4 worldToClip, float opacity)
    {
        Rlgl.DrawRenderBatchActive();
        BeginSolidState();
        Gl.ClearDepthAndStencil();
        DrawBatches(
            DrawList.Current.Pick(models),
            DrawPass.Overlay,
            new View(worldToClip, UiLighting, Opacity: opacity)
        );
        RestoreFlatState();
    }

    private static void BeginSolidState()
    {
        Gl.SetClockwiseFronts(true);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The state that the window library's own drawing expects.</summary>
    private static void RestoreFlatState()
    {
        Gl.SetClockwiseFronts(false);
        Gl.SetAdditive(false);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.ActiveTextureSlot(0);
    }

    private static unsafe void Switch(bool on, delegate* <void> enable, delegate* <void> disable) =>
        (on ? enable : disable)();

    private static unsafe void SetState(BatchKey key, float opacity)
    {
        var translucent = !key.IsSolid || opacity < 1;
        Switch(translucent, &Rlgl.EnableColorBlend, &Rlgl.DisableColorBlend);
        Switch(key.IsSolid, &Rlgl.EnableDepthMask, &Rlgl.DisableDepthMask);
        Switch(
            key.Shader is Shader.Transparent or Shader.Additive or Shader.Outline,
            &Rlgl.DisableBackfaceCulling,
            &Rlgl.EnableBackfaceCulling
        );
        Gl.SetAdditive(key.Shader is Shader.Additive or Shader.Shine);
    }

    /// <summary>Keeps the graphics card's copies in step with the list, which is a new one for each run.</summary>
    private void Mirror(DrawList list)
    {
        foreach (var (batch, buffers) in _buffers)
        {
            if (list == _list && !batch.IsRetired)
                continue;
            buffers.Dispose();
            _buffers.Remove(batch);
        }

        const int SliceBytes = SolidGrid.Width * SolidGrid.Height;
        Rlgl.ActiveTextureSlot(SurfaceShaders.SolidsSlot);
        Gl.BindVolume(_solids);
        if (list != _list)
            Gl.FillVolume(SolidGrid.Width, SolidGrid.Height, SolidGrid.Width, list.Solids.Cells);
        foreach (var slice in list.Solids.ChangedSlices)
            Gl.FillVolumeSlice(
                SolidGrid.Width,
                SolidGrid.Height,
                slice,
                list.Solids.Cells[(slice * SliceBytes)..]
            );
        list.Solids.ChangedSlices.Clear();
        _list = list;
    }

    private ShadowView DrawShadows(DrawList list, Camera camera, Lighting lighting)
    {
        var view = new ShadowView(camera, lighting);
        _shadowMap.Begin();
        _shaders.UseDepth(view.WorldToClip);
        foreach (var batch in list.CullCasters(view, camera))
            DrawTriangles(Bind(batch, DrawPass.Shadow));
        _shadowMap.End();
        Rlgl.ActiveTextureSlot(SurfaceShaders.ShadowSlot);
        Rlgl.EnableTexture(_shadowMap.Texture);
        return view;
    }

    private void DrawBatches(ReadOnlySpan<DrawBatch> batches, DrawPass pass, in View view)
    {
        foreach (var batch in batches)
        {
            var indexCount = Bind(batch, pass);
            var program = _shaders.Use(batch.Key, view);
            if (batch.Key.Water is not null)
                DrawWater(batch.Key, batch[pass], view);
            else
                DrawAs(batch.Key, program, indexCount, view.Opacity);
        }
    }

    /// <summary>
    /// The water near land, then the open water by a program that leaves the shallows and the foam out; of each, what
    /// no shadow reaches by a program that leaves the shadow out too.
    /// </summary>
    private void DrawWater(BatchKey key, DrawSelection seen, in View view)
    {
        SetState(key, view.Opacity);
        for (var run = 0; run < DrawSelection.WaterRuns; run++)
        {
            var (from, to, open, shaded) = seen.WaterRun(run);
            if (to == from)
                continue;
            _shaders.Use(key, shaded ? view : view with { Shadow = null }, openWater: open);
            DrawTriangles(to - from, from);
        }
    }

    private void DrawAs(BatchKey key, ShaderProgram program, int indexCount, float opacity)
    {
        SetState(key, opacity);
        if (key.Shader == Shader.Outline)
            DrawOutlines(program, indexCount, key.AlwaysVisible);
        else if (key.Shader == Shader.Fade)
            DrawNearestSurface(indexCount);
        else
            DrawTriangles(indexCount);
    }

    /// <summary>
    /// Draws a triangle that covers no pixel, as each batch of a scene on its way will be drawn, shadows included, and
    /// before the picture is cleared. The driver compiles each program, and its code for each state that it is drawn
    /// in, on the first draw, and sends each picture on its first use: a world's first frame spent 40 to 65 ms on that,
    /// twice as much on a busy machine, while its loading screen had stood waiting for its bar.
    /// </summary>
    private unsafe void Prepare(HashSet<BatchKey> keys)
    {
        if (_nothing == 0)
        {
            _nothing = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(_nothing);
            var vertices = stackalloc DrawVertex[3];
            var indices = stackalloc int[] { 0, 1, 2 };
            Rlgl.LoadVertexBuffer(vertices, 3 * sizeof(DrawVertex), false);
            BatchBuffers.DescribeVertices();
            Rlgl.LoadVertexBufferElement(indices, 3 * sizeof(int), false);
        }
        else
            Rlgl.EnableVertexArray(_nothing);

        _shadowMap.Begin();
        _shaders.UseDepth(Matrix4x4.Identity);
        DrawTriangles(3);
        _shadowMap.End();
        Rlgl.ActiveTextureSlot(SurfaceShaders.ShadowSlot);
        Rlgl.EnableTexture(_shadowMap.Texture);

        var view = new View(Matrix4x4.Identity, Lighting.Current, Shadow: default(ShadowView));
        foreach (var key in keys)
        {
            DrawAs(key, _shaders.Use(key, view, inWorld: true, openWater: false), 3, opacity: 1);
            if (key.Water is null)
                continue;
            foreach (
                var (open, shaded) in (ReadOnlySpan<(bool, bool)>)
                    [(false, false), (true, true), (true, false)]
            )
                DrawAs(
                    key,
                    _shaders.Use(
                        key,
                        shaded ? view : view with { Shadow = null },
                        inWorld: true,
                        openWater: open
                    ),
                    3,
                    opacity: 1
                );
        }
        keys.Clear();
        RestoreFlatState();
        BeginSolidState();
    }

    /// <summary>Lays down depth first, so that the faces behind a translucent one do not show through it.</summary>
    private void DrawNearestSurface(int indexCount)
    {
        Rlgl.EnableDepthMask();
        DrawUnseen(indexCount);
        DrawTriangles(indexCount);
    }

    /// <summary>Masks the meshes themselves, then draws them swollen: what is left is the rim.</summary>
    private void DrawOutlines(ShaderProgram program, int indexCount, bool alwaysVisible)
    {
        Gl.SetDrawOnce(true);
        Rlgl.DisableDepthTest();
        program.Set("swell", 0f);
        DrawUnseen(indexCount);
        if (!alwaysVisible)
            Rlgl.EnableDepthTest();
        program.Set("swell", 1f);
        DrawTriangles(indexCount);
        Rlgl.EnableDepthTest();
        Gl.SetDrawOnce(false);
    }

    private void DrawUnseen(int indexCount)
    {
        Rlgl.ColorMask(false, false, false, false);
        DrawTriangles(indexCount);
        Rlgl.ColorMask(true, true, true, true);
    }

    private int Bind(DrawBatch batch, DrawPass pass)
    {
        if (!_buffers.TryGetValue(batch, out var buffers))
            _buffers[batch] = buffers = new BatchBuffers(batch);
        return buffers.Bind(pass);
    }

    private void DrawTriangles(int indexCount, int first = 0)
    {
        Gl.DrawTriangles(indexCount, first);
        DrawCalls++;
    }
}
