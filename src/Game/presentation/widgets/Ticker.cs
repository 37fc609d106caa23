namespace Client;

/// <summary>Scrolls a material's texture sideways without end.</summary>
public sealed class Ticker : Component
{
    [Setting]
    internal MeshRenderer mesh = null!;

    [Setting]
    internal int numMat;

    /// <summary>Seconds per full width, never 0; the sign gives the direction.</summary>
    [Setting]
    internal float speed = 1f;

    private Material? _material;
    private Tween? moveTween;

    protected override void OnEnable()
    {
        var material = _material ??= CopyMaterial();
        moveTween = Tween
            .Value(0f, Maths.Sign(speed), MathF.Abs(speed), x => material.TextureOffset = new Vector2(x, 0f))
            .WithEase(Ease.Linear)
            .Forever(LoopMode.Incremental)
            .WithTarget(this);
    }

    protected override void OnDisable() => moveTween?.Kill();

    /// <summary>Others that share the material must not scroll along.</summary>
    private Material CopyMaterial()
    {
        var materials = mesh.Materials;
        materials[numMat] = new Material(materials[numMat]);
        mesh.Materials = materials;
        return materials[numMat];
    }
}
