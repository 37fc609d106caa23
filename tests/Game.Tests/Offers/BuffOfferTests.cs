/*
 * Follows buff offers from becoming ready to being taken, refused or left to run out, both as
 * on-screen offers and as pick-ups on the ground. Ready fills a buff's waits, after which the
 * yard's running frames bring up an offer or the factory agrees to drop a pick-up. Both lead to
 * the same popup, where a ticket or an advertisement pays and PlayerBuffsController runs the buff.
 * The services are looked up on each use, so they belong to the yard of the current test.
 */
using Client.UI.Reward.Offer;
using Client.UI.RewardOffers;
using Cobbleholm.Content;
using Core.Advertisement;

namespace Cobbleholm.Game.Tests;

public sealed class BuffOfferTests : IDisposable
{
    private readonly Yard _yard = new();

    private static UIBuffRewardPopup Popup => DiNodeExternal.Get<UIBuffRewardPopup>()!;
    private static PlayerBuffsController Running => DiNodeExternal.Get<PlayerBuffsController>()!;
    private static PickupBuffFactory Factory => DiNodeExternal.Get<PickupBuffFactory>()!;
    private static int Tickets => User.GetData().GetMoneys(false, MoneyType.HardCurrency);

    private static IEnumerable<UIRewardBuffOffer> Shown =>
        Scenes.Active.FindAll<UIRewardBuffOffer>().Where(offer => offer.IsActiveReward);

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void OneReadyBuffIsOfferedAtATimeAndItsCooldownStartsOver()
    {
        Ready(Buffs.Speed);
        Ready(Buffs.Pig);
        _yard.Game.Seconds(1f);

        // Two buffs are ready, yet one offer may show. Either may come first, so the test
        // remembers which it was and later expects the other.
        var offer = Assert.Single(Shown);
        Assert.True(offer.Buff.TimeCooldown < 2f, "the offered buff's cooldown to start again");
        // Left alone, it goes after its time, and the other ready one comes next.
        _yard.Game.Seconds(13f);
        Assert.NotEqual(offer.Buff.nameKey, Assert.Single(Shown).Buff.nameKey);
    }

    [Fact]
    public void ATicketIsSpentBeforeAnAdvertisementAndAFailedOneLeavesThePopupOpen()
    {
        // Exactly one ticket, so the first purchase uses it up and the second has to go through an
        // advertisement.
        User.GetData().AddMoneys(1, MoneyType.HardCurrency);
        Ready(Buffs.Speed);
        _yard.Game.Seconds(1f);
        Assert.True(Shown.Single().RewardOfferButton.Timer.duration == 12f, "the table's active time");
        _yard.Game.Click($"Game/Offers/Buff offers/{BuffBase.SpeedKey}/Buff offer");
        _yard.Game.Seconds(0.5f);
        Assert.Empty(Shown);

        _yard.Game.Click("Popups/Buff Offer/Window/Take/Ticket");
        _yard.Game.Seconds(0.5f);
        Assert.Equal((0, true, false), (Tickets, Running.HasBuff(Buffs.Speed), Popup.SceneObject.ActiveSelf));

        // The advertisement ends without a reward. The buff must then not start, and the popup
        // stays open so that he can try again.
        CorvaneStandIn.Current.Ads.RewardIsEarned = false;
        Popup.SetSettings(Buffs.Trowel, () => Running.PlayBuff(Buffs.Trowel));
        Popup.Show();
        _yard.Game.Seconds(0.5f);
        _yard.Game.Click("Popups/Buff Offer/Window/Take/Watch");
        _yard.Game.Seconds(0.5f);
        Assert.Equal((false, true), (Running.HasBuff(Buffs.Trowel), Popup.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The kind picks the wording: 75 of time reads 01:15 in minutes and seconds, while 30 of hits
    /// is written as a plain count.
    /// </summary>
    [Theory]
    [InlineData(BuffBase.TypeBuff.Time, 120f, "02:00 min duration")]
    [InlineData(BuffBase.TypeBuff.Time, 75f, "01:15 min duration")]
    [InlineData(BuffBase.TypeBuff.HitMine, 30f, "30 hit to mine")]
    public void ThePopupSaysHowLongTheBuffLasts(BuffBase.TypeBuff kind, float duration, string text)
    {
        var buff = new PlayerSpeedBuff { typeBuff = kind, _duration = duration };
        Assert.Equal(text, BuffRewardScreen.DurationText(buff));
    }

    [Fact]
    public void APickUpIsDroppedOnlyWhenItsBuffMayBeOfferedAndUnknownBuffsDropNone()
    {
        Assert.Null(Factory.InstantiateBuffPrefab(Buffs.SuperAxe, _yard.Position));
        Ready(Buffs.SuperAxe);
        // The buff is ready again but already running, and that alone is enough for the factory to
        // refuse it.
        Running.PlayBuff(Buffs.SuperAxe);
        Assert.Null(Factory.InstantiateBuffPrefab(Buffs.SuperAxe, _yard.Position));

        Ready(Buffs.SuperPickaxe);
        Assert.NotNull(Factory.InstantiateBuffPrefab(Buffs.SuperPickaxe, _yard.Position));
        Assert.True(Buffs.SuperPickaxe.TimeCooldown < 1f, "dropping it to start its cooldown again");
        // The drop just made started the cooldown over, so a second one straight after it is
        // refused.
        Assert.Null(Factory.InstantiateBuffPrefab(Buffs.SuperPickaxe, _yard.Position));

        // Speed is ready and not running here, so this null has another cause than those above: no
        // pick-up is found for it, which the log records.
        Ready(Buffs.Speed);
        Assert.Null(Factory.InstantiateBuffPrefab(Buffs.Speed, _yard.Position));
        Assert.Contains(_yard.Game.Logged, entry => entry.Message == "Not find pickup reward!");
    }

    [Fact]
    public void APickUpIsTakenOnceHeStandsBesideItAfterItHasLandedAndClosingThePopupLosesIt()
    {
        Ready(Buffs.SuperAxe);
        var pickUp = Factory.InstantiateBuffPrefab(Buffs.SuperAxe, _yard.Position + new Vector3(0f, 0f, 6f))!;
        _yard.Game.Frames(5);
        pickUp.ShowPopup();
        Assert.True(pickUp.IsTakeable is false && !Popup.SceneObject.ActiveSelf, "no taking while it flies");

        _yard.Game.Seconds(1.2f);
        // Moved beside him only after landing, since until then the pick-up cannot be taken and
        // ShowPopup does nothing.
        pickUp.Transform.Position = _yard.Position + Vector3.Right;
        _yard.Game.Seconds(0.5f);
        Assert.True(Popup.SceneObject.ActiveSelf, "standing beside it to open the popup");
        _yard.Game.Click("Popups/Buff Offer/Window/Close");
        _yard.Game.Seconds(0.5f);
        Assert.Empty(Scenes.Active.FindAll<PickupRewardBuff>());
        Assert.False(Running.HasBuff(Buffs.SuperAxe));
    }

    [Fact]
    public void AnUntakenPickUpDrainsAwayInTenSeconds()
    {
        Ready(Buffs.SuperPickaxe);
        // Dropped 12 away so that he does not reach it. It is still there after 9 seconds and gone
        // by 10.5.
        Factory.InstantiateBuffPrefab(Buffs.SuperPickaxe, _yard.Position + new Vector3(0f, 0f, 12f));
        _yard.Game.Seconds(9f);
        Assert.Single(Scenes.Active.FindAll<PickupRewardBuff>());
        _yard.Game.Seconds(1.5f);
        Assert.Empty(Scenes.Active.FindAll<PickupRewardBuff>());
    }

    private static void Ready(BuffBase buff)
    {
        // Two waits hold a buff back, its cooldown and its delay after the first start; both are
        // set to their full length.
        buff.SetTime(buff.cooldown);
        buff.SetFirstGameStartTimePassed(buff.firstGameStartDelay);
    }
}
