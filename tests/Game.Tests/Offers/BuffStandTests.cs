/*
 * Checks the stones that offer a buff to whoever stands on them: when they first show, how often
 * they ask, and when they leave. The yard holds two, a lasting one for Speed where he starts and
 * one for the Trowel, off to the side, that stays 30 seconds. Tests either wait out a stone's
 * first delay or call Show to skip it.
 */
using Client.Environment;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class BuffStandTests : IDisposable
{
    private readonly Yard _yard = new(island =>
    {
        BuffStands.Place(island, Buffs.Speed, BuffModels.Bike, Site.At(0, 0.5, level: 1));
        BuffStands.PlaceForAWhile(
            island,
            Buffs.Trowel,
            BuffModels.Trowel,
            Site.At(8, 8, level: 1),
            seconds: 30f
        );
    });

    private static UIBuffRewardPopup Popup => DiNodeExternal.Get<UIBuffRewardPopup>()!;

    /// <summary>
    /// Stones in their first wait are inactive, so the search has to include inactive ones.
    /// </summary>
    private static BuffView Stand(BuffBase buff) =>
        Scenes
            .Active.FindAll<BuffView>(includeInactive: true)
            .Single(view => view.Buff.nameKey == buff.nameKey);

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void StandingIdleOnItOffersItsBuffOncePerStayAndTakingItHidesTheStone()
    {
        Stand(Buffs.Speed).Show();
        _yard.Game.Seconds(0.5f);
        Assert.True(Popup.SceneObject.ActiveSelf);
        _yard.Game.Click("Popups/Buff Offer/Window/Close");
        _yard.Game.Seconds(1f);
        Assert.False(Popup.SceneObject.ActiveSelf, "no second popup while he stays");

        // The stone will not ask again during this stay, so the popup is filled and its reward
        // taken by hand.
        Popup.SetSettings(
            Buffs.Speed,
            () => DiNodeExternal.Get<PlayerBuffsController>()!.PlayBuff(Buffs.Speed)
        );
        Popup.OnRewardClick();
        _yard.Game.Seconds(0.5f);
        Assert.False(Stand(Buffs.Speed).SceneObject.ActiveSelf);
    }

    /// <summary>Both are in their first wait when the scene starts; the second's countdown must not end the first's.</summary>
    [Fact]
    public void TwoStonesInTheirFirstWaitEachShowWhenTheirBuffMayFirstBeOffered()
    {
        _yard.Game.Seconds(1f);
        Assert.False(Stand(Buffs.Speed).SceneObject.ActiveSelf || Stand(Buffs.Trowel).SceneObject.ActiveSelf);
        _yard.Game.Seconds(Buffs.Speed.firstGameStartDelay);
        Assert.True(Stand(Buffs.Speed).SceneObject.ActiveSelf);
        Assert.False(Stand(Buffs.Trowel).SceneObject.ActiveSelf);
        // Waiting only the difference brings the total to one second past the Trowel's own delay,
        // which has to be the longer of the two by over a second for the check before it to hold.
        _yard.Game.Seconds(Buffs.Trowel.firstGameStartDelay - Buffs.Speed.firstGameStartDelay);
        Assert.True(Stand(Buffs.Trowel).SceneObject.ActiveSelf);
    }

    [Fact]
    public void AStandForAWhileGoesOnceItsTimeIsOut()
    {
        var stand = Stand(Buffs.Trowel);
        stand.Show();
        int ended = 0;
        stand.onBuffDestoy += () => ended++;
        // At 29 of its 30 seconds the stand has not ended; at 30.5 it has, exactly once. Its
        // object goes a little later, and the last search includes inactive ones to tell removal
        // from hiding.
        _yard.Game.Seconds(29f);
        Assert.Equal(0, ended);
        _yard.Game.Seconds(1.5f);
        Assert.Equal((1, true), (ended, stand.timeIsOut));
        _yard.Game.Seconds(1.5f);
        Assert.DoesNotContain(
            Scenes.Active.FindAll<BuffView>(includeInactive: true),
            view => view.Buff.nameKey == Buffs.Trowel.nameKey
        );
    }
}
