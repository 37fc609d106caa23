using static Client.RotationXZ;

namespace Cobbleholm.Content;

/// <summary>The first building: a log cabin with a tiled roof, its gable to the road.</summary>
public static class Cabin
{
    public const string Name = "Cabin";

    /// <summary>The middle of the doorway, at floor level. It is two blocks wide and two and a half high.</summary>
    public static readonly Vector3 Doorway = LandingSites.Cabin.Origin + new Vector3(4, 0.5f, 1.5f);

    /// <summary>The space between the walls, from the floor to the eaves.</summary>
    public static readonly Bounds Room = new(
        LandingSites.Cabin.Origin + new Vector3(4, 1.75f, 4),
        new(6, 2.5f, 4)
    );

    public static VoxelStructure Place(SceneObject parent) => Draw().Place(parent, LandingSites.Cabin.Origin);

    private static Blueprint Draw()
    {
        var cabin = new Blueprint(Name)
        {
            ['_'] = Block.Lower(Blocks.BoardSlab),
            ['L'] = Blocks.Logs,
            ['B'] = Blocks.Beam,
            ['P'] = Blocks.Plaster,
            ['o'] = Blocks.Glass,
        };

        cabin
            .Zone("Floor")
            .AsFloor()
            .Layers(
                at: (1, 0, 0),
                """
                ______
                ______
                ______
                ______
                ..__..
                .____.
                """
            );
        cabin
            .Zone("Walls")
            .Layers(
                at: (0, 0, 1),
                """
                BLLLLLLB  BLL..LLB  BLLLLLLB
                L......L  L......L  L......L
                L......L  .......L  L......L
                L......L  .......L  L......L
                L......L  L......L  L......L
                BLL..LLB  B.L..L.B  BLL..LLB
                """
            );
        cabin
            .Zone("Chimney")
            .Box(Blocks.Cobblestone, at: (8, 0, 3), size: (1, 2, 2))
            .Box(Blocks.StoneBricks, at: (8, 2, 4), size: (1, 4, 1))
            .Set(Block.Rising(Blocks.StoneStairs, Forward), 8, 2, 3)
            .Set(Blocks.Cobblestone, 8, 6, 4)
            .Layers(
                at: (0, 1, 1),
                """
                ...oo...
                ........
                o.......
                o.......
                ........
                .o....o.
                """
            );
        cabin
            .Zone("Gables")
            .AsRoof()
            .Layers(
                at: (1, 3, 1),
                """
                BBBBBB  .PPPP.  ..PP..
                ......  ......  ......
                ......  ......  ......
                ......  ......  ......
                ......  ......  ......
                BBBBBB  .PooP.  ..PP..
                """
            );
        DrawRoof(cabin.Zone("Roof").AsRoof());
        return cabin;
    }

    private static void DrawRoof(ZonePlan roof)
    {
        for (var step = 0; step < 4; step++)
        {
            roof.Box(Block.Rising(Blocks.RoofStairs, Right), at: (step, 3 + step, 1), size: (1, 1, 6));
            roof.Box(Block.Rising(Blocks.RoofStairs, Left), at: (7 - step, 3 + step, 1), size: (1, 1, 6));
            foreach (var verge in (int[])[0, 7])
            {
                roof.Set(Block.Rising(Blocks.BoardStairs, Right), step, 3 + step, verge);
                roof.Set(Block.Rising(Blocks.BoardStairs, Left), 7 - step, 3 + step, verge);
            }
        }
    }
}
