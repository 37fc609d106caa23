using Cobbleholm.Content;
using Cobbleholm.Playtest;

namespace Cobbleholm.Game.Tests;

/// <summary>The playtest's search for anybody out of the world, on a loose pick-up as it lies, hops and flies.</summary>
public sealed class StrayPickUpTests
{
    private static readonly Vector3 Spot = new(0f, Yard.Ground, 4f);

    [Fact]
    public void A_loose_pick_up_that_hops_or_flies_to_him_is_in_the_world_and_one_left_in_the_air_is_not()
    {
        using var yard = new Yard(island => island.Add(new World()));
        var pickUp = Loose(Spot, alingWithGround: true);
        yard.Game.Seconds(1.5f);
        Assert.Null(Strays.Find());
        var resting = pickUp.Transform.Position.Y;

        // No room for stone: his touch makes it hop up and back onto its place.
        var refusal = new NoStone();
        yard.Backpack.constraints.Add(refusal);
        yard.Hero.MovementModule.SetPosition(Spot);
        var highest = Watch(yard, pickUp, seconds: 1f);
        Assert.True(highest > resting + 1f, $"hopped to {highest} from {resting}");
        Assert.Equal(resting, pickUp.Transform.Position.Y, 0.01f);

        // With room, it flies up to him, still to be touched on the way.
        yard.Backpack.constraints.Del(refusal);
        yard.Hero.MovementModule.SetPosition(Vector3.Zero.WithY(Yard.Ground));
        yard.Game.Seconds(0.3f);
        yard.Hero.MovementModule.SetPosition(Spot);
        highest = Watch(yard, pickUp, seconds: 1f);
        Assert.True(highest > resting + 0.5f, $"flew to {highest} from {resting}");
        Assert.Equal(3, yard.Backpack.GetAmount(Items.Stone));

        Loose(Spot.WithX(6f) + Vector3.Up * 2f, alingWithGround: false);
        yard.Game.Seconds(1.5f);
        Assert.Contains("lying on nothing", Strays.Find());
    }

    private static PickUpResource Loose(Vector3 at, bool alingWithGround)
    {
        var pickUp = Drops.AnyElement.Clone(at, Quaternion.Identity);
        pickUp.SetResourceType(Items.Stone);
        pickUp.SetResourceAmount(3);
        pickUp.JumpToPointAndEnableInteraction(at, alingWithGround);
        return pickUp;
    }

    /// <summary>The check after every frame while the pick-up is there; the highest that it went.</summary>
    private static float Watch(Yard yard, PickUpResource pickUp, float seconds)
    {
        var highest = float.NegativeInfinity;
        for (var frame = 0; frame < seconds / TestGame.FrameSeconds && pickUp != null; frame++)
        {
            yard.Game.Frames();
            if (pickUp == null)
                break;
            highest = MathF.Max(highest, pickUp.Transform.Position.Y);
            Assert.Null(Strays.Find());
        }
        return highest;
    }

    private sealed class NoStone : PlayerInventory.IConstraint
    {
        public bool CanAddElement(PlayerInventory inventory, IInventoryElement element) =>
            !ReferenceEquals(element, Items.Stone);
    }
}
