/*
 * Builds the windmill and controls when its sails turn. Draw stacks base, loft, tower and cap, and
 * Place sets them at the pasture site and crowns them with sails that have their own price. The
 * animation starts switched off and runs while the sails are both placed and in view; two event
 * handlers keep that rule, one for each condition that can change.
 */
using static Client.RotationXZ;

namespace Cobbleholm.Content;

/// <summary>The Pasture's windmill: a white tower on a stone base, with a wooden skirt, a pointed cap and sails to buy last.</summary>
public static class Windmill
{
    public const string Name = "Windmill";
    public const string SailsName = "Sails";

    /// <summary>The sails' middle, from the origin: they sweep just clear of his head.</summary>
    private static readonly Vector3 Hub = new(3.5f, 5.5f, -0.25f);

    /// <summary>Across the sails' sweep, and a little more.</summary>
    private const float SailsReach = 10f;

    public static VoxelStructure Place(SceneObject parent)
    {
        var mill = Draw().Place(parent, PastureSites.Windmill.Origin);
        var sails = mill.Crown(
            new Placeable(StationModels.WindmillSails)
            {
                Name = SailsName,
                Price = { { Items.Planks, 8 }, { Items.IronBar, 2 } },
                Experience = 25,
                IsSolid = false,
                Bubble = Vector3.Down * 2.5f,
            },
            Hub,
            yaw: 90
        );
        var turning = sails
            .graphicRoot.Find("Wheel")!
            .SceneObject.Add(new WindmillAnimation { Enabled = false });

        // Sails that nobody sees need not turn.
        var sight = sails.SceneObject.Add(
            new CullActionGroup { _bounds = new(Vector3.Zero, new Vector3(SailsReach)) }
        );
        // Covers a change of view. Sails bought out of sight start turning here when they come
        // into view, and unplaced ones stay still however often they are seen.
        sight.OnCullInverseEditorEvent.Wire(isSeen => turning.Enabled = isSeen && sails.IsPlaced);
        // Covers the purchase itself: sails placed in plain view may get no change of view to
        // start them, so the present state is read instead.
        sails.onPlaced.Wire(() => turning.Enabled = !sight.IsCulled);
        return mill;
    }

    private static Blueprint Draw()
    {
        var mill = new Blueprint(Name)
        {
            ['C'] = Blocks.Cobblestone,
            ['S'] = Blocks.StoneBricks,
            ['P'] = Blocks.Plaster,
            ['o'] = Blocks.Glass,
        };

        // The plan leaves the four corners empty, and the slabs and stairs fill them at ground
        // level. The gap at x 2 to 4 in the south row is the doorway, open at both heights.
        mill.Zone("Base")
            .Layers(
                at: (0, 0, 0),
                """
                .CCCCC.  .SSSSS.
                C.....C  S.....S
                C.....C  S.....S
                C.....C  o.....o
                C.....C  S.....S
                C.....C  S.....S
                .C...C.  .S...S.
                """
            )
            .Set(Block.Lower(Blocks.StoneSlab), 0, 0, 6)
            .Set(Block.Lower(Blocks.StoneSlab), 6, 0, 6)
            .Set(Block.Rising(Blocks.StoneStairs, Right), 0, 0, 0)
            .Set(Block.Rising(Blocks.StoneStairs, Left), 6, 0, 0);
        // The single course of stairs is a ring around the 7 by 7 edge, and the logs fill the 5 by
        // 5 inside it as the floor under the tower.
        mill.Zone("Loft")
            .Hips(Blocks.SidingStairs, at: (0, 2, 0), size: (7, 7), courses: 1)
            .Box(Blocks.Logs, at: (1, 2, 1), size: (5, 1, 5));
        // The beam juts one cell south of the tower wall, and its middle is at x 3.5, height 5.5.
        // Hub uses the same two numbers, so move them together.
        mill.Zone("Tower")
            .Layers(
                at: (1, 3, 1),
                """
                PPPPP  .PoP.  .PPP.
                P...P  P...P  P...P
                P...P  o...o  P...P
                P...P  P...P  P...P
                PPoPP  .PPP.  .PPP.
                """
            )
            .Set(Blocks.Beam, 3, 5, 0);
        // Two courses narrow 5 by 5 to one cell, (3, 3), which the siding tops at height 8.
        mill.Zone("Cap")
            .AsRoof()
            .Hips(Blocks.RoofStairs, at: (1, 6, 1), size: (5, 5), courses: 2)
            .Set(Blocks.Siding, 3, 8, 3);
        return mill;
    }
}
