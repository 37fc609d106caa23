using System.Runtime.InteropServices;

namespace Cobbleholm.Engine;

/// <summary>Triangles of any number, made at run time. The front of (a, b, c) faces cross(b - a, c - a).</summary>
/// <remarks>Normals, colours and texture coordinates are optional: flat, white and zero where missing.</remarks>
public sealed class Mesh : RenderAsset
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _triangles = [];
    private Bounds? _bounds;
    private Vector3[]? _hullDirections;

    public Mesh(string name = "") => Name = name;

    public ReadOnlySpan<Vector3> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<Vector3> Normals => CollectionsMarshal.AsSpan(_normals);
    public ReadOnlySpan<Color> Colors => CollectionsMarshal.AsSpan(_colors);
    public ReadOnlySpan<Vector2> Uvs => CollectionsMarshal.AsSpan(_uvs);

    /// <summary>Three vertex indices per triangle.</summary>
    public ReadOnlySpan<int> Triangles => CollectionsMarshal.AsSpan(_triangles);

    public int VertexCount => _vertices.Count;

    /// <summary>Rises with every edit.</summary>
    internal int Version { get; private set; }

    /// <summary>The box around the vertices; it follows every edit.</summary>
    public Bounds Bounds => _bounds ??= MeasureBounds();

    /// <summary>Per vertex, the way an outline grows: shared by the faces that meet there, so it has no cracks.</summary>
    internal ReadOnlySpan<Vector3> HullDirections => _hullDirections ??= MeasureHullDirections();

    /// <summary>A white box around the origin.</summary>
    public static Mesh Box(Vector3 size) => new Mesh("Box").AddBox(Vector3.Zero, size, Color.White);

    /// <summary>A white rectangle around the origin that lies flat and faces up.</summary>
    /// <param name="tiles">Squares along each side: a broad surface in tiles can be drawn only where it shows.</param>
    public static Mesh Plane(float width, float depth, int tiles = 1)
    {
        var plane = new Mesh("Plane");
        var size = new Vector2(width, depth) / tiles;
        for (var row = 0; row < tiles; row++)
        for (var column = 0; column < tiles; column++)
        {
            float x = -width / 2 + column * size.X,
                z = -depth / 2 + row * size.Y;
            plane.AddQuad(
                new(x, 0, z),
                new(x, 0, z + size.Y),
                new(x + size.X, 0, z + size.Y),
                new(x + size.X, 0, z),
                Color.White
            );
        }
        return plane;
    }

    /// <summary>One mesh of all the pieces, each moved by its matrix.</summary>
    public static Mesh Combine(IEnumerable<(Mesh Mesh, Matrix4x4 Placement)> pieces)
    {
        var combined = new Mesh("Combined");
        foreach (var (mesh, placement) in pieces)
            combined.Append(mesh, placement);
        return combined;
    }

    public void SetVertices(ReadOnlySpan<Vector3> vertices) => Replace(_vertices, vertices);

    public void SetNormals(ReadOnlySpan<Vector3> normals) => Replace(_normals, normals);

    public void SetTriangles(ReadOnlySpan<int> triangles) => Replace(_triangles, triangles);

    public void Clear()
    {
        _vertices.Clear();
        _normals.Clear();
        _colors.Clear();
        _uvs.Clear();
        _triangles.Clear();
        OnEdited();
    }

    public Mesh Clone() => new Mesh(Name).Append(this, Matrix4x4.Identity);

    /// <summary>Makes room for more vertices and vertex indices, so that adding that many copies nothing.</summary>
    public void Reserve(int vertices, int indices)
    {
        var count = _vertices.Count + vertices;
        _vertices.EnsureCapacity(count);
        _normals.EnsureCapacity(count);
        _colors.EnsureCapacity(count);
        _uvs.EnsureCapacity(count);
        _triangles.EnsureCapacity(_triangles.Count + indices);
    }

    /// <summary>Adds a vertex and gives its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Color color, Vector2 uv = default)
    {
        CompleteChannels();
        _vertices.Add(position);
        _normals.Add(normal);
        _colors.Add(color);
        _uvs.Add(uv);
        OnEdited();
        return _vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
        OnEdited();
    }

    /// <summary>Adds a flat face, given from its front as bottom left, top left, top right, bottom right.</summary>
    public Mesh AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        var normal = Vector3.Cross(c - a, d - b).Normalized;
        var first = AddVertex(a, normal, color, new(0, 0));
        AddVertex(b, normal, color, new(0, 1));
        AddVertex(c, normal, color, new(1, 1));
        AddVertex(d, normal, color, new(1, 0));
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
        return this;
    }

    public Mesh AddBox(Vector3 center, Vector3 size, Color color) =>
        AddBox(center, size, Quaternion.Identity, color);

    public Mesh AddBox(Vector3 center, Vector3 size, Quaternion rotation, Color color)
    {
        var x = Vector3.Transform(new Vector3(size.X / 2, 0, 0), rotation);
        var y = Vector3.Transform(new Vector3(0, size.Y / 2, 0), rotation);
        var z = Vector3.Transform(new Vector3(0, 0, size.Z / 2), rotation);
        AddFace(center - z, x, y, color);
        AddFace(center + z, -x, y, color);
        AddFace(center - x, -z, y, color);
        AddFace(center + x, z, y, color);
        AddFace(center + y, x, z, color);
        return AddFace(center - y, x, -z, color);
    }

    /// <summary>Adds a face from its centre and the half edges that run right and up as seen from its front.</summary>
    public Mesh AddFace(Vector3 center, Vector3 right, Vector3 up, Color color) =>
        AddQuad(center - right - up, center - right + up, center + right + up, center + right - up, color);

    /// <summary>Adds a copy of another mesh, moved by a matrix and with its colours multiplied by a tint.</summary>
    public Mesh Append(Mesh piece, Matrix4x4 placement, Color? tint = null)
    {
        CompleteChannels();
        piece.CompleteChannels();
        var (first, vertexCount, indexCount) = (_vertices.Count, piece.VertexCount, piece._triangles.Count);
        var turn = NormalMatrix(placement, out var mirrored);
        for (var i = 0; i < vertexCount; i++)
        {
            _vertices.Add(Vector3.Transform(piece._vertices[i], placement));
            _normals.Add(Vector3.TransformNormal(piece._normals[i], turn).Normalized);
            _colors.Add(piece._colors[i] * (tint ?? Color.White));
            _uvs.Add(piece._uvs[i]);
        }
        for (var i = 0; i + 2 < indexCount; i += 3)
        {
            _triangles.Add(first + piece._triangles[i]);
            _triangles.Add(first + piece._triangles[i + (mirrored ? 2 : 1)]);
            _triangles.Add(first + piece._triangles[i + (mirrored ? 1 : 2)]);
        }
        OnEdited();
        return this;
    }

    /// <summary>The matrix that turns normals (to be normalised afterwards); unlike an inverse it survives a zero scale.</summary>
    internal static Matrix4x4 NormalMatrix(in Matrix4x4 m, out bool mirrored)
    {
        Vector3 x = new(m.M11, m.M12, m.M13),
            y = new(m.M21, m.M22, m.M23),
            z = new(m.M31, m.M32, m.M33);
        Vector3 a = Vector3.Cross(y, z),
            b = Vector3.Cross(z, x),
            c = Vector3.Cross(x, y);
        mirrored = Vector3.Dot(x, a) < 0;
        var longest = MathF.Sqrt(
            MathF.Max(a.LengthSquared(), MathF.Max(b.LengthSquared(), c.LengthSquared()))
        );
        var scale = (mirrored ? -1 : 1) / MathF.Max(longest, 1e-20f);
        return new Matrix4x4(a.X, a.Y, a.Z, 0, b.X, b.Y, b.Z, 0, c.X, c.Y, c.Z, 0, 0, 0, 0, 0) * scale;
    }

    /// <summary>Brings normals, colours and texture coordinates to one entry per vertex.</summary>
    internal void CompleteChannels()
    {
        if (_normals.Count != _vertices.Count)
            MeasureNormals();
        Resize(_colors, Color.White);
        Resize(_uvs, Vector2.Zero);
    }

    private void Resize<T>(List<T> channel, T filler)
    {
        if (channel.Count > _vertices.Count)
            CollectionsMarshal.SetCount(channel, _vertices.Count);
        while (channel.Count < _vertices.Count)
            channel.Add(filler);
    }

    private void Replace<T>(List<T> channel, ReadOnlySpan<T> values)
    {
        CollectionsMarshal.SetCount(channel, values.Length);
        values.CopyTo(CollectionsMarshal.AsSpan(channel));
        OnEdited();
    }

    private void OnEdited()
    {
        Version++;
        _bounds = null;
        _hullDirections = null;
        NotifyUsers();
    }

    private void MeasureNormals()
    {
        CollectionsMarshal.SetCount(_normals, _vertices.Count);
        var normals = CollectionsMarshal.AsSpan(_normals);
        normals.Clear();
        for (var i = 0; i + 2 < _triangles.Count; i += 3)
        {
            var (a, b, c) = (_triangles[i], _triangles[i + 1], _triangles[i + 2]);
            var normal = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += normal;
            normals[b] += normal;
            normals[c] += normal;
        }
        foreach (ref var normal in normals)
            normal = normal == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(normal);
    }

    private Bounds MeasureBounds()
    {
        if (_vertices.Count == 0)
            return default;
        Vector3 min = _vertices[0],
            max = min;
        foreach (var vertex in Vertices)
            (min, max) = (Vector3.Min(min, vertex), Vector3.Max(max, vertex));
        return new Bounds((min + max) / 2, max - min);
    }

    private Vector3[] MeasureHullDirections()
    {
        CompleteChannels();
        var reach = new Dictionary<Vector3, (Vector3 Low, Vector3 High)>();
        for (var i = 0; i < _vertices.Count; i++)
        {
            ref var seen = ref CollectionsMarshal.GetValueRefOrAddDefault(reach, Snap(_vertices[i]), out _);
            seen = (Vector3.Min(seen.Low, _normals[i]), Vector3.Max(seen.High, _normals[i]));
        }
        return [.. _vertices.Select(vertex => reach[Snap(vertex)]).Select(seen => seen.Low + seen.High)];

        static Vector3 Snap(Vector3 vertex) => Vector3.Round(vertex * 1000) + Vector3.Zero;
    }
}
