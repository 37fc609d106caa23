/*
 * Keeps one decal texture per renderer and draws decals into it with a projector material.
 * RenderDecal asks GetPackedRenderer for the texture, which is created on first use and put into
 * the object's decalable materials, then records and executes the draw commands. Each use stamps
 * the entry's time, and the KeepToBudget routine drops destroyed renderers and then the entries
 * used longest ago. The cache and memoryInUsage must change together, as the budget is judged by
 * that sum alone.
 */
namespace Client;

/// <summary>
/// Paints decals into a texture of each object's own, sized by the object, and frees the least recently painted
/// once their memory passes the budget.
/// </summary>
public sealed class DecalsManager : Component
{
    public const int MinSide = 16;
    public const int MaxSide = 4096;
    private const float BytesPerTexel = 4f;
    private const float BytesPerMegabyte = 1_000_000f;
    /// <summary>
    /// PaddedViewports has four entries, so a translucent decal is drawn four times over nearly the
    /// same texels; each draw gets a quarter of the alpha, 0.8 becoming 0.2.
    /// </summary>
    private const float PaddingAlpha = 0.25f;
    private const float CheckSeconds = 8f;

    /// <summary>An object's decal texture and the materials that show it.</summary>
    public sealed class PackedRenderer
    {
        public RenderTexture texture = null!;
        public List<Material> decalableMaterials = [];
        public float lastUse;

        /// <summary>The least power of two not below the value, for values of 1 and more.</summary>
        public static int CeilPowerOfTwo(int v)
        {
            int power = 1;
            while (power < v)
                power <<= 1;
            return power;
        }
    }

    public static DecalsManager? instance;

    [Setting]
    public Material decalProjector = null!;

    [Setting]
    public Material subtractiveProjector = null!;

    [Setting]
    public float memoryBudget = 512f;

    /// <summary>
    /// In millions of bytes, the sum over the textures in rendererCache. A 1024 x 1024 texture
    /// counts about 4.19, so a budget of 512 holds 122 of them.
    /// </summary>
    public float memoryInUsage;

    [Setting]
    public int texelsPerMeter = 256;

    public Dictionary<Renderer, PackedRenderer> rendererCache = [];

    private readonly Wait waitForASec = Wait.Seconds(CheckSeconds);
    private readonly RenderCommands _commands = new();

    protected override void OnCreate()
    {
        // The first manager stays. A later one destroys its own object, and the test in OnDestroy
        // keeps that from clearing the first one's instance.
        if (instance != null && instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        instance = this;
    }

    protected override void OnStart() => StartRoutine(KeepToBudget());

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Paints the decal on the renderer's texture, seen from the position along the rotation; null when it cannot.</summary>
    public RenderTexture? RenderDecal(
        Renderer renderer,
        Texture decal,
        Vector3 position,
        Quaternion rotation,
        Color color,
        Vector2 size,
        float depth,
        bool addPadding = true,
        bool cullBack = false,
        bool subtract = false
    )
    {
        if (GetPackedRenderer(renderer) is not { } packed)
            return null;

        var projector = subtract ? subtractiveProjector : decalProjector;
        // The projector materials are shared by all calls, so each property is set every time, or
        // the previous decal's value would remain.
        projector.SetTexture(ShaderProperty.Decal, decal);
        projector.SetColor(ShaderProperty.BaseColor, DecalColor(color, addPadding));
        projector.SetFloat(ShaderProperty.BackFaceCulling, cullBack ? 1f : 0f);

        // The size is measured from the centre, so 0.3 covers 0.6 across. The volume starts at the
        // position and reaches depth along the rotation's forward axis; surfaces outside it get no
        // paint.
        var projection = Matrix4x4.CreateOrthographicOffCenter(-size.X, size.X, -size.Y, size.Y, 0f, depth);
        // The inverse of the projector's placement. The Z flip is there because this projection
        // looks down negative Z, while the decal points along positive Z.
        Matrix4x4.Invert(
            Matrix4x4.CreateScale(1f, 1f, -1f)
                * Matrix4x4.CreateFromQuaternion(rotation)
                * Matrix4x4.CreateTranslation(position),
            out var view
        );

        var texture = packed.texture;
        var (w, h) = (texture.Width, texture.Height);
        // The command list is reused, so without this the earlier decals would be drawn again.
        _commands.Clear();
        _commands.SetRenderTarget(texture);
        _commands.SetViewProjectionMatrices(view, projection);
        var materials = renderer.Materials;
        // Here each material draws the whole mesh: each is a pass of its own.
        for (int slot = 0; slot < materials.Length; slot++)
        {
            if (!IsDecalable(materials[slot]))
                continue;
            if (addPadding)
                foreach (var viewport in PaddedViewports(w, h))
                {
                    _commands.SetViewport(viewport);
                    _commands.DrawRenderer(renderer, projector);
                }
            else
            {
                _commands.SetViewport(new Rect(0, 0, w, h));
                _commands.DrawRenderer(renderer, projector);
            }
        }
        _commands.Execute();
        return texture;
    }

    /// <summary>The colour a decal is drawn with: padding thins all but a fully opaque colour.</summary>
    public static Color DecalColor(Color color, bool addPadding) =>
        addPadding && color.A != 1f ? color with { A = color.A * PaddingAlpha } : color;

    public PackedRenderer? GetPackedRenderer(Renderer renderer)
    {
        if (rendererCache.TryGetValue(renderer, out var cached))
        {
            // Keeps a renderer that is still being painted from being the oldest in RemoveOldest.
            cached.lastUse = Time.Now;
            return cached;
        }
        var materials = GetDecalableMaterials(renderer);
        if (materials.Count == 0)
        {
            Log.Warning(
                $"Tried to paint decal on object {renderer.SceneObject} which doesn't have any decalable materials applied!",
                renderer.SceneObject
            );
            return null;
        }
        // A render texture in this slot is already in use, for instance by another renderer that
        // shares the material; replacing it would take the decals off that one.
        if (materials[0].GetTexture(ShaderProperty.DecalColorMap) is RenderTexture)
        {
            Log.Warning(
                $"Tried to paint decal on object {renderer.SceneObject}, but the decalable material {materials[0]} appears to be misconfigured. (Leave the _DecalColorMap null!)."
            );
            return null;
        }
        // Extents are half the box, so this takes half its diagonal: a 1 m cube gives 0.866 * 256
        // = 222 texels, hence a side of 256.
        int side = Side(renderer.Bounds.Extents.Length() * texelsPerMeter);
        var texture = new RenderTexture(side, side) { Mipmaps = false };
        ClearRenderTexture(texture);
        var packed = new PackedRenderer
        {
            texture = texture,
            decalableMaterials = materials,
            lastUse = Time.Now,
        };
        memoryInUsage += Megabytes(texture);
        foreach (var material in materials)
            material.SetTexture(ShaderProperty.DecalColorMap, texture);
        rendererCache[renderer] = packed;
        return packed;
    }

    /// <summary>The side of the texture for an object of so many texels across.</summary>
    public static int Side(float texels) =>
        Math.Clamp(PackedRenderer.CeilPowerOfTwo((int)MathF.Round(texels)), MinSide, MaxSide);

    public static bool IsDecalable(Material? material) =>
        material is not null && material.Has(ShaderProperty.DecalColorMap);

    public static List<Material> GetDecalableMaterials(Renderer renderer) =>
        [.. renderer.Materials.Where(IsDecalable)];

    public static void ClearRenderTexture(RenderTexture texture) => RenderCommands.Clear(texture);

    /// <summary>Frees the texture of the object painted longest ago.</summary>
    public void RemoveOldest()
    {
        // Returns without lowering memoryInUsage, so a loop that waits for the sum to fall must
        // also test the count.
        if (rendererCache.Count == 0)
            return;
        var oldest = rendererCache.First();
        foreach (var entry in rendererCache)
            if (entry.Value.lastUse < oldest.Value.lastUse)
                oldest = entry;
        // The materials lose the texture, so the object's decals disappear at once; the next decal
        // on it starts from a blank one.
        Release(oldest.Value);
        rendererCache.Remove(oldest.Key);
    }

    /// <summary>Frees the textures of objects that are gone.</summary>
    public void Validate()
    {
        // A dictionary key cannot be a real null, so the comparison finds destroyed renderers. The
        // list is copied first because the loop removes from the dictionary.
        foreach (var gone in rendererCache.Keys.Where(renderer => renderer == null).ToList())
        {
            var packed = rendererCache[gone];
            memoryInUsage -= Megabytes(packed.texture);
            rendererCache.Remove(gone);
        }
    }

    public void ClearDecalMaps()
    {
        foreach (var packed in rendererCache.Values)
        foreach (var material in packed.decalableMaterials)
            material.SetTexture(ShaderProperty.DecalColorMap, null);
        rendererCache.Clear();
        // Set outright rather than subtracted entry by entry, which also drops any rounding error
        // gathered in the sum.
        memoryInUsage = 0f;
    }

    private IEnumerator<Wait> KeepToBudget()
    {
        while (true)
        {
            yield return waitForASec;
            // Comes first, so that memory held for destroyed objects does not cost a living one
            // its decals. Between two checks the sum may exceed the budget.
            Validate();
            while (memoryInUsage > 0f && memoryInUsage > memoryBudget && rendererCache.Count > 0)
                RemoveOldest();
        }
    }

    private void Release(PackedRenderer packed)
    {
        foreach (var material in packed.decalableMaterials)
            material.SetTexture(ShaderProperty.DecalColorMap, null);
        memoryInUsage -= Megabytes(packed.texture);
    }

    private static float Megabytes(Texture texture) =>
        texture.Width * texture.Height * BytesPerTexel / BytesPerMegabyte;

    /// <summary>
    /// Each viewport is moved by one texel along a different diagonal, so that together the draws
    /// reach slightly past where a single one would paint.
    /// </summary>
    private static Rect[] PaddedViewports(int w, int h) =>
        [
            new(1, 1, w + 1, h + 1),
            new(-1, -1, w - 1, h - 1),
            new(-1, 1, w - 1, h + 1),
            new(1, -1, w + 1, h - 1),
        ];
}
