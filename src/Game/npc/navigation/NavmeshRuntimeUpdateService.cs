/*
 * Gives each surface a mesh of its own, keeps it registered with Navigation until this component
 * is destroyed, and fills it from colliders. Creation pairs each surface with a SurfaceData and
 * builds them all; later calls to UpdateNavmesh rebuild those same meshes. A rebuild works out the
 * bounds, gathers markups, then the sources that depend on them, and hands the sources to the
 * mesh. SurfaceData carries these lists from one rebuild to the next.
 */
namespace Core;

/// <summary>Owns the navigation meshes of its object's surfaces and rebuilds them from the scene's colliders.</summary>
[CreationOrder(-1000)]
public sealed class NavmeshRuntimeUpdateService : Component
{
    private static readonly Vector3 Everywhere = new(100_000f);

    /// <summary>Left empty, the surfaces on its own object.</summary>
    [Setting]
    internal NavSurface[] _surfaces = [];

    /// <summary>Collects each surface's colliders once only, so that later ones never reach the mesh.</summary>
    [Setting]
    internal bool _cacheSources;

    private readonly NavSourceCollector _collector = new();
    private readonly List<SurfaceData> _navMeshDatas = [];

    protected override void OnCreate()
    {
        if (_surfaces.Length == 0)
            _surfaces = GetAll<NavSurface>();

        foreach (var surface in _surfaces)
        {
            var data = new SurfaceData(surface);
            _navMeshDatas.Add(data);
            Navigation.Add(data.Mesh);
        }
        StartTimeline.Reached("navigation building");
        // Built at once, so the second timeline mark comes after the work and the two enclose it.
        UpdateNavmesh(Async: false);
        StartTimeline.Reached("navigation built");
    }

    protected override void OnDestroy()
    {
        foreach (var data in _navMeshDatas)
            Navigation.Remove(data.Mesh);
    }

    /// <summary>Rebuilds every surface: at once, or spread over the following frames.</summary>
    public void UpdateNavmesh(bool Async)
    {
        foreach (var data in _navMeshDatas)
        {
            var surface = data.Surface;
            // Only a Volume surface is held to its own size. Its centre is added as a plain world
            // offset, so turning or scaling the surface's object does not affect it.
            var size = surface.Collects == NavSurface.Collection.Volume ? surface.Size : Everywhere;
            var bounds = new Bounds(surface.Transform.Position + surface.Center, size);
            // Once any markup is found the list is kept, so modifiers that appear later are not
            // picked up; a surface with none searches again at each rebuild.
            if (data.Markups.Count == 0)
                CollectMarkups(data);
            // With caching on, an empty list still counts as not collected, so it is tried again
            // next time.
            if (!_cacheSources || data.Sources.Count == 0)
                CollectSources(data, bounds);
            data.Mesh.Rebuild(surface.Settings, data.Sources, bounds, inBackground: Async);
        }
    }

    private void CollectMarkups(SurfaceData data)
    {
        if (data.Surface.Collects != NavSurface.Collection.Children)
        {
            data.Modifiers.Clear();
            foreach (var modifier in Navigation.Modifiers)
                data.Modifiers.Add(modifier);
        }
        else if (data.Modifiers.Count == 0)
        {
            SceneObject.GetAllInChildren(data.Modifiers);
        }

        foreach (var modifier in data.Modifiers)
        {
            // The null check passes over modifiers that no longer exist, as the Children list is
            // kept between rebuilds.
            if (modifier != null && data.Surface.Layers.Contains(modifier.SceneObject.Layer))
                data.Markups.Add(modifier.Markup);
        }
    }

    private void CollectSources(SurfaceData data, Bounds bounds)
    {
        var surface = data.Surface;
        if (surface.Collects == NavSurface.Collection.Children)
            _collector.Collect(Transform, surface.Layers, surface.DefaultArea, data.Markups, data.Sources);
        else
            _collector.Collect(bounds, surface.Layers, surface.DefaultArea, data.Markups, data.Sources);
    }

    private sealed class SurfaceData(NavSurface surface)
    {
        public NavSurface Surface => surface;
        public NavMesh Mesh { get; } = new();
        public List<NavSource> Sources { get; } = [];
        public List<NavMarkup> Markups { get; } = [];
        public List<NavModifier> Modifiers { get; } = [];
    }
}
