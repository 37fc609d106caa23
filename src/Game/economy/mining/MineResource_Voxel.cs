/*
 * Keeps one piece's hit points and decides which material its renderers wear. Two independent
 * choices meet in ApplyMaterials: a material set over the originals, and an alpha that, below 1,
 * swaps the result for a fading copy. Both go through Looks, which records the original materials
 * on first use, before anything is overwritten.
 */
namespace Client;

/// <summary>One piece of a tree or rock: what it takes to break, and what flies off it.</summary>
public sealed class MineResource_Voxel : Component
{
    [Setting]
    internal string _destructionFxName = "";

    [Setting]
    internal Health _health = new(1);

    private readonly Dictionary<Material, Material> _seeThroughMaterials = [];
    /// <summary>
    /// Null until Looks is first read; renderers added under the piece after that are not covered.
    /// </summary>
    private (MeshRenderer Renderer, Material? Material)[]? _cacheMaterials;
    private Material? _material;
    /// <summary>
    /// Kept apart from _material because null can itself be the material that was set.
    /// </summary>
    private bool _hasMaterial;
    private float _alpha = 1f;

    public string destructionFxName => _destructionFxName;

    public Health Health => _health;

    public bool IsDestructed => _health.isZero;

    public void Blow(int damage) => _health.Take(Math.Max(damage, 0));

    public void HealthReset() => _health.SetMax();

    public void SetHealth(int value) => _health = new Health(value);

    /// <summary>The material it would have at 1, as <see cref="SetMaterial"/> left it.</summary>
    private (MeshRenderer Renderer, Material? Material)[] Looks =>
        _cacheMaterials ??= Array.ConvertAll(
            GetAllInChildren<MeshRenderer>(includeInactive: true),
            renderer => (renderer, renderer.Material)
        );

    public void SetMaterial(Material? material)
    {
        (_material, _hasMaterial) = (material, true);
        ApplyMaterials();
    }

    public void SetMaterialDefault()
    {
        // With no cache nothing was replaced yet, so the originals are still on.
        if (_cacheMaterials is null)
            return;

        (_material, _hasMaterial) = (null, false);
        ApplyMaterials();
    }

    /// <summary>How much of it shows, from 0 to 1: below 1 its materials are see-through copies.</summary>
    public void SetSeeThrough(float alpha)
    {
        bool wasSeeThrough = _alpha < 1f;
        _alpha = alpha;
        // Materials change only when alpha crosses 1: 1 to 0.8 swaps in the copies, 0.8 to 0.5
        // just moves the override below, 0.5 to 1 puts the solid ones back.
        if (wasSeeThrough != alpha < 1f)
            ApplyMaterials();
        foreach (var (renderer, _) in Looks)
            renderer.Overrides.SetFloat(ShaderProperty.Alpha, alpha);
    }

    private void ApplyMaterials()
    {
        foreach (var (renderer, original) in Looks)
        {
            var solid = _hasMaterial ? _material : original;
            renderer.Material = _alpha < 1f && solid is not null ? SeeThroughOf(solid) : solid;
        }
    }

    private Material SeeThroughOf(Material solid)
    {
        // One copy per solid material, reused by later fades and by renderers that share it.
        if (!_seeThroughMaterials.TryGetValue(solid, out var faded))
            _seeThroughMaterials[solid] = faded = new Material(solid) { Shader = Shader.Fade };
        return faded;
    }
}
