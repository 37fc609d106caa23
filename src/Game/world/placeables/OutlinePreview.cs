/*
 * Swaps renderers between one shared set of ghost materials and the sets noted for each of them.
 * Noting appends an entry per renderer, and restoring looks entries up by position, so renderers
 * must be handed back in the order in which they were noted.
 */
namespace Client;

/// <summary>Draws renderers as a ghost, and gives them their own materials back by their place in the list.</summary>
public sealed class OutlinePreview : Component
{
    [Setting]
    internal List<Material> _outlineMaterials = [];

    private readonly List<Material[]> _materialDatas = [];

    public void AddMaterialData(IEnumerable<Material> materials) => _materialDatas.Add([.. materials]);

    /// <summary>Notes the renderers' materials, then draws them as a ghost.</summary>
    public void EnableOutline(IReadOnlyList<Renderer> renderers)
    {
        foreach (var renderer in renderers)
            AddMaterialData(renderer.Materials);
        SetOutline(renderers);
    }

    public void EnableOutlineWuithChilds(bool includeInactive) =>
        EnableOutline([.. GetAllInChildren<Renderer>(includeInactive)]);

    public void DisableOutlineWithChilds(bool includeInactive) =>
        SetMain([.. GetAllInChildren<Renderer>(includeInactive)]);

    public void SetOutline(IReadOnlyList<Renderer> renderers)
    {
        foreach (var renderer in renderers)
            SetOutline(renderer);
    }

    public void SetOutline(Renderer renderer) => renderer.Materials = [.. _outlineMaterials];

    public void SetMain(IReadOnlyList<Renderer> renderers)
    {
        for (int i = 0; i < renderers.Count; i++)
            SetMain(renderers[i], i);
    }

    public void SetMain(Renderer renderer, int index)
    {
        // A renderer beyond the noted sets keeps the materials it has: with three sets noted,
        // index 2 is restored and index 3 is left alone.
        if (index < _materialDatas.Count)
            renderer.Materials = [.. _materialDatas[index]];
    }
}
