namespace Client;

/// <summary>The looks of one finished range: solid, or faded to its outline.</summary>
public sealed class ConstructionZone_VoxelRenderer_Renderer : Component
{
    private const int FadedQueue = 3002;

    private VoxelType _voxelType = null!;
    private MeshRenderer _renderer = null!;
    private Outline? _outline;

    public void Init(VoxelType voxelType) => (_voxelType, _renderer) = (voxelType, Get<MeshRenderer>()!);

    public void SetDefaultMaterial() => _renderer.Material = _voxelType.material;

    public void SetTransparentMaterial()
    {
        _renderer.OwnMaterial.Shader = _voxelType.faddingShader;
        _renderer.OwnMaterial.Queue = FadedQueue;
    }

    /// <summary>How much of its outline shows while it is wholly there.</summary>
    private const float OutlineAlpha = 0.4f;

    /// <summary>
    /// The outline goes with the range: left on its own it would draw the faded range's edges across whatever lies
    /// behind, as lines over the floor and the grass.
    /// </summary>
    internal void SetAlpha(float alpha)
    {
        _renderer.Overrides.SetFloat(ShaderProperty.Alpha, alpha);
        _outline?.Color = Color.White.WithAlpha(OutlineAlpha * Maths.Clamp01(alpha));
    }

    internal void SetOutlined(bool outlined)
    {
        if (outlined)
            _outline ??= SceneObject.Add(
                new Outline { Width = 61, Color = Color.White.WithAlpha(OutlineAlpha) }
            );
        _outline?.Enabled = outlined;
    }
}
