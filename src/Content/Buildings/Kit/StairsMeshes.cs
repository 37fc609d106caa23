/*
 * Builds the meshes and colliders for straight stairs and for inner and outer corners, upright and
 * upside down. A shape is a list of high corners: Steps turns it into boxes, Ramp into a slope,
 * and Sides and Angles add the three other turns. The stair types share the one config.
 */
namespace Cobbleholm.Content;

/// <summary>The steps that stairs show, and the ramps that they are walked on as.</summary>
internal static class StairsMeshes
{
    // Clockwise from the north-east, as seen from above.
    private static readonly Vector3[] Corners = [new(1, 0, 1), new(1, 0, -1), new(-1, 0, -1), new(-1, 0, 1)];

    /// <summary>
    /// High corners as indices into Corners, before any turn: 3 and 0 are the north side, and Inner
    /// leaves only the south-west low.
    /// </summary>
    private static readonly int[] Straight = [3, 0];
    private static readonly int[] Inner = [3, 0, 1];
    private static readonly int[] Outer = [0];

    public static Stairs2_VVS_Config Config => Assets.Once("Blocks/Stairs", Build);

    /// <summary>
    /// The upside-down variants collide as steps, not ramps, because their top is flat.
    /// </summary>
    private static Stairs2_VVS_Config Build() =>
        new()
        {
            _upCross = Sides(Steps(Straight, up: 1)),
            _downCross = Sides(Steps(Straight, up: -1)),
            _upInCorner = Angles(Steps(Inner, up: 1)),
            _downInCorner = Angles(Steps(Inner, up: -1)),
            _upOutCorner = Angles(Steps(Outer, up: 1)),
            _downOutCorner = Angles(Steps(Outer, up: -1)),
            _upCrossCollider = Sides(Ramp(Straight)),
            _upInCornerCollider = Angles(Ramp(Inner)),
            _upOutCornerCollider = Angles(Ramp(Outer)),
            _downCrossCollider = Sides(Steps(Straight, up: -1)),
            _downInCornerCollider = Angles(Steps(Inner, up: -1)),
            _downOutCornerCollider = Angles(Steps(Outer, up: -1)),
        };

    private static Stairs2_VVS_Config.HorizontalVoxels Sides(Mesh mesh) =>
        new(mesh, Turned(mesh, 90), Turned(mesh, 180), Turned(mesh, 270));

    private static Stairs2_VVS_Config.CornerVoxels Angles(Mesh mesh) =>
        new(mesh, Turned(mesh, 90), Turned(mesh, 180), Turned(mesh, 270));

    private static Mesh Turned(Mesh mesh, float yaw) =>
        new Mesh(mesh.Name).Append(mesh, Matrix4x4.CreateFromQuaternion(Quaternion.Euler(0, yaw, 0)));

    private static Mesh Steps(int[] highCorners, int up)
    {
        var mesh = new Mesh("Stairs").AddBox(new(0, -0.25f * up, 0), new(1, 0.5f, 1), Color.White);
        if (highCorners.Length > 1)
            mesh.AddBox(new(0, 0.25f * up, 0.25f), new(1, 0.5f, 0.5f), Color.White);
        // This compares references, so callers must pass the fields above, not equal arrays. For
        // Inner the last corner is 1, which puts the box at (0.25, 0.25, -0.25) when up is 1.
        if (highCorners != Straight)
            mesh.AddBox((Corners[highCorners[^1]] + Vector3.Up * up) / 4, new(0.5f), Color.White);
        return mesh;
    }

    private static Mesh Ramp(int[] highCorners)
    {
        var mesh = new Mesh("Ramp");
        // Vertices 0 to 3 are the bottom corners, 4 to 7 the top ones. A low corner's top falls on
        // its bottom.
        mesh.SetVertices([
            .. Corners.Select(corner => (corner + Vector3.Down) / 2),
            .. Corners.Select(
                (corner, i) => (corner + (highCorners.Contains(i) ? Vector3.Up : Vector3.Down)) / 2
            ),
        ]);
        // The top folds from north-east to south-west, the line about which both corner shapes are
        // symmetrical.
        mesh.SetTriangles([4, 5, 6, 4, 6, 7, 0, 2, 1, 0, 3, 2]);
        for (var i = 0; i < Corners.Length; i++)
        {
            var next = (i + 1) % Corners.Length;
            // A side needs one triangle for each high end. Outer gets two: (0, 1, 4) on the east
            // and (0, 4, 7) on the north, where 7 coincides with 3.
            if (highCorners.Contains(i))
                mesh.AddTriangle(i, next, i + 4);
            if (highCorners.Contains(next))
                mesh.AddTriangle(next, next + 4, i + 4);
        }
        return mesh;
    }
}
