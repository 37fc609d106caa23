/*
 * Builds the market hall: Draw composes the blueprint from overlapping zones, and Place sets it at
 * the market site and crowns it with a clock that has its own price. The walls stand at heights 0
 * to 2, the awnings and their log frame at 3, and the copper roof and clock tower both start at 4.
 * Because those last two share cells, the roof has to give way to the tower once both are drawn.
 */
using static Client.RotationXZ;

namespace Cobbleholm.Content;

/// <summary>The Market's hall: an open arcade with striped awnings, under a green roof and a clock tower.</summary>
public static class MarketHall
{
    public const string Name = "Market hall";
    public const string ClockName = "Clock";

    public static VoxelStructure Place(SceneObject parent)
    {
        var hall = Draw().Place(parent, MarketSites.Hall.Origin);
        // The tower spans x 4 to 7 and heights 4 to 7, so 5.5 is its middle both ways. Its front
        // face is at z 1, and 0.9 holds the clock just before it.
        hall.Crown(
            new Placeable(FixtureModels.Clock)
            {
                Name = ClockName,
                Price = { { Items.IronBar, 4 } },
                Experience = 30,
                IsSolid = false,
                Bubble = Vector3.Down * 2.6f,
            },
            at: new(5.5f, 5.5f, 0.9f)
        );
        return hall;
    }

    private static Blueprint Draw()
    {
        var hall = new Blueprint(Name)
        {
            Room = Bounds.FromMinMax(new(1, 0, 1.5f), new(10, 3, 7)),
            ['S'] = Blocks.StoneBricks,
            ['P'] = Blocks.Plaster,
            ['W'] = Blocks.Siding,
            ['H'] = Blocks.Logs,
            ['o'] = Blocks.Glass,
            ['r'] = Block.Rising(Blocks.RedAwning, Forward),
            ['w'] = Block.Rising(Blocks.WhiteAwning, Forward),
        };

        // The second box is as wide as the gap in the arcade's south wall, x 4 to 6. It paves the
        // doorway at z 1 and one step outside it at z 0.
        hall.Zone("Paving")
            .AsFloor()
            .Box(Block.Lower(Blocks.StoneSlab), at: (1, 0, 2), size: (9, 1, 5))
            .Box(Block.Lower(Blocks.StoneSlab), at: (4, 0, 0), size: (3, 1, 2));
        hall.Zone("Arcade")
            .Layers(
                at: (0, 0, 1),
                """
                SSSSSSSSSSS  PPoPPoPPoPP  PPoPPoPPoPP
                W.........W  ...........  ...........
                W.........W  ...........  ...........
                S.........S  P.........P  P.........P
                W.........W  ...........  ...........
                W.........W  ...........  ...........
                SWWS...SWWS  P..P...P..P  P..P...P..P
                """
            );
        // This plan starts at z 0, a row south of the arcade's, so its bottom line hangs in front
        // of the wall and the logs rest on the walls behind. The three dots leave the way in
        // uncovered.
        hall.Zone("Awnings")
            .AsRoof()
            .Layers(
                at: (0, 3, 0),
                """
                HHHHHHHHHHH
                H.........H
                H.........H
                H.........H
                H.........H
                H.........H
                HHHHHHHHHHH
                rwrw...wrwr
                """
            );

        // Two courses take two cells off each side, so 11 by 7 leaves 7 by 3 from (2, 3), which
        // the slabs cover at height 6.
        var roof = hall.Zone("Copper roof")
            .AsRoof()
            .Hips(Blocks.CopperStairs, at: (0, 4, 1), size: (11, 7), courses: 2)
            .Box(Block.Lower(Blocks.CopperSlab), at: (2, 6, 3), size: (7, 1, 3));
        var tower = hall.Zone("Clock tower")
            .AsRoof()
            .Layers(
                at: (4, 4, 1),
                """
                ...  ...  PPP
                ...  P.P  o.o
                PPP  PPP  PPP
                """
            )
            .Hips(Blocks.RoofStairs, at: (4, 7, 1), size: (3, 3), courses: 1)
            .Set(Block.Lower(Blocks.RoofSlab), 5, 8, 2);
        // Both zones must be complete by now, since this removes just the cells that the roof
        // holds at the moment of the call. Eight go: three at height 4, two at 5 and three at 6.
        roof.Without(tower);
        return hall;
    }
}
