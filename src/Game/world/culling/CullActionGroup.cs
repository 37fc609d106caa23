namespace Core;

/// <summary>Announces that a box has left or entered the view, and switches nothing itself.</summary>
[CreationOrder(-10)]
public sealed class CullActionGroup : Cullable
{
    public Signal<bool> OnCullEditorEvent = new();
    public Signal<bool> OnCullInverseEditorEvent = new();

    /// <summary>Its centre is local; its size is in world units.</summary>
    [Setting]
    internal Bounds _bounds;

    public event System.Action<bool>? OnCull;

    public Bounds Bounds => WorldBounds;

    protected override Bounds WorldBounds => new(Transform.TransformPoint(_bounds.Center), _bounds.Size);

    public override void Cull(bool state)
    {
        OnCullEditorEvent.Invoke(state);
        OnCullInverseEditorEvent.Invoke(!state);
        OnCull?.Invoke(state);
    }
}
