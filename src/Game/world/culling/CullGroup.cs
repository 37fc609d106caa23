namespace Core;

/// <summary>Switches its object off while a box around it is out of view.</summary>
[CreationOrder(-10)]
public sealed class CullGroup : Cullable
{
    [Setting]
    internal Bounds _bounds;

    /// <summary>Reads in world space; is set relative to the object's position. It neither turns nor scales.</summary>
    public Bounds Bounds
    {
        get => WorldBounds;
        set => _bounds = value;
    }

    protected override Bounds WorldBounds => new(Transform.Position + _bounds.Center, _bounds.Size);
}
