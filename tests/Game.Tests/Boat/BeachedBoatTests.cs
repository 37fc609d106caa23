/*
 * Tests both ways past a boat that lies along the water's edge: wading over its side, and rowing
 * it out and back to step off on the sand. The real player is driven by the yard's stick while
 * game time runs on through Seconds and Until, whose limit is how long a condition may take.
 * Places are given relative to BeachEnd, so the beach can be resized without touching the steps.
 */
using Cobbleholm.Content;
using static Client.Player;

namespace Cobbleholm.Game.Tests;

/// <summary>North of the yard, a low beach and then shallows; a boat lies side-on against the beach's edge.</summary>
public sealed class BeachedBoatTests : IDisposable
{
    private const float Beach = LandCell.BeachHeight;
    private const float Shallows = LandCell.ShallowsHeight;
    private const float BeachEnd = Yard.Shore + 3f;
    private static readonly Bounds Bay = new(new Vector3(0f, 0f, 40f), new Vector3(30f, 4f, 40f));

    /// <summary>
    /// The beach and the shallows meet at BeachEnd without a gap. The boat's middle lies 0.7 beyond
    /// that line and is turned a quarter, so its long side bars the way.
    /// </summary>
    private readonly Yard _yard = new(island =>
    {
        Yard.Block(island, top: Beach, fromZ: Yard.Shore, toZ: BeachEnd);
        Yard.Block(island, top: Shallows, fromZ: BeachEnd, toZ: BeachEnd + 8f);
        Boats.Place(island, Site.At(0, BeachEnd + 0.7, yaw: 90), Bay);
    });

    public void Dispose() => _yard.Dispose();

    private static UiBoatPopup Popup => DiNodeExternal.Get<UiBoatPopup>()!;

    [Fact]
    public void Wading_straight_at_its_side_he_climbs_over_it_onto_the_beach()
    {
        // He starts seaward of the boat and walks towards lower z. The half second lets him settle
        // after being moved by hand.
        _yard.Hero.Rigidbody.Position = new(0f, Shallows, BeachEnd + 3f);
        _yard.Game.Seconds(0.5f);
        _yard.Stick = new(0f, -1f);
        // The boat's middle is at BeachEnd + 0.7, so reaching BeachEnd - 1 means that he has got
        // past it and not merely onto it.
        _yard.Game.Until(() => _yard.Position.Z < BeachEnd - 1f, within: 6f);
        Assert.InRange(_yard.Position.Y, Beach - 0.1f, Yard.Ground + 0.1f);
    }

    [Fact]
    public void Rowed_bow_first_onto_the_low_beach_he_steps_out_onto_its_sand()
    {
        _yard.Hero.Rigidbody.Position = new(0f, Beach, BeachEnd - 1f);
        _yard.Game.Until(IsOffered, within: 2f);
        Scenes.FindFirst<Player_BoatInteractable_Behaviour>()!.OnClick();
        _yard.Until(State.BoatControll, within: 0.5f);

        // Out from the beach, then back at it bow first.
        _yard.Stick = new(0f, 1f);
        _yard.Game.Seconds(1.5f);
        _yard.Stick = new(0f, -1f);
        _yard.Game.Seconds(3f);
        // The stick is let go before waiting for the exit button, as in the other boat tests.
        _yard.Stick = Vector2.Zero;
        _yard.Game.Until(() => Popup._exitButtonObject.SceneObject.ActiveSelf, within: 1f);
        Popup.OnClick();
        _yard.Game.Seconds(1f);

        Assert.Equal(State.Movement, _yard.Hero.GetState());
        // Both halves are needed: z shows that he is on the landward side of the edge, and the
        // height shows that he stands on the sand, not in the shallows or on the hull.
        Assert.True(
            _yard.Position.Z < BeachEnd && MathF.Abs(_yard.Position.Y - Beach) < 0.1f,
            $"At {_yard.Position}"
        );
    }

    /// <summary>
    /// ActiveInHierarchy also rules out a button that is itself active under a hidden parent.
    /// </summary>
    private static bool IsOffered() =>
        Scenes
            .FindAll<UiButton>()
            .Any(button => button.Name == Boats.ButtonName && button.SceneObject.ActiveInHierarchy);
}
