namespace Cobbleholm.Engine;

/// <summary>Says what one navigation mesh is to be built from. It builds nothing itself.</summary>
public sealed class NavSurface : Component
{
    public enum Collection
    {
        All,
        Volume,
        Children,
    }

    [Setting]
    public Collection Collects { get; set; }

    /// <summary>The middle of the volume, as an offset from the object's position.</summary>
    [Setting]
    public Vector3 Center { get; set; }

    [Setting]
    public Vector3 Size { get; set; } = new(10f);

    [Setting]
    public LayerMask Layers { get; set; } = LayerMask.All;

    [Setting]
    public int DefaultArea { get; set; } = NavAreas.Walkable;

    [Setting]
    public NavSettings Settings { get; set; } = NavSettings.Default;
}
