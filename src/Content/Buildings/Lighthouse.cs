/*
 * Builds the lighthouse in two steps: Draw lays out its cells zone by zone from the ground up, and
 * Place sets that blueprint at the harbour site and hangs a lamp in it. The zones stack by height:
 * footing at 0 and 1, tower from 2 to 6, gallery at 7 and 8, lantern from 8 to 10. A change to one
 * height has to be carried into the zones above it and into LampCentre.
 */
namespace Cobbleholm.Content;

/// <summary>The islet's lighthouse: a stone footing, a tower banded white and coral, a wooden gallery and a glass lantern whose lamp lights once it stands.</summary>
public static class Lighthouse
{
    public const string Name = "Lighthouse";

    /// <summary>The middle of the lantern room, from the origin.</summary>
    private static readonly Vector3 LampCentre = new(2.5f, 8f, 2.5f);

    public static VoxelStructure Place(SceneObject parent)
    {
        var lighthouse = Draw().Place(parent, HarbourSites.Lighthouse.Origin);
        var lamp = ReefModels.Lamp.Place(lighthouse.SceneObject, LampCentre);
        // The light is found by name under the lamp, and the beam under the light, so the model
        // must keep both names and that nesting.
        var light = lamp.Transform.Find("Light")!.SceneObject;
        var beam = light.Transform.Find("Beam")!;
        // The beam is a child of the light, so this one call darkens both before the BeaconLamp
        // takes charge of them.
        light.SetActive(false);
        lamp.Add(
            new BeaconLamp
            {
                _structure = lighthouse,
                _light = light,
                _beam = beam,
            }
        );
        return lighthouse;
    }

    private static Blueprint Draw()
    {
        var lighthouse = new Blueprint(Name)
        {
            ['C'] = Blocks.Cobblestone,
            ['P'] = Blocks.Plaster,
            ['R'] = Blocks.CoralBricks,
            ['B'] = Blocks.Boards,
            ['|'] = Blocks.Beam,
            ['o'] = Blocks.Glass,
        };

        lighthouse
            .Zone("Footing")
            .Box(Blocks.Cobblestone, at: (0, 0, 0), size: (5, 1, 5))
            .Layers(
                at: (0, 1, 0),
                """
                CCCCC
                C...C
                C...C
                C...C
                CCCCC
                """
            );
        // Short enough that its lantern is in view from beside it.
        lighthouse
            .Zone("Tower")
            .Layers(
                at: (0, 2, 0),
                """
                .PPP.  .PPP.  .RRR.  .RRR.  .PPP.
                P...P  P...P  R...R  R...R  P...P
                P...P  P...P  R...R  R...R  P...P
                P...P  P...P  R...R  R...R  P...P
                .PPP.  .PPP.  .RRR.  .RRR.  .PPP.
                """
            );
        // The boards cover all 5 by 5 cells and so close the tower's hollow top. The beams at
        // height 8 stand in the corners, outside the lantern's 3 by 3.
        lighthouse
            .Zone("Gallery")
            .Box(Blocks.Boards, at: (0, 7, 0), size: (5, 1, 5))
            .Layers(
                at: (0, 8, 0),
                """
                |...|
                .....
                .....
                .....
                |...|
                """
            );
        // The open middle is cell x 2, z 2 at heights 8 and 9, which is why LampCentre has 2.5 for
        // both. One course of hips over 3 by 3 cells is a ring, so the last brick fills the hole
        // it leaves at (2, 10, 2).
        lighthouse
            .Zone("Lantern")
            .Layers(
                at: (1, 8, 1),
                """
                ooo  ooo
                o.o  o.o
                ooo  ooo
                """
            )
            .Hips(Blocks.CoralStairs, at: (1, 10, 1), size: (3, 3), courses: 1)
            .Set(Blocks.CoralBricks, 2, 10, 2);
        return lighthouse;
    }
}
