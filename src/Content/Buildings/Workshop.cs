/*
 * Builds the workshop from one blueprint: footings, timber walls on three sides, a front drawn
 * apart, two roof teeth and a chimney. Place draws it and sets it at the quarry site. The front's
 * upper rows are shaped to fit beneath the teeth, so Tooth and the front's plan have to change
 * together.
 */
using static Client.RotationXZ;

namespace Cobbleholm.Content;

/// <summary>The Quarry's workshop: brick walls under a saw-toothed roof, with a tall chimney and a wide way in.</summary>
public static class Workshop
{
    public const string Name = "Workshop";

    /// <summary>
    /// Two teeth of this width cover the 10 cells of the footings from west to east.
    /// </summary>
    private const int ToothWidth = 5;

    public static VoxelStructure Place(SceneObject parent) =>
        Draw().Place(parent, QuarrySites.Workshop.Origin);

    private static Blueprint Draw()
    {
        var shop = new Blueprint(Name)
        {
            Room = Bounds.FromMinMax(new(1, 0, 1.5f), new(9, 3, 7)),
            ['C'] = Blocks.Cobblestone,
            ['R'] = Blocks.RedBricks,
            ['B'] = Blocks.Boards,
            ['H'] = Blocks.Beam,
            ['P'] = Blocks.Plaster,
            ['o'] = Blocks.Glass,
            ['7'] = Block.Rising(Blocks.LogStairs, Left).UpsideDown(),
            ['F'] = Block.Rising(Blocks.LogStairs, Right).UpsideDown(),
        };

        shop.Zone("Footings")
            .AsFloor()
            .Layers(
                at: (0, 0, 1),
                """
                CCCCCCCCCC
                C........C
                C........C
                C........C
                C........C
                C........C
                CCC....CCC
                """
            );
        shop.Zone("Timber walls")
            .Layers(
                at: (0, 1, 2),
                """
                HBooBBooBH  HBBBBBBBBH
                B........B  B........B
                o........o  B........B
                o........o  B........B
                o........o  B........B
                B........B  B........B
                """
            );
        // With a single line every layer lies at z 1, and the four groups are heights 1 to 4. The
        // upside-down stairs narrow the top of the way in. The upper two groups fill the gaps
        // under the teeth: at height 3 from x 2 to 4, at height 4 just x 4, and the same five
        // cells further east.
        shop.Zone("Front").AsRoof().Layers(at: (0, 1, 1), "RoR....RoR  RRR7..FRRR  ..PoP..PoP  ....P....P");

        var roof = shop.Zone("Saw roof").AsRoof();
        Tooth(roof, x: 0);
        Tooth(roof, x: ToothWidth);

        var chimney = shop.Zone("Stack")
            .AsRoof()
            .Box(Blocks.ClayBricks, at: (5, 3, 2), size: (2, 4, 2))
            .Box(Block.Lower(Blocks.StoneSlab), at: (5, 7, 2), size: (2, 1, 2));
        // The chimney starts at height 3, where the second tooth is lowest, and takes four of its
        // cells: x 5 and 6 at z 2 and 3.
        roof.Without(chimney);
        return shop;
    }

    /// <summary>A slope that rises eastwards by half blocks, and ends over a band of glass.</summary>
    private static void Tooth(ZonePlan roof, int x)
    {
        for (var step = 0; step < ToothWidth; step++)
        {
            // Even steps are half blocks and odd ones full, and whole division lifts the row every
            // second step. Steps 0 to 4 lie at heights 3, 3, 4, 4, 5, so their tops are at 3.5, 4,
            // 4.5, 5 and 5.5.
            var tiles = step % 2 == 0 ? Block.Lower(Blocks.SlateSlab) : Blocks.SlateTiles;
            roof.Box(tiles, at: (x + step, 3 + step / 2, 1), size: (1, 1, 7));
        }
        // It stands under the last, highest step and starts at z 2, because the front already has
        // a block at z 1.
        roof.Box(Blocks.Glass, at: (x + 4, 4, 2), size: (1, 1, 6));
    }
}
