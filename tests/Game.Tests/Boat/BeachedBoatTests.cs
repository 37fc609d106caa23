using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>A boat left side-on against the bank, with shallows to wade in beyond it.</summary>
public sealed class BeachedBoatTests : IDisposable
{
    private const float Shallows = LandCell.ShallowsHeight;
    private static readonly Bounds Bay = new(new Vector3(0f, 0f, 40f), new Vector3(30f, 4f, 40f));

    private readonly Yard _yard = new(island =>
    {
        Yard.Block(island, top: Shallows, fromZ: Yard.Shore, toZ: Yard.Shore + 10f);
        Boats.Place(island, Site.At(0, Yard.Shore + 0.7, yaw: 90), Bay);
    });

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void Wading_straight_at_its_side_he_climbs_over_it_onto_the_bank()
    {
        _yard.Hero.Rigidbody.Position = new(0f, Shallows, Yard.Shore + 3f);
        _yard.Game.Seconds(0.5f);
        _yard.Stick = new(0f, -1f);
        _yard.Game.Until(() => _yard.Position.Z < Yard.Shore - 1f, within: 6f);
        Assert.InRange(_yard.Position.Y, Yard.Ground - 0.1f, Yard.Ground + 0.1f);
    }
}
