/*
 * Gives the fill material the height range of the mesh and the fraction that is filled. The range
 * is written on creation and again when the object has moved. SetFillValue writes the fraction by
 * itself, clamped to 0..1.
 */
namespace Client;

/// <summary>Fills a mesh with colour from the bottom up. Everything that shares its material shows the same fill.</summary>
public sealed class FillAnimation : Component
{
    private const float Margin = 0.1f;

    public float fillValue;

    [Setting]
    internal MeshRenderer? _renderer;

    private Vector3 _lastPos;

    private Material? SharedMaterial => _renderer != null ? _renderer.Material : null;

    protected override void OnCreate()
    {
        if (_renderer == null)
            _renderer = Get<MeshRenderer>();
        WriteBounds();
    }

    protected override void OnFrame()
    {
        // Only a change of position refreshes the range; turning or scaling alone does not.
        if (Transform.Position == _lastPos)
            return;

        _lastPos = Transform.Position;
        WriteBounds();
    }

    public void SetFillValue(float value)
    {
        fillValue = Maths.Clamp01(value);
        SharedMaterial?.SetFloat(ShaderProperty.FillValue, fillValue);
    }

    private void WriteBounds()
    {
        if (SharedMaterial is not { } material)
            return;

        var bounds = _renderer!.Bounds;
        // A mesh from 0 to 2 is written as -0.1 to 2.1.
        material.SetFloat(ShaderProperty.MinY, bounds.Min.Y - Margin);
        material.SetFloat(ShaderProperty.MaxY, bounds.Max.Y + Margin);
    }
}
