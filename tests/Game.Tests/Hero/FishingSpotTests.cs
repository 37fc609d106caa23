/*
 * Checks that a fishing place stops a walking hero at its edge without catching him, and starts
 * fishing only once the stick is let go.
 */
using Cobbleholm.Content;
using static Client.Player;

namespace Cobbleholm.Game.Tests;

/// <summary>Walking up to a fishing place as a player does, with the stick held on towards the water.</summary>
public sealed class FishingSpotTests
{
    private const float Ahead = 4f;

    [Theory]
    [InlineData(0f)]
    [InlineData(0.8f)]
    public void Held_on_he_comes_to_rest_against_the_edge_on_the_place_and_fishes_once_let_go(float aside)
    {
        using var yard = new Yard(island =>
            FishingPlaces.Place(
                island,
                "Place",
                new Site(new Vector3(aside, Yard.Ground, Ahead)),
                Items.Perch,
                FishingLooks.Boulders
            )
        );

        yard.Stick = Vector2.UnitY;
        yard.Game.Seconds(3f);
        // Three seconds against the edge must not start fishing while the stick is held.
        Assert.Equal(State.Movement, yard.Hero.GetState());
        // He has to rest within half the place's width of its centre line.
        Assert.InRange(yard.Position.Z, Ahead - FishingPlaces.Width / 2f, Ahead + FishingPlaces.Width / 2f);

        yard.Stick = Vector2.Zero;
        yard.Until(State.Fishing, within: 1f);
    }
}
