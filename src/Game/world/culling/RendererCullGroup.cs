namespace Core;

/// <summary>Switches its object off while the place where its renderers stood at creation is out of view.</summary>
[CreationOrder(-10)]
public sealed class RendererCullGroup : Cullable
{
    public Bounds Bounds { get; private set; }

    protected override Bounds WorldBounds => Bounds;

    protected override void OnCreate()
    {
        base.OnCreate();
        CalculateBounds();
    }

    public void CalculateBounds() => CaclulateBounds(GetAllInChildren<Renderer>());

    public void CaclulateBounds(Renderer[] renderers)
    {
        if (renderers.Length == 0)
            return;

        var min = renderers.Select(renderer => renderer.Bounds.Min).Aggregate(Vector3.Min);
        var max = renderers.Select(renderer => renderer.Bounds.Max).Aggregate(Vector3.Max);
        Bounds = new((min + max) / 2f, max - min);
    }
}
