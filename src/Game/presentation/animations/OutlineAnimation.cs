/*
 * Animates the outline width on a private copy of one material, so other objects that use the same
 * material keep theirs. OnEnable makes the copy once and later enablings reuse it. Without a mesh
 * renderer there is no copy, and frames only advance the time.
 */
namespace Client;

/// <summary>Widens and narrows the outline material of its object's mesh, on a copy of its own.</summary>
public sealed class OutlineAnimation : Component
{
    [Setting]
    internal int _materialId;

    [Setting]
    internal float _speed = 1f;

    [Setting]
    internal float _outlineMin;

    [Setting]
    internal float _outlineMax;

    private float _time;
    private Material? _material;

    protected override void OnEnable()
    {
        if (_material is not null || !TryGet(out MeshRenderer? renderer))
            return;

        var materials = renderer.Materials;
        materials[_materialId] = _material = new Material(materials[_materialId]);
        renderer.Materials = materials;
    }

    protected override void OnLateFrame()
    {
        // PingPong over 1 repeats every 2, so wrapping here causes no jump; a time of 1.5 gives
        // 0.5.
        _time = (_time + Time.Delta * _speed) % 2f;
        _material?.SetFloat(
            ShaderProperty.OutlineWidth,
            Maths.Lerp(_outlineMin, _outlineMax, Maths.PingPong(_time, 1f))
        );
    }
}
