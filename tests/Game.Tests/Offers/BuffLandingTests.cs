using Client.UI.RewardOffers;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class BuffLandingTests
{
    /// <summary>Where the pick-ups are dropped, well away from him so that none opens its popup.</summary>
    private static readonly Vector3 Dropped = new(0f, Yard.Ground, -10f);

    /// <summary>
    /// Across the whole yard a step north of the drop: a bank a level higher, or a wall, one block thick, with the same
    /// floor behind it. Either way the pick-ups that fly that way land nearer, in front of it.
    /// </summary>
    [Theory]
    [InlineData(Yard.Ground + 1f, -4f)]
    [InlineData(Yard.Ground + 3f, -8f)]
    public void A_pick_up_flying_out_toward_a_bank_or_a_wall_lands_in_front_of_it_on_the_level_it_was_dropped_on(
        float top,
        float toZ
    )
    {
        using var yard = new Yard(island => Yard.Block(island, top, fromZ: -9f, toZ));
        var factory = DiNodeExternal.Get<PickupBuffFactory>()!;
        var buff = Buffs.SuperPickaxe;
        for (int i = 0; i < 20; i++)
        {
            buff.SetTime(buff.cooldown);
            buff.SetFirstGameStartTimePassed(buff.firstGameStartDelay);
            Assert.NotNull(factory.InstantiateBuffPrefab(buff, Dropped));
        }
        yard.Game.Seconds(1.5f);

        var landed = Scenes.Active.FindAll<PickupRewardBuff>();
        Assert.Equal(20, landed.Count);
        Assert.All(
            landed,
            pickUp =>
            {
                var at = pickUp.Transform.Position;
                Assert.True(at.Z < -9f, $"{at} to lie in front of it, not inside or behind it");
                Assert.Equal(Yard.Ground, at.Y, 0.01f);
                Assert.True(Vector2.Distance(at.XZ, Dropped.XZ) <= 5f, $"{at} to lie within its reach");
            }
        );
    }
}
