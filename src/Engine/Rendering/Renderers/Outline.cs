namespace Cobbleholm.Engine;

/// <summary>Draws a rim around the meshes of its object and of those below it.</summary>
public sealed class Outline : Component
{
    [Setting]
    public Color Color
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    /// <summary>In thousandths of a unit; 0 draws nothing.</summary>
    [Setting]
    public float Width
    {
        get;
        set => Change(ref field, value);
    } = 40;

    /// <summary>Whether the rim also shows through what stands before it.</summary>
    [Setting]
    public bool AlwaysVisible
    {
        get;
        set => Change(ref field, value);
    }

    private bool _shown;

    /// <summary>The nearest enabled outline at or above a transform.</summary>
    internal static Outline? Over(Transform transform)
    {
        for (var above = transform; above is not null; above = above.Parent)
            if (above.SceneObject.Get<Outline>() is { _shown: true } outline)
                return outline;
        return null;
    }

    protected override void OnEnable()
    {
        _shown = true;
        Redraw(Transform);
    }

    protected override void OnDisable()
    {
        _shown = false;
        Redraw(Transform);
    }

    private static void Redraw(Transform transform)
    {
        transform.SceneObject.Get<MeshRenderer>()?.ForgetOutline();
        for (var i = 0; i < transform.Children.Count; i++)
            Redraw(transform.Children[i]);
    }

    private void Change<T>(ref T stored, T value)
    {
        stored = value;
        if (_shown)
            Redraw(Transform);
    }
}
