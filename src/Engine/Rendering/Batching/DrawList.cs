using System.Runtime.InteropServices;

namespace Cobbleholm.Engine;

/// <summary>What there is to draw, kept from frame to frame. Only what changed is worked on, and only when a picture is asked for.</summary>
public sealed class DrawList : EngineSystem<DrawList>
{
    private const float LandWidth = 2.5f;

    private readonly Dictionary<BatchKey, DrawBatch> _batchesByKey = [];
    private readonly List<DrawBatch> _batches = [];
    private readonly List<DrawBatch> _visible = [];
    private readonly List<Renderer> _stale = [];
    private readonly List<Renderer> _facingCamera = [];
    private readonly List<(Mesh Mesh, Matrix4x4 Placement, Material Material, int Layer)> _once = [];
    private readonly List<DrawPiece> _oncePieces = [];
    private long _onceFrame;

    public SolidGrid Solids => field ??= new SolidGrid();
    public ShoreMap Shore => field ??= new ShoreMap();

    /// <summary>Where the casters of the last <see cref="CullCasters"/> can shade, which the world's water is sifted by.</summary>
    public ShadowReach Shadows => field ??= new ShadowReach();

    /// <summary>How many renderers the last <see cref="Refresh"/> had to work on.</summary>
    public int RebuiltRenderers { get; private set; }

    /// <summary>
    /// The batches that a scene built behind a loading screen will draw into once it comes in, by its renderers as they
    /// were built, so that whoever draws can get their programs and pictures ready while the screen still waits.
    /// Whoever does so clears it; the scenes being cleared clear it too, so that it holds on to nothing for long.
    /// </summary>
    public HashSet<BatchKey> Foreseen { get; } = [];

    /// <summary>Draws a mesh in this frame only, without a shadow.</summary>
    public static void DrawOnce(Mesh mesh, Matrix4x4 placement, Material material, int layer = 0)
    {
        Current.DropOldDraws();
        Current._once.Add((mesh, placement, material, layer));
    }

    /// <summary>The calls that a camera's picture of the world takes, shadows included.</summary>
    public int CountDrawCalls(Camera camera)
    {
        Refresh(camera);
        var calls = 0;
        foreach (var batch in Cull(DrawPass.World, camera))
        {
            var seen = batch[DrawPass.World];
            if (batch.Key.Water is null)
                calls += batch.Key.DrawCalls;
            else
                for (var run = 0; run < DrawSelection.WaterRuns; run++)
                    calls += seen.WaterRun(run) is var (from, to, _, _) && to > from ? 1 : 0;
        }
        if (Lighting.Current is { Shadows: true } lighting)
            calls += CullCasters(new ShadowView(camera, lighting), camera).Length;
        return calls;
    }

    /// <summary>Brings the batches up to date; lines and particles turn to the camera.</summary>
    public void Refresh(Camera? camera)
    {
        foreach (var renderer in _facingCamera)
            renderer.Invalidate();
        _facingCamera.Clear();
        RebuiltRenderers = _stale.Count;
        foreach (var renderer in _stale)
            Rebuild(renderer, camera);
        _stale.Clear();
        RebuildOneFrameDraws();
        Shore.Refresh();
    }

    /// <summary>
    /// The batches with something in view, in drawing order. From an <paramref name="eye"/>, water that the land
    /// stands before is left out too. The span lasts until the next cull or pick.
    /// </summary>
    public ReadOnlySpan<DrawBatch> Cull(
        DrawPass pass,
        in Frustum frustum,
        LayerMask layers,
        Vector3? eye = null
    )
    {
        foreach (var batch in _batches)
            batch.Cull(pass, frustum, layers, Shore, eye);
        return Visible(pass);
    }

    /// <summary>What a camera sees, as <see cref="Cull(DrawPass, in Frustum, LayerMask, Vector3?)"/>.</summary>
    public ReadOnlySpan<DrawBatch> Cull(DrawPass pass, Camera camera)
    {
        var (frustum, eye) = (
            camera.Frustum,
            camera.Orthographic ? (Vector3?)null : camera.Transform.Position
        );
        var shadows = pass == DrawPass.World ? Shadows : null;
        foreach (var batch in _batches)
            batch.Cull(pass, frustum, camera.CullingMask, Shore, eye, shadows);
        return Visible(pass);
    }

    /// <summary>
    /// The batches with something in the sun's view that can shade what the camera sees, in drawing order: nothing
    /// that it sees lies lower than its lowest cell in view. Their cells are noted in <see cref="Shadows"/>, for
    /// the world's next cull. The span lasts until the next cull or pick.
    /// </summary>
    public ReadOnlySpan<DrawBatch> CullCasters(in ShadowView shadow, Camera camera)
    {
        var lowest = float.PositiveInfinity;
        foreach (var batch in Cull(DrawPass.World, camera))
            lowest = MathF.Min(lowest, batch[DrawPass.World].Lowest);
        foreach (var batch in _batches)
            batch.CullCasters(shadow, camera.CullingMask, lowest);
        var casters = Visible(DrawPass.Shadow);
        Shadows.Begin(shadow);
        foreach (var batch in casters)
            batch[DrawPass.Shadow].AddCellsTo(Shadows);
        return casters;
    }

    /// <summary>As <see cref="Cull"/>, but for chosen renderers, in the overlay pass.</summary>
    public ReadOnlySpan<DrawBatch> Pick(ReadOnlySpan<Renderer> renderers)
    {
        foreach (var batch in _batches)
            batch[DrawPass.Overlay].Clear();
        foreach (var renderer in renderers)
            for (var piece = renderer.Pieces; piece is not null; piece = piece.Next)
                piece.Batch?[DrawPass.Overlay].Add(piece);
        return Visible(DrawPass.Overlay);
    }

    /// <summary>
    /// Notes the batches of a scene that is built and not yet come in, and makes room in each for the meshes that its
    /// renderers hold as built: its components are not yet created, and those that they make come on top.
    /// </summary>
    internal void Foresee(Scene scene)
    {
        var room = new Dictionary<DrawBatch, int>();
        foreach (var renderer in scene.FindAll<Renderer>())
        {
            // Only a mesh renderer's mesh is known before it is created.
            var mesh = (renderer as MeshRenderer)?.Mesh;
            for (var i = 0; i < renderer.MaterialCount; i++)
            {
                var key = BatchKey.For(renderer.SurfaceAt(i), renderer.ReceiveShadows, renderer.FacesCamera);
                Foreseen.Add(key);
                if (mesh is { VertexCount: > 0 })
                {
                    var batch = BatchFor(key);
                    room[batch] = room.GetValueOrDefault(batch) + batch.RunFor(mesh.VertexCount);
                }
            }
        }
        foreach (var (batch, vertices) in room)
            batch.Reserve(vertices);
    }

    protected internal override void ScenesCleared() => Foreseen.Clear();

    internal void MarkStale(Renderer renderer)
    {
        renderer.StaleIndex = _stale.Count;
        _stale.Add(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        if (renderer.StaleIndex >= 0)
        {
            var last = _stale[renderer.StaleIndex] = _stale[^1];
            last.StaleIndex = renderer.StaleIndex;
            _stale.RemoveAt(_stale.Count - 1);
            renderer.StaleIndex = -1;
        }
        ReleaseFrom(renderer.Pieces);
    }

    private static bool IsSquareToGrid(in Matrix4x4 m) =>
        IsAlongAxis(m[0].AsVector3()) && IsAlongAxis(m[1].AsVector3()) && IsAlongAxis(m[2].AsVector3());

    private static bool IsAlongAxis(Vector3 axis) => Vector3.Sum(Vector3.Abs(axis)) <= axis.Length() * 1.001f;

    private ReadOnlySpan<DrawBatch> Visible(DrawPass pass)
    {
        _visible.Clear();
        foreach (var batch in _batches)
            if (batch[pass].Indices.Length > 0)
                _visible.Add(batch);
        return CollectionsMarshal.AsSpan(_visible);
    }

    private void Rebuild(Renderer renderer, Camera? camera)
    {
        renderer.StaleIndex = -1;
        if (renderer.FacesCamera)
            _facingCamera.Add(renderer);
        var piece = renderer.Pieces ??= new DrawPiece();
        var placement = renderer.Placement;
        if (
            renderer.BuildMesh(camera) is not { VertexCount: > 0 } mesh
            || !float.IsFinite(placement.GetDeterminant() + placement.M41)
        )
        {
            ReleaseFrom(piece);
            return;
        }
        for (var i = 0; i < renderer.MaterialCount; i++)
            Draw(piece = i == 0 ? piece : piece.Next ??= new DrawPiece(), renderer, mesh, placement, i);
        if (renderer.ActiveOutline is { Width: > 0 } outline)
        {
            piece = piece.Next ??= new DrawPiece();
            ForgetLand(piece);
            var vertices = piece.Place(
                BatchFor(BatchKey.ForOutline(outline.AlwaysVisible)),
                mesh,
                placement,
                renderer.SceneObject.Layer,
                false
            );
            VertexBaker.BakeOutline(mesh, placement, outline.Color.ToVector(), outline.Width, vertices);
        }
        ReleaseFrom(piece.Next);
    }

    private void Draw(
        DrawPiece piece,
        Renderer renderer,
        Mesh mesh,
        in Matrix4x4 placement,
        int materialIndex
    )
    {
        ForgetLand(piece);
        var (surface, layer) = (renderer.SurfaceAt(materialIndex), renderer.SceneObject.Layer);
        var key = BatchKey.For(surface, renderer.ReceiveShadows, renderer.FacesCamera);
        var isGround = key.IsSolid && materialIndex == 0 && layer != Layers.UI;
        VertexBaker.Bake(
            mesh,
            placement,
            surface,
            piece.Place(BatchFor(key), mesh, placement, layer, isGround && renderer.CastShadows)
        );
        if (key.Shader == Shader.Water)
            Shore.SetLevel(piece.Max.Y);
        else if (isGround && !key.Streaming && IsSquareToGrid(placement))
            NoteLand(piece);
    }

    private void NoteLand(DrawPiece piece)
    {
        var size = piece.Max - piece.Min;
        var width = MathF.Max(size.X, size.Z);
        if (width > 0.99f)
            Solids.Add(piece);
        if (piece.Solids.Length > 0 || width > LandWidth)
            Shore.Add(piece);
    }

    private void ForgetLand(DrawPiece piece)
    {
        Solids.Remove(piece);
        Shore.Remove(piece);
    }

    private void ReleaseFrom(DrawPiece? piece)
    {
        for (; piece is not null; piece = piece.Next)
        {
            ForgetLand(piece);
            piece.Release();
        }
    }

    private void DropOldDraws()
    {
        if (_onceFrame != Time.FrameCount)
            _once.Clear();
        _onceFrame = Time.FrameCount;
    }

    private void RebuildOneFrameDraws()
    {
        DropOldDraws();
        var used = 0;
        foreach (var (mesh, placement, material, layer) in _once)
        {
            if (mesh.VertexCount == 0)
                continue;
            if (used == _oncePieces.Count)
                _oncePieces.Add(new DrawPiece());
            var surface = new Surface(material);
            var batch = BatchFor(BatchKey.For(surface, receiveShadows: true, streaming: true));
            VertexBaker.Bake(
                mesh,
                placement,
                surface,
                _oncePieces[used++].Place(batch, mesh, placement, layer, false)
            );
        }
        for (; used < _oncePieces.Count; used++)
            _oncePieces[used].Release();
    }

    private DrawBatch BatchFor(in BatchKey key)
    {
        if (_batchesByKey.TryGetValue(key, out var batch))
            return batch;
        RetireEmptyBatches();
        var index = _batches.Count;
        while (index > 0 && _batches[index - 1].Key.Queue > key.Queue)
            index--;
        _batches.Insert(index, _batchesByKey[key] = batch = new DrawBatch(key));
        return batch;
    }

    /// <summary>Empty batches are kept for effects that come and go, until there are too many.</summary>
    private void RetireEmptyBatches()
    {
        const int Kept = 64;
        for (var i = _batches.Count - 1; i >= 0 && _batches.Count > Kept; i--)
        {
            if (!_batches[i].IsEmpty)
                continue;
            _batches[i].IsRetired = true;
            _batchesByKey.Remove(_batches[i].Key);
            _batches.RemoveAt(i);
        }
    }
}
