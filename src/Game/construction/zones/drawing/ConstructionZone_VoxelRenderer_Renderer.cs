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

    internal void SetAlpha(float alpha) => _renderer.Overrides.SetFloat(ShaderProperty.Alpha, alpha);

    internal void SetOutlined(bool outlined)
    {
        if (outlined)
            _outline ??= SceneObject.Add(new Outline { Width = 61, Color = new Color(1f, 1f, 1f, 0.4f) });
        _outline?.Enabled = outlined;
    }
}
