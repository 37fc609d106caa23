using Client.UI.RewardOffers;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class BuffLandingTests : IDisposable
{
    /// <summary>Where the pick-ups are dropped, well away from him so that none opens its popup.</summary>
    private static readonly Vector3 Dropped = new(0f, Yard.Ground, -10f);

    /// <summary>A bank a level higher, a step north of the drop, across the whole yard.</summary>
    private readonly Yard _yard = new(island =>
        Yard.Block(island, top: Yard.Ground + 1f, fromZ: -9f, toZ: -4f)
    );

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void APickUpFlyingOutTowardHigherGroundLandsNearerOnTheLevelItWasDroppedOn()
    {
        var factory = DiNodeExternal.Get<PickupBuffFactory>()!;
        var buff = Buffs.SuperPickaxe;
        for (int i = 0; i < 20; i++)
        {
            buff.SetTime(buff.cooldown);
            buff.SetFirstGameStartTimePassed(buff.firstGameStartDelay);
            Assert.NotNull(factory.InstantiateBuffPrefab(buff, Dropped));
        }
        _yard.Game.Seconds(1.5f);

        var landed = Scenes.Active.FindAll<PickupRewardBuff>();
        Assert.Equal(20, landed.Count);
        Assert.All(
            landed,
            pickUp =>
            {
                var at = pickUp.Transform.Position;
                Assert.True(at.Z < -9f, $"{at} to lie in front of the bank, not inside it");
                Assert.Equal(Yard.Ground, at.Y, 0.01f);
                Assert.True(Vector2.Distance(at.XZ, Dropped.XZ) <= 5f, $"{at} to lie within its reach");
            }
        );
    }
}
