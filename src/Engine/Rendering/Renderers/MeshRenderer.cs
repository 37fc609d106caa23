namespace Cobbleholm.Engine;

/// <summary>Draws a mesh at its object. Without a material it is lit, in its vertex colours.</summary>
public sealed class MeshRenderer : Renderer
{
    private static readonly Material Plain = new();

    [Setting]
    public Mesh? Mesh
    {
        get;
        set
        {
            field?.RemoveUser(this);
            if (IsShown)
                value?.AddUser(this);
            Change(ref field, value);
        }
    }

    private protected override Material DefaultMaterial => Plain;

    internal override Mesh? BuildMesh(Camera? camera) => Mesh;

    protected override void OnEnable()
    {
        base.OnEnable();
        Mesh?.AddUser(this);
    }

    protected override void OnDisable()
    {
        Mesh?.RemoveUser(this);
        base.OnDisable();
    }
}
