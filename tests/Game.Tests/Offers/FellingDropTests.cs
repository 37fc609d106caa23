/*
 * Lets him fell an oak within reach while the Super Axe is ready, and expects one pick-up of that
 * buff on the ground.
 */
using Client.UI.RewardOffers;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class FellingDropTests : IDisposable
{
    /// <summary>
    /// The model's centre is taken off the position, so the tree's middle, not its origin, stands
    /// 1.6 ahead.
    /// </summary>
    private readonly Yard _yard = new(island =>
        island.Plant(Mineables.Oak, new Site(new Vector3(0f, Yard.Ground, 1.6f) - MineableModel.Centre))
    );

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void AFelledTreeLeavesTheSuperAxeLyingWhenItMayBeOffered()
    {
        Assert.DoesNotContain(
            Scenes.Active.FindAll<Client.UI.Reward.Offer.UIRewardBuffOffer>(),
            offer => offer.Buff.nameKey == Buffs.SuperAxe.nameKey
        );
        Buffs.SuperAxe.SetTime(Buffs.SuperAxe.cooldown);
        Buffs.SuperAxe.SetFirstGameStartTimePassed(Buffs.SuperAxe.firstGameStartDelay);
        var tree = Scenes.FindFirst<MineResource>()!;
        // No stick is pushed: he fells the tree from where he stands.
        _yard.Game.Until(tree.IsFelled, within: 20);
        _yard.Game.Frames(2);

        var pickUp = Assert.Single(Scenes.Active.FindAll<PickupRewardBuff>());
        Assert.Equal(Buffs.SuperAxe.nameKey, pickUp.Buff.nameKey);
    }
}
