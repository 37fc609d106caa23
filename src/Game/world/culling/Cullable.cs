namespace Core;

/// <summary>A component that is registered with the scene's culling for as long as it exists.</summary>
public abstract class Cullable : Component, ICullable
{
    public bool IsCulled { get; set; }

    Bounds ICullable.Bounds => WorldBounds;

    protected abstract Bounds WorldBounds { get; }

    protected override void OnCreate()
    {
        if (ObjectCulling.Instance != null)
            ObjectCulling.Instance.AddObject(this);
    }

    protected override void OnDestroy() => ObjectCulling.Instance?.RemoveObject(this);

    public virtual void Cull(bool state) => SceneObject.SetActive(!state);
}
