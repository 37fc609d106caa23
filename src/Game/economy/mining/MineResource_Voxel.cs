namespace Client;

/// <summary>One piece of a tree or rock: what it takes to break, and what flies off it.</summary>
public sealed class MineResource_Voxel : Component
{
    [Setting]
    internal string _destructionFxName = "";

    [Setting]
    internal Health _health = new(1);

    private (MeshRenderer Renderer, Material? Material)[]? _cacheMaterials;

    public string destructionFxName => _destructionFxName;

    public Health Health => _health;

    public bool IsDestructed => _health.isZero;

    public void Blow(int damage) => _health.Take(Math.Max(damage, 0));

    public void HealthReset() => _health.SetMax();

    public void SetHealth(int value) => _health = new Health(value);

    public void SetMaterial(Material? material)
    {
        _cacheMaterials ??= Array.ConvertAll(
            GetAllInChildren<MeshRenderer>(includeInactive: true),
            renderer => (renderer, renderer.Material)
        );
        foreach (var (renderer, _) in _cacheMaterials)
            renderer.Material = material;
    }

    public void SetMaterialDefault()
    {
        foreach (var (renderer, material) in _cacheMaterials ?? [])
            renderer.Material = material;
    }
}
