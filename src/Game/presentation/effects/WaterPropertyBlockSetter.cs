/*
 * Collects the renderers in the loaded scenes that count as water, by layer or by shared material,
 * and puts one block of shader values built from the settings on them. InitializeWater runs the
 * two steps in order: the search fills the renderer list, then UpdateWater builds the block and
 * hands it to that list. With autoInit off, nothing happens until a caller starts it.
 */
namespace Client.Water;

/// <summary>Finds a scene's water surfaces and gives them all the same look.</summary>
public sealed class WaterPropertyBlockSetter : Component
{
    public enum FindWaterType
    {
        FindByLayers,
        FindByMaterials,
    }

    [Setting]
    internal bool autoInit;

    [Setting]
    internal FindWaterType findWaterType;

    [Setting]
    internal LayerMask waterLayers;

    [Setting]
    internal Material[] waterMaterials = [];

    [Setting]
    internal List<SceneObject> WaterPlanes = [];

    [Setting]
    internal Color waterColor;

    [Setting]
    internal Texture? waterTex;

    [Setting]
    internal Vector2 waterTile;

    [Setting]
    internal Color textureVisibility;

    [Setting]
    internal Color farColor;

    [Setting]
    internal float farColorDistance;

    [Setting]
    internal Texture? distortionTex;

    [Setting]
    internal Vector2 distortionTile;

    [Setting]
    internal float waterHeight;

    [Setting]
    internal float waterDeep;

    [Setting]
    internal float waterDepthParam;

    [Setting]
    internal float waterMinAlpha;

    [Setting]
    internal Color borderColor;

    [Setting]
    internal float borderWidth;

    [Setting]
    internal Vector2 moveDirection;

    /// <summary>
    /// Replaced whole by each search. A surface that appears later gets no overrides until
    /// FindWaterRenders and then UpdateWater run again.
    /// </summary>
    public List<Renderer> waterSurfacesRenderers { get; private set; } = [];

    /// <summary>What <see cref="UpdateWater"/> last handed out.</summary>
    public MaterialProperties? materialPropertyBlock { get; private set; }

    protected override void OnStart()
    {
        if (autoInit)
            InitializeWater();
    }

    public void InitializeWater()
    {
        FindWaterRenders();
        UpdateWater();
    }

    public void FindWaterRenders() => waterSurfacesRenderers = Scenes.FindAll<Renderer>().FindAll(IsWater);

    /// <summary>
    /// Builds a fresh block on each call, so a setting changed at run time reaches the surfaces
    /// only through another call. Before a search the list is empty and no surface is touched.
    /// </summary>
    public void UpdateWater()
    {
        materialPropertyBlock = BuildBlock();
        foreach (var surface in waterSurfacesRenderers)
            surface.SetOverrides(materialPropertyBlock);
    }

    /// <summary>
    /// Switches the objects listed by hand in WaterPlanes, not the renderers found by the search;
    /// the two lists can differ.
    /// </summary>
    public void EnableWater() => WaterPlanes.ForEach(plane => plane.SetActive(true));

    public void DisableWater() => WaterPlanes.ForEach(plane => plane.SetActive(false));

    /// <summary>
    /// By material, one material in common is enough, so an empty waterMaterials matches nothing.
    /// </summary>
    private bool IsWater(Renderer renderer) =>
        findWaterType == FindWaterType.FindByLayers
            ? waterLayers.Contains(renderer.SceneObject.Layer)
            : renderer.Materials.Intersect(waterMaterials).Any();

    private MaterialProperties BuildBlock()
    {
        var block = new MaterialProperties();
        block.SetColor("_WaterColor", waterColor);
        block.SetColor("_BorderColor", borderColor);
        block.SetColor("_IntersectionsColor", textureVisibility);
        block.SetColor("_farColor", farColor);
        block.SetVector("_Tiling", waterTile.WithZ(0f));
        block.SetVector("_DistTiling", distortionTile.WithZ(0f));
        block.SetVector("_MoveDirection", moveDirection.OnGround());
        block.SetFloat("_WaterHeight", waterHeight);
        block.SetFloat("_WaterDeep", waterDeep);
        block.SetFloat("_WaterDepth", waterDepthParam);
        block.SetFloat("_WaterMinAlpha", waterMinAlpha);
        block.SetFloat("_BorderWidth", borderWidth);
        block.SetFloat("_farColorDistance", farColorDistance);
        // An unset texture gets no entry in the block, while the colours, vectors and numbers are
        // written whatever they hold.
        if (waterTex is not null)
            block.SetTexture("_WaterTex", waterTex);
        if (distortionTex is not null)
            block.SetTexture("_DistTex", distortionTex);
        return block;
    }
}
