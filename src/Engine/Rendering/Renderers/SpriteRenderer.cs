/*
 * Builds a sprite's mesh in its object's own space, as one face or, when the sprite has a border,
 * as a grid of nine cells. Setting the sprite, colour or size goes through Change, which queues a
 * shown renderer for redrawing; BuildMesh then compares the three with those of the last build and
 * refills its single mesh only if one differs.
 */
namespace Cobbleholm.Engine;

/// <summary>Draws a sprite in the world, centred in its object's x-y plane and seen from both sides.</summary>
public sealed class SpriteRenderer : Renderer
{
    private static readonly Material Plain = new(Shader.Transparent);

    private readonly Mesh _mesh = new();

    /// <summary>
    /// Null until Size is set; until then Size follows the sprite, so one of 200 by 100 pixels at
    /// 100 per unit measures 2 by 1.
    /// </summary>
    [Setting]
    private Vector2? _size;
    private (Sprite?, Color, Vector2) _built;

    /// <summary>Without one, a plain rectangle of <see cref="Size"/> is drawn.</summary>
    [Setting]
    public Sprite? Sprite
    {
        get;
        set => Change(ref field, value);
    }

    [Setting]
    public Color Color
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    /// <summary>In units; the sprite's own until it is set. The sprite's border is not stretched.</summary>
    public Vector2 Size
    {
        get => _size ?? (Sprite is null ? Vector2.Zero : Sprite.Size / Sprite.PixelsPerUnit);
        set => Change(ref _size, value);
    }

    private protected override Material DefaultMaterial => Plain;
    private protected override Texture? OwnTexture => Sprite?.Texture;

    internal override Mesh BuildMesh(Camera? camera)
    {
        // The camera plays no part in the shape, so it is not compared.
        if (_built == (Sprite, Color, Size))
            return _mesh;
        _built = (Sprite, Color, Size);
        _mesh.Clear();
        if (Sprite is { } sprite && sprite.Border != Vector4.Zero)
            AddSlices(sprite);
        else
            _mesh.AddFace(Vector3.Zero, new(Size.X / 2, 0, 0), new(0, Size.Y / 2, 0), Color);
        return _mesh;
    }

    private void AddSlices(Sprite sprite)
    {
        Vector2 low = new(sprite.Border.X, sprite.Border.Y),
            high = new(sprite.Border.Z, sprite.Border.W),
            half = Size / 2;
        ReadOnlySpan<Vector2> uvs =
        [
            Vector2.Zero,
            low / sprite.Size,
            Vector2.One - high / sprite.Size,
            Vector2.One,
        ];
        // Borders keep their own size in units: at Size 3, a border of 20 pixels at 100 per unit
        // cuts at -1.3 and 1.3. Clamping at the middle stops the cuts from crossing when the size
        // is smaller than the borders.
        ReadOnlySpan<Vector2> cuts =
        [
            -half,
            Vector2.Min(low / sprite.PixelsPerUnit - half, Vector2.Zero),
            Vector2.Max(half - high / sprite.PixelsPerUnit, Vector2.Zero),
            half,
        ];
        for (var y = 0; y < 4; y++)
        for (var x = 0; x < 4; x++)
        {
            var corner = _mesh.AddVertex(
                new(cuts[x].X, cuts[y].Y, 0),
                -Vector3.UnitZ,
                Color,
                new(uvs[x].X, uvs[y].Y)
            );
            // The first row and column only supply corners. From then on each vertex closes a
            // cell: corner - 1 is to its left, corner - 4 below it and corner - 5 diagonally
            // below.
            if (x == 0 || y == 0)
                continue;
            _mesh.AddTriangle(corner - 5, corner - 1, corner);
            _mesh.AddTriangle(corner - 5, corner, corner - 4);
        }
    }
}
