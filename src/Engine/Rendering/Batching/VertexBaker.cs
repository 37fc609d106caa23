/*
 * Fills a caller's span with one vertex per mesh vertex, in mesh order. Outlines take a path of
 * their own; other shaders go through placing, painting, texture mapping and, for fill and shine,
 * a measured Edge value. Placing comes first because it overwrites whole vertices, and the later
 * steps add to them or read the position and normal it left. The span's length drives the loops,
 * so the mesh's channels need at least that many entries.
 */
namespace Cobbleholm.Engine;

/// <summary>Turns a mesh, its placement and its material into the vertices that are drawn.</summary>
internal static class VertexBaker
{
    private const float UnitsPerOutlineWidth = 0.001f;

    /// <summary>Outline directions reach a box's corner, so they are shortened to fit their bytes.</summary>
    private const float HullPacking = 0.5f;

    public static void Bake(
        Mesh mesh,
        in Matrix4x4 placement,
        in Surface surface,
        Span<DrawVertex> vertices,
        bool inWorld = true
    )
    {
        if (surface.Shader == Shader.Outline)
        {
            BakeOutline(
                mesh,
                placement,
                surface.Tint,
                surface.Float(ShaderProperty.OutlineWidth, 40),
                vertices
            );
            return;
        }
        Place(mesh, placement, vertices);
        Paint(mesh.Colors, surface, vertices);
        // A pattern exists only where there is no picture, so at most one mapping runs; with
        // neither, Uv stays at the zero that Place left.
        if (surface.Pattern is not null)
            MapToCells(mesh, inWorld && IsOnGrid(placement), vertices);
        else if (surface.Picture is not null)
            Map(mesh.Uvs, surface.Material, vertices);
        if (surface.Shader == Shader.Fill)
            MeasureFill(surface, vertices);
        else if (surface.Shader == Shader.Shine)
            MeasureShine(mesh.Vertices, surface, vertices);
    }

    public static void BakeOutline(
        Mesh mesh,
        in Matrix4x4 placement,
        Vector4 color,
        float width,
        Span<DrawVertex> vertices
    )
    {
        var positions = mesh.Vertices;
        var directions = mesh.HullDirections;
        for (var i = 0; i < vertices.Length; i++)
        {
            // Dividing by HullPacking undoes the shortening of the direction below: width 40 gives
            // 40 * 0.001 / 0.5 = 0.08, to go with a direction at half length.
            vertices[i] = new DrawVertex
            {
                Position = Vector3.Transform(positions[i], placement),
                Color = Pixel.From(color),
                Edge = width * UnitsPerOutlineWidth / HullPacking,
            };
            // Normalizing after the transform keeps the placement's scale out of the outline's
            // width; the length comes from the mesh's own direction instead. A box corner's 1.73
            // becomes 0.87, and the cap of 1.8 keeps the packed length within 0.9.
            var direction = Vector3.TransformNormal(directions[i], placement).Normalized;
            SetNormal(ref vertices[i], direction * (MathF.Min(directions[i].Length(), 1.8f) * HullPacking));
        }
    }

    private static void Place(Mesh mesh, in Matrix4x4 placement, Span<DrawVertex> vertices)
    {
        // This has to run before the channels are read, here and in the later steps of Bake.
        mesh.CompleteChannels();
        var positions = mesh.Vertices;
        var normals = mesh.Normals;
        var turn = Mesh.NormalMatrix(placement, out _);
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] = new DrawVertex { Position = Vector3.Transform(positions[i], placement) };
            SetNormal(ref vertices[i], Vector3.TransformNormal(normals[i], turn).Normalized);
        }
    }

    private static void SetNormal(ref DrawVertex vertex, Vector3 normal)
    {
        // The cast cuts off the fraction, so a component of 1 becomes 127 and -1 becomes -127.
        // Components beyond about 1 in size would not fit an sbyte, so callers pass vectors no
        // longer than that.
        normal *= 127.4f;
        (vertex.NormalX, vertex.NormalY, vertex.NormalZ) = (
            (sbyte)normal.X,
            (sbyte)normal.Y,
            (sbyte)normal.Z
        );
    }

    private static void Paint(ReadOnlySpan<Color> colors, in Surface surface, Span<DrawVertex> vertices)
    {
        var (tint, grey, flash) = (surface.Tint, surface.Grey, surface.Flash);
        var greyTint = surface.Vector(ShaderProperty.TintColor, Vector4.One).AsVector3();
        var greyPeak = MathF.Max(greyTint.X, MathF.Max(greyTint.Y, greyTint.Z));
        // The tint is split into a peak and a hue whose largest channel is 1, so that BelowWhite
        // can bend the brightness without shifting the hue. A black tint has no hue, and the check
        // avoids dividing by zero.
        var greyHue = greyPeak > 0 ? greyTint / greyPeak : Vector3.Zero;
        var greyBase =
            surface.Vector(ShaderProperty.Color, Vector4.One).AsVector3() * new Vector3(0.3f, 0.55f, 0.15f);
        for (var i = 0; i < vertices.Length; i++)
        {
            var own = colors[i].ToVector();
            var color = own * tint;
            var rgb = color.AsVector3();
            // Starts from the mesh's own colour, not the tinted one, since base colour and tint
            // peak are already in the factors; otherwise they would count twice.
            var lightness = Vector3.Dot(own.AsVector3(), greyBase) * greyPeak;
            rgb = Vector3.Lerp(rgb, greyHue * BelowWhite(lightness), grey);
            // Flash is mixed in last, so at 1 it covers grey and tint alike, while alpha stays as
            // it was.
            vertices[i].Color = Pixel.From(new Vector4(Vector3.Lerp(rgb, Vector3.One, flash), color.W));
            vertices[i].Glow = (sbyte)(flash * 127);
        }
    }

    /// <summary>
    /// A bright tint would carry light colours past white, where each channel clips on its own: the hue turns
    /// lemon and every face under the sun comes out the same. A soft shoulder keeps them short of it, and in order,
    /// so that the light still shades them.
    /// </summary>
    private static float BelowWhite(float lightness)
    {
        const float Knee = 0.75f,
            Room = 0.2f;
        var over = lightness - Knee;
        // Lightness 1 gives 0.75 + 0.2 * 0.25 / 0.45, about 0.86, and the result stays under 0.95
        // however bright the input. The curve leaves the knee at slope 1, so no step shows there.
        return over <= 0 ? lightness : Knee + Room * over / (over + Room);
    }

    private static void Map(ReadOnlySpan<Vector2> uvs, Material material, Span<DrawVertex> vertices)
    {
        for (var i = 0; i < vertices.Length; i++)
            vertices[i].Uv = uvs[i] * material.TextureScale + material.TextureOffset;
    }

    /// <summary>
    /// Quarter turns pass and a 45 degree turn fails, as 0.71 is not whole. The position is doubled
    /// so that half units pass too: 2.5 becomes 5, but 2.25 becomes 4.5 and fails.
    /// </summary>
    private static bool IsOnGrid(in Matrix4x4 m) =>
        IsWhole(m[0]) && IsWhole(m[1]) && IsWhole(m[2]) && IsWhole(m[3] * 2);

    private static bool IsWhole(Vector4 value) =>
        Vector4.DistanceSquared(value, Vector4.Round(value)) < 1e-5f;

    /// <summary>What stands on the grid shares the world's cells; what is carried or thrown keeps its own.</summary>
    private static void MapToCells(Mesh mesh, bool onGrid, Span<DrawVertex> vertices)
    {
        var corner = mesh.Bounds.Min;
        for (var i = 0; i < vertices.Length; i++)
        {
            // Off the grid, the mesh's untransformed positions are measured from its lowest
            // corner, so the pattern travels and turns with the object.
            var at = onGrid ? vertices[i].Position : mesh.Vertices[i] - corner;
            var facing = Vector3.Abs(onGrid ? vertices[i].Normal : mesh.Normals[i]);
            // Faces that look mostly up or down map x and z. Walls keep y upright and run along
            // the horizontal axis they face least, so the pattern isn't smeared.
            vertices[i].Uv = facing.Y > 0.6f ? new(at.X, at.Z) : new(facing.X > facing.Z ? at.Z : at.X, at.Y);
        }
    }

    private static void MeasureFill(in Surface surface, Span<DrawVertex> vertices)
    {
        // With the limits unset, a FillValue of 0.25 puts the level at 0.25. Edge is then the
        // signed height above it, taken from the placed position: y = 1 gives 0.75, and below the
        // level it is negative.
        var level = float.Lerp(
            surface.Float(ShaderProperty.MinY),
            surface.Float(ShaderProperty.MaxY, 1),
            surface.Float(ShaderProperty.FillValue)
        );
        foreach (ref var vertex in vertices)
            vertex.Edge = vertex.Position.Y - level;
    }

    private static void MeasureShine(
        ReadOnlySpan<Vector3> positions,
        in Surface surface,
        Span<DrawVertex> vertices
    )
    {
        Vector3 from = surface.Vector(ShaderProperty.BoundsMin).AsVector3(),
            to = surface.Vector(ShaderProperty.BoundsMax).AsVector3();
        var band = Vector3.Lerp(from, to, surface.Float(ShaderProperty.PlanePosition));
        // Scales the direction so that Edge counts shine widths from the plane: at width 0.1, a
        // point 0.05 past it gets 0.5. The floor of 0.001 keeps a zero width from dividing by
        // zero. Positions are the mesh's own, so the bounds must be in mesh space.
        var across =
            (to - from).Normalized / MathF.Max(0.001f, surface.Float(ShaderProperty.ShineWidth, 0.1f));
        for (var i = 0; i < vertices.Length; i++)
            vertices[i].Edge = Vector3.Dot(positions[i] - band, across);
    }
}
