using static Client.RotationXZ;

namespace Cobbleholm.Content;

/// <summary>The first building: a wooden cabin with a tiled roof, its gable to the road.</summary>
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
            Room = new(Room.Center - LandingSites.Cabin.Origin, Room.Size),
            ['_'] = Block.Lower(Blocks.BoardSlab),
            ['B'] = Blocks.Boards,
            ['L'] = Blocks.Logs,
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
                LBBBBBBL  LBB..BBL  .BBBBBB.
                B......B  B......B  ........
                B......B  .......B  ........
                B......B  .......B  ........
                B......B  B......B  ........
                LBB..BBL  L.B..B.L  ........
                """
            );
        cabin
            .Zone("Chimney")
            .Box(Blocks.Cobblestone, at: (8, 0, 3), size: (1, 2, 2))
            .Box(Blocks.StoneBricks, at: (8, 2, 4), size: (1, 2, 1))
            .Set(Block.Rising(Blocks.StoneStairs, Forward), 8, 2, 3)
            .Set(Blocks.Cobblestone, 8, 4, 4)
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

        var gables = cabin
            .Zone("Gables")
            .AsRoof()
            .Layers(
                at: (2, 3, 1),
                """
                PPPP  .PP.
                ....  ....
                ....  ....
                ....  ....
                ....  ....
                PPPP  .oo.
                """
            );
        // The top of the front wall fades with the roof, or it would hide him in the room.
        gables.Layers(at: (0, 2, 1), ".BB..BB.");
        Slope(gables, Blocks.LogStairs, z: 1, depth: 1);
        Slope(gables, Blocks.LogStairs, z: 7, depth: 1);
        Slope(cabin.Zone("Roof").AsRoof(), Blocks.RoofStairs, z: 2, depth: 5);
        return cabin;
    }

    /// <summary>Both sides of the roof. It must not overhang the front, which it would hide from the camera.</summary>
    private static void Slope(ZonePlan zone, VoxelType stairs, int z, int depth)
    {
        for (var step = 0; step < 4; step++)
        {
            zone.Box(Block.Rising(stairs, Right), at: (step, 2 + step, z), size: (1, 1, depth));
            zone.Box(Block.Rising(stairs, Left), at: (7 - step, 2 + step, z), size: (1, 1, depth));
        }
    }
}
