namespace Client;

/// <summary>Draws a flat sector on the ground ahead of its object, of a range and an opening.</summary>
public sealed class VisionConeRenderer : Component
{
    private const int Segments = 16;
    private const float RimShare = 0.3f;

    /// <summary>The full opening, in degrees.</summary>
    [Setting]
    internal float _angle = 45f;

    [Setting]
    internal float _range = 8f;

    [Setting]
    internal Color _color = Color.White;

    private MeshRenderer _renderer = null!;

    public float Range
    {
        get => _range;
        set
        {
            if (value == _range)
                return;
            _range = value;
            Rebuild();
        }
    }

    protected override void OnCreate()
    {
        _renderer = Get<MeshRenderer>()!;
        Rebuild();
    }

    private void Rebuild()
    {
        if (_renderer == null)
            return;

        var mesh = new Mesh("Vision cone");
        var apex = mesh.AddVertex(Vector3.Zero, Vector3.Up, _color);
        var rim = new int[Segments + 1];
        for (var i = 0; i <= Segments; i++)
        {
            var degrees = -_angle / 2f + _angle * i / Segments;
            var way = Quaternion.Euler(0f, degrees, 0f) * Vector3.Forward;
            // Fainter towards the rim, so that the cone reads as a reach rather than a wall.
            rim[i] = mesh.AddVertex(way * _range, Vector3.Up, _color.WithAlpha(_color.A * RimShare));
        }
        for (var i = 0; i < Segments; i++)
            mesh.AddTriangle(apex, rim[i], rim[i + 1]);
        _renderer.Mesh = mesh;
    }
}
