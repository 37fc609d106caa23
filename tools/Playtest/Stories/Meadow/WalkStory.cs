/*
 * Sends the hero to fixed spots in turn, each step starting where the last one left him. Spots on
 * land are checked by distance in Reach, the swim by his being in the water.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>He gets everywhere on the Landing: up the beach, onto the terrace, into the sea and out again.</summary>
internal static class WalkStory
{
    private static readonly Vector3 Meadow = new(-1f, 1f, -6f);
    private static readonly Vector3 Terrace = new(-8.5f, 2f, 7.5f);
    private static readonly Vector3 OffShore = new(-22f, 0f, -3f);

    public static Story Tell() =>
        new Story()
            .Step("Hop up from the beach", game => Reach(game, Meadow))
            .Step("Climb the terrace", game => Reach(game, Terrace))
            .Step(
                "Swim out",
                game =>
                {
                    game.WalkTo(OffShore);
                    game.Expect(game.Hero.InWater());
                }
            )
            .Step("Climb out and walk back", game => Reach(game, Meadow))
            .Step(
                "Walk up to a tree and swing at it",
                game =>
                {
                    var tree = MineResource.FindClosestByResourceType(
                        Items.Wood,
                        game.Hero.Transform.Position
                    )!;
                    game.WalkTo(tree.Centre, near: 1.4f);
                    game.Face(tree.Centre);
                    // Nothing here calls for a swing: he is only brought near and turned to the
                    // tree, and the step passes once over a fifth of its health is gone.
                    game.Until(() => tree.GetHealthNormalized() < 0.8f, within: 4);
                }
            );

    private static void Reach(Playthrough game, Vector3 spot)
    {
        game.WalkTo(spot);
        // Height counts in this distance, so standing at height 0 below the terrace's 2 fails.
        game.Until(() => Vector3.Distance(game.Hero.Transform.Position, spot) < 0.6f, within: 1);
    }
}
