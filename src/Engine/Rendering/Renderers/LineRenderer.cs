namespace Cobbleholm.Engine;

/// <summary>Draws a ribbon through a list of points. Its texture runs once along the line unless it is tiled.</summary>
public sealed class LineRenderer : Renderer
{
    private static readonly Material Plain = new(Shader.Transparent);

    private readonly Mesh _mesh = new();

    [Setting]
    public List<Vector3> Points { get; set; } = [];

    /// <summary>Whether the points are in the world, rather than in the object's own space.</summary>
    [Setting]
    public bool WorldSpace { get; set; } = true;

    [Setting]
    public float StartWidth { get; set; } = 0.1f;

    [Setting]
    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Whether the ribbon lies level, rather than turning to the camera.</summary>
    [Setting]
    public bool Flat { get; set; }

    /// <summary>Whether the texture repeats once per unit of length.</summary>
    [Setting]
    public bool Tiled { get; set; }

    internal override Matrix4x4 Placement => Matrix4x4.Identity;
    internal override bool FacesCamera => true;
    private protected override Material DefaultMaterial => Plain;

    public void SetPoints(params ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    /// <summary>A new mesh of the ribbon as a camera sees it, with or without its object's placement.</summary>
    public Mesh BakeMesh(Camera? camera, bool useTransform) =>
        Build(
            new Mesh("Line"),
            camera,
            useTransform && !WorldSpace ? Transform.WorldMatrix : Matrix4x4.Identity
        );

    internal override Mesh BuildMesh(Camera? camera) =>
        Build(_mesh, camera, WorldSpace ? Matrix4x4.Identity : Transform.WorldMatrix);

    private Mesh Build(Mesh mesh, Camera? camera, Matrix4x4 toWorld)
    {
        mesh.Clear();
        float length = 0,
            travelled = 0;
        for (var i = 1; i < Points.Count; i++)
            length += Vector3.Distance(At(i - 1), At(i));
        for (var i = 0; i < Points.Count && length > 0; i++)
        {
            var point = At(i);
            travelled += Vector3.Distance(At(i - 1), point);
            var share = travelled / length;
            var facing =
                Flat || camera == null ? Vector3.UnitY : (camera.Transform.Position - point).Normalized;
            var side =
                Mitre(point - At(i - 1), At(i + 1) - point, facing)
                * (float.Lerp(StartWidth, EndWidth, share) / 2);
            var u = Tiled ? travelled : share;
            var first = mesh.AddVertex(point - side, facing, Color.White, new(u, 1));
            mesh.AddVertex(point + side, facing, Color.White, new(u, 0));
            if (i == 0)
                continue;
            mesh.AddTriangle(first - 2, first, first + 1);
            mesh.AddTriangle(first - 2, first + 1, first - 1);
        }
        return mesh;

        Vector3 At(int index) => Vector3.Transform(Points[Math.Clamp(index, 0, Points.Count - 1)], toWorld);
    }

    /// <summary>The sideways direction at a bend, lengthened so that the ribbon keeps its width.</summary>
    private static Vector3 Mitre(Vector3 before, Vector3 after, Vector3 facing)
    {
        Vector3 first = Vector3.Cross(facing, before).Normalized,
            second = Vector3.Cross(facing, after).Normalized;
        var side = (first + second).Normalized;
        return side / MathF.Max(0.5f, MathF.Max(Vector3.Dot(side, first), Vector3.Dot(side, second)));
    }
}
