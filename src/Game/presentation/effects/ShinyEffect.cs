namespace Client;

/// <summary>While enabled, sweeps a band of light once across its object's mesh, as an extra material.</summary>
public sealed class ShinyEffect : Component
{
    [Setting]
    internal Material? _sourceMaterial;

    [Setting]
    internal float _speed;

    [Setting]
    internal float _width = 0.1f;

    [Setting]
    internal bool _overrideMinUse;

    [Setting]
    internal Vector3 _overrideMin;

    [Setting]
    internal bool _overrideMaxUse;

    [Setting]
    internal Vector3 _overrideMax;

    private float _time;
    private Material? _material;
    private MeshRenderer? _meshRenderer;

    public Material? sourceMaterial
    {
        set => _sourceMaterial = value;
    }

    /// <summary>Sweeps per second.</summary>
    public float speed
    {
        set => _speed = value;
    }

    public float width
    {
        set => _width = value;
    }

    /// <summary>Where the sweep starts, in place of the corner of the mesh's bounds.</summary>
    public Vector3 worldMin
    {
        set => (_overrideMin, _overrideMinUse) = (Transform.InverseTransformPoint(value), true);
    }

    /// <summary>Where the sweep ends, in place of the corner of the mesh's bounds.</summary>
    public Vector3 worldMax
    {
        set => (_overrideMax, _overrideMaxUse) = (Transform.InverseTransformPoint(value), true);
    }

    protected override void OnEnable()
    {
        _meshRenderer = Get<MeshRenderer>();
        if (_sourceMaterial is null || _meshRenderer == null)
        {
            Enabled = false;
            return;
        }

        var bounds = _meshRenderer.Bounds;
        var min = Transform.InverseTransformPoint(bounds.Min);
        var max = Transform.InverseTransformPoint(bounds.Max);
        var margin = (max - min).Normalized * _width;

        _time = 0f;
        _material = new Material(_sourceMaterial);
        _material.SetVector(ShaderProperty.BoundsMin, _overrideMinUse ? _overrideMin : min - margin);
        _material.SetVector(ShaderProperty.BoundsMax, _overrideMaxUse ? _overrideMax : max + margin);
        _material.SetFloat(ShaderProperty.ShineWidth, _width);
        _meshRenderer.AddMaterial(_material);
    }

    protected override void OnLateFrame()
    {
        _time += Time.Delta * _speed;
        _material?.SetFloat(ShaderProperty.PlanePosition, _time);
        if (_time >= 1f)
            Enabled = false;
    }

    protected override void OnDisable()
    {
        if (_material is not null && _meshRenderer != null)
            _meshRenderer.Materials = [.. _meshRenderer.Materials.Where(material => material != _material)];
        _material = null;
    }

    /// <summary>Starts a sweep unless one is under way.</summary>
    public void Play() => Enabled = true;
}
