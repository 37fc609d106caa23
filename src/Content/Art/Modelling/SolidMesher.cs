/*
 * Makes a single mesh from the solids of a Shape, for models and undergrowth alike. Of tints each
 * solid and sends it to AppendBox, or to AppendPrism if it has sides; both work in the solid's own
 * space, standing on its origin, and leave it to AppendVertex to apply the placement and shade by
 * height. Faces get their winding from the vertex normals through OutwardFaces, so vertices need
 * true normals before their faces are added. Only when all faces stand does Of lean the normals
 * skywards.
 */
namespace Cobbleholm.Content;

/// <summary>Turns a shape's solids into triangles: soft-edged, a little uneven in colour, darker towards their feet.</summary>
internal static class SolidMesher
{
    private const float FootShade = 0.84f;
    private const float Unevenness = 0.025f;
    private const float WidestBevel = 0.06f;

    /// <summary>Below this a bevel is about a pixel wide in play, and not worth its triangles.</summary>
    private const float NarrowestBevel = 0.034f;

    /// <param name="softness">How far normals lean skywards: the more, the more evenly the sides are lit.</param>
    public static Mesh Of(string name, Shape shape, float softness)
    {
        var mesh = new Mesh(name);
        foreach (var solid in shape.Solids)
        {
            // Scatter takes whole numbers, so positions are spread by 37 first: solids at 0.25 and
            // 0.3 become 9 and 11 and can differ in shade.
            var spot = solid.Placement.Translation * 37;
            var shade = 1 + Unevenness * Scatter.Signed((int)spot.X, (int)spot.Z, (int)spot.Y);
            var placed = solid with { Color = solid.Color.Shade(shade) };
            if (solid.Sides == 0)
                AppendBox(mesh, placed);
            else
                AppendPrism(mesh, placed);
        }
        // This has to come last. With a softness of 1.5 an underside's normal of -1 becomes 0.5
        // and points up, which would turn its faces inside out if they were wound afterwards.
        mesh.SetNormals([
            .. mesh.Normals.ToArray().Select(normal => (normal + Vector3.Up * softness).Normalized),
        ]);
        return mesh;
    }

    /// <summary>Each face is inset, and the strips between faces blend their normals, which rounds the edges.</summary>
    private static void AppendBox(Mesh mesh, Shape.Solid box)
    {
        var half = box.Size / 2;
        // Takes 0.3 of the smallest half extent, counting a narrowed top, so insets from opposite
        // edges cannot meet. A unit cube would get 0.15 and is held to 0.06; a box less than about
        // 0.23 across gets none.
        var bevel = MathF.Min(
            WidestBevel,
            0.3f * MathF.Min(half.Y, MathF.Min(half.X, half.Z) * MathF.Min(1, box.Taper))
        );
        if (bevel < NarrowestBevel)
            bevel = 0;

        var first = mesh.VertexCount;
        // Every corner has three vertices, one for the face across each axis, so that each face
        // keeps its own normal. At relies on this order.
        for (var corner = 0; corner < 8; corner++)
        for (var axis = 0; axis < 3; axis++)
            AppendBoxVertex(mesh, box, corner, axis, bevel);

        int At(int corner, int axis) => first + corner * 3 + axis;

        for (var axis = 0; axis < 3; axis++)
        {
            var (next, last) = ((axis + 1) % 3, (axis + 2) % 3);
            // Bits 1, 2 and 4 of a corner say whether it lies on the far side in x, y and z. For
            // axis 0 the faces are corners 0, 2, 6, 4 and 1, 3, 7, 5.
            var (along, u, v) = (1 << axis, 1 << next, 1 << last);
            foreach (var side in (ReadOnlySpan<int>)[0, along])
                mesh.AddOutwardQuad(
                    At(side, axis),
                    At(side | u, axis),
                    At(side | u | v, axis),
                    At(side | v, axis)
                );
            // Without a bevel the three vertices of a corner coincide, and the strips would have
            // no area.
            if (bevel == 0)
                continue;
            // The four edges that run along this axis, each joining the two faces that meet there.
            foreach (var edge in (ReadOnlySpan<int>)[0, u, v, u | v])
                mesh.AddOutwardQuad(
                    At(edge, next),
                    At(edge | along, next),
                    At(edge | along, last),
                    At(edge, last)
                );
        }

        for (var corner = 0; bevel > 0 && corner < 8; corner++)
            mesh.AddOutwardTriangle(At(corner, 0), At(corner, 1), At(corner, 2));
    }

    private static void AppendBoxVertex(Mesh mesh, Shape.Solid box, int corner, int axis, float bevel)
    {
        // Turns the corner's bits into -1 or 1 per axis: corner 5 gives (1, -1, 1).
        var sign = new Vector3((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1);
        var normal = Vector3.Zero;
        normal[axis] = sign[axis];

        var half = box.Size / 2;
        var reach = sign.Y > 0 ? half * new Vector3(box.Taper, 1, box.Taper) : half;
        // Insets along the two axes other than the face's own, then lifts the box to stand on its
        // origin. The normal must still be purely along its axis here, or the inset would be off.
        var point = sign * reach - (sign - normal) * bevel + new Vector3(0, half.Y, 0);
        if (axis != 1)
            normal.Y = half[axis] * (1 - box.Taper) / box.Size.Y;
        AppendVertex(mesh, box, point, normal);
    }

    private static void AppendPrism(Mesh mesh, Shape.Solid prism)
    {
        var step = MathF.Tau / prism.Sides;
        // The width is measured between flat sides, so corners lie further out: eight sides of
        // width 1 need a radius of about 0.541.
        var radius = prism.Size.X / 2 / MathF.Cos(step / 2);
        var slope = prism.Size.X / 2 * (1 - prism.Taper) / prism.Size.Y;

        Vector3 Heading(float side) => new(MathF.Sin(side * step), 0, MathF.Cos(side * step));
        Vector3 Foot(int side) => Heading(side - 0.5f) * radius;
        Vector3 Top(int side) => Foot(side) * prism.Taper + Vector3.UnitY * prism.Size.Y;

        for (var side = 0; side < prism.Sides; side++)
        {
            var normal = Heading(side) + Vector3.UnitY * slope;
            // Sides share no vertices, which keeps the edges between them crisp. On a spike the
            // two top corners coincide, and the empty triangle is dropped by AddOutwardTriangle.
            mesh.AddOutwardQuad(
                AppendVertex(mesh, prism, Foot(side), normal),
                AppendVertex(mesh, prism, Foot(side + 1), normal),
                AppendVertex(mesh, prism, Top(side + 1), normal),
                AppendVertex(mesh, prism, Top(side), normal)
            );
        }

        AppendCap(mesh, prism, Foot, -Vector3.UnitY);
        if (prism.Taper > 0)
            AppendCap(mesh, prism, Top, Vector3.UnitY);
    }

    private static void AppendCap(Mesh mesh, Shape.Solid prism, Func<int, Vector3> rim, Vector3 normal)
    {
        var first = mesh.VertexCount;
        for (var side = 0; side < prism.Sides; side++)
            AppendVertex(mesh, prism, rim(side), normal);
        // A fan from the first rim vertex, which takes two triangles fewer than there are sides.
        for (var side = 2; side < prism.Sides; side++)
            mesh.AddOutwardTriangle(first, first + side - 1, first + side);
    }

    private static int AppendVertex(Mesh mesh, Shape.Solid solid, Vector3 point, Vector3 normal)
    {
        // Height is measured in the model, so that a solid lying on its side is still darker underneath.
        var half = solid.Size / 2;
        var up = new Vector3(solid.Placement.M12, solid.Placement.M22, solid.Placement.M32);
        // Half the solid's height as it lies; dividing by it cancels any scale and runs the shade
        // from 0 at the foot to 1 at the top. The clamp catches points beyond the plain size, such
        // as a widened top or a prism's corners.
        var reach = Vector3.Dot(Vector3.Abs(up), half);
        var height = Math.Clamp(0.5f + Vector3.Dot(point - Vector3.UnitY * half.Y, up) / (2 * reach), 0, 1);
        return mesh.AddVertex(
            Vector3.Transform(point, solid.Placement),
            Vector3.Normalize(Vector3.TransformNormal(normal, solid.Placement)),
            solid.Color.Shade(float.Lerp(FootShade, 1, height))
        );
    }
}
