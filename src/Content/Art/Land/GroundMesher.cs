/*
 * Builds one mesh of the visible ground from a land's cells. Each cell gets a flat top, then each
 * of its four sides is compared with the neighbour there: a drop gets a wall, with ragged turf on
 * raised cells, and grass level with other ground gets a verge. Neighbours come from Land.CellAt,
 * so lands that this one comes after count too, and no wall is drawn where they meet at equal
 * height. All colour sits in the vertices, varied by cell position.
 */
namespace Cobbleholm.Content;

/// <summary>Draws the tops and cliffs of land cells.</summary>
internal static class GroundMesher
{
    private const float CornerShade = 0.13f;
    private const float VergeLift = 0.012f;
    /// <summary>
    /// A height, not a length: the wall's drop is the cell's top minus this.
    /// </summary>
    private const float CliffFoot = -0.6f;

    private static readonly Color LushGrass = Color.Hex(0x76c447);
    /// <summary>
    /// Unit steps along one axis each. AddEdge relies on that to reach a cell's edge with half a
    /// step and to get a wall one cell wide.
    /// </summary>
    private static readonly (int X, int Z)[] Sides = [(0, -1), (1, 0), (0, 1), (-1, 0)];

    public static Mesh Of(Land land, IEnumerable<LandCell> cells)
    {
        var mesh = new Mesh($"{land.Name} ground");
        foreach (var cell in cells)
        {
            AddTop(mesh, land, cell);
            foreach (var side in Sides)
                AddEdge(
                    mesh,
                    cell,
                    land.CellAt(cell.X + side.X, cell.Z + side.Z),
                    new Vector3(side.X, 0, side.Z)
                );
        }
        return mesh;
    }

    /// <summary>
    /// Grass and gravel brighten with height: level 1 is shaded by 1.00, level 2 by 1.05. The last
    /// step tints every kind of ground by cell.
    /// </summary>
    internal static Color ColorOf(LandCell cell)
    {
        var color = cell.Ground switch
        {
            Ground.Grass => Color
                .Lerp(Palette.Grass, LushGrass, 0.4f + 0.55f * Scatter.Drift(cell.X, cell.Z, 5, salt: 8))
                .Shade(0.95 + 0.05 * cell.Level),
            Ground.Path => Palette.Path,
            Ground.Gravel => Color.Hex(0xcbbfae).Shade(0.95 + 0.05 * cell.Level),
            Ground.Paving => Color.Hex(0xc2b19c),
            _ => Palette.Sand,
        };
        return color.Shade(1 + 0.022 * Scatter.Signed(cell.X, cell.Z));
    }

    private static void AddTop(Mesh mesh, Land land, LandCell cell)
    {
        int Corner(int x, int z)
        {
            // The four cells that meet at this grid corner, from x - 1 and z - 1 up to x and z.
            var around = new Plot(x - 1, z - 1, 2, 2)
                .Cells.Select(near => land.CellAt(near.X, near.Z))
                .ToList();
            // A missing cell compares as false, so open sea casts no shade.
            var higher = around.Count(near => near?.Level > cell.Level);
            // The root makes each further high cell count for less: one gives a factor of 0.87,
            // two about 0.82.
            var color = ColorOf(cell).Shade(1 - CornerShade * MathF.Sqrt(higher));
            return mesh.AddVertex(new Vector3(x, cell.Top, z), Vector3.UnitY, color);
        }

        mesh.AddOutwardQuad(
            Corner(cell.X, cell.Z),
            Corner(cell.X, cell.Z + 1),
            Corner(cell.X + 1, cell.Z + 1),
            Corner(cell.X + 1, cell.Z)
        );
    }

    /// <summary>
    /// A missing neighbour is open sea: the wall then ends at CliffFoot, or at the sea floor for a
    /// cell below level 0.
    /// </summary>
    private static void AddEdge(Mesh mesh, LandCell cell, LandCell? neighbour, Vector3 outward)
    {
        var middle = new Vector3(cell.X + 0.5f, cell.Top, cell.Z + 0.5f) + outward / 2;
        var along = Vector3.Cross(Vector3.UnitY, outward);
        // A higher neighbour draws the wall between the two itself, from its own side. A missing
        // one compares as false and goes on to the wall below.
        if (neighbour?.Level >= cell.Level)
        {
            if (
                cell.Ground == Ground.Grass
                && neighbour.Value.Level == cell.Level
                && neighbour.Value.Ground != Ground.Grass
            )
                AddVerge(mesh, cell, middle, outward, along);
            return;
        }

        // Shallows sink to the sea floor at their edge.
        var drop = cell.Top - (neighbour?.Top ?? (cell.Level < 0 ? Sea.FloorHeight : CliffFoot));
        var rock = cell.Ground switch
        {
            Ground.Sand => Palette.Sand.Shade(0.95),
            Ground.Gravel => Palette.Stone,
            _ => Palette.Earth.Shade(1.1),
        };
        AddWall(mesh, middle, outward, along, drop, rock.Shade(1 + 0.05 * Scatter.Signed(cell.X, cell.Z, 2)));
        // The small step outward keeps the turf from sharing a plane with the wall and flickering.
        if (cell.Level > 0)
            AddTurf(mesh, cell, middle + outward * 0.004f, outward, along);
    }

    /// <summary>The ragged fringe where the cover hangs over a cliff.</summary>
    private static void AddTurf(Mesh mesh, LandCell cell, Vector3 middle, Vector3 outward, Vector3 along)
    {
        for (var strip = -1; strip <= 1; strip++)
        {
            // The cast cuts the lengths into steps of 0.09: a scatter value of 0.5 gives (int)1.5
            // = 1, so 0.25.
            var drop = 0.16f + 0.09f * (int)(3 * Scatter.At(cell.X, cell.Z, 20 + strip));
            AddWall(mesh, middle + along * strip / 3, outward, along / 3, drop, ColorOf(cell).Shade(0.98));
        }
    }

    /// <summary>Grass that creeps over the edge of a path, so that the path is not ruler-straight.</summary>
    private static void AddVerge(Mesh mesh, LandCell cell, Vector3 middle, Vector3 outward, Vector3 along)
    {
        for (var strip = -1; strip <= 1; strip += 2)
        {
            // A scatter value below a third gives 0 and leaves the strip out, which makes the gaps
            // in the fringe.
            var reach = 0.11f * (int)(3 * Scatter.At(cell.X, cell.Z, 30 + strip));
            if (reach > 0)
                mesh.AddFace(
                    middle + along * strip / 4 + outward * reach / 2 + Vector3.UnitY * VergeLift,
                    along / 4,
                    outward * (reach / 2 + 2 * VergeLift),
                    ColorOf(cell)
                );
        }
    }

    private static void AddWall(
        Mesh mesh,
        Vector3 topMiddle,
        Vector3 outward,
        Vector3 width,
        float drop,
        Color color
    )
    {
        var (left, right, down) = (topMiddle - width / 2, topMiddle + width / 2, -Vector3.UnitY * drop);
        var normal = (outward + Vector3.Up * 0.3f).Normalized;
        // The foot darkens with depth up to one block: a drop of 0.5 gives 0.89, and 1 or more
        // gives 0.78.
        var foot = color.Shade(1 - 0.22 * MathF.Min(drop, 1));
        mesh.AddOutwardQuad(
            mesh.AddVertex(left, normal, color),
            mesh.AddVertex(right, normal, color),
            mesh.AddVertex(right + down, normal, foot),
            mesh.AddVertex(left + down, normal, foot)
        );
    }
}
