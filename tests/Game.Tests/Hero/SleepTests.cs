/*
 * Sends the player to bed and checks the buff, the cooldown and the ways in which a night is
 * broken off. The constructor places a bed that costs one wood, and GoToBed supplies the wood,
 * waits for the button and presses it. State.Sleep starts with the press and covers the way to the
 * bed as well, so the tests tell the later stages apart by other signs.
 */
using Cobbleholm.Content;
using static Client.Player;

namespace Cobbleholm.Game.Tests;

public sealed class SleepTests : IDisposable
{
    private readonly Yard _yard;
    private Bed _bed = null!;

    public SleepTests() =>
        _yard = new Yard(island => _bed = Beds.Place(island, Site.At(1.3, 1.8), new() { { Items.Wood, 1 } }));

    /// <summary>
    /// Searched for on each use and null while no such button exists, which is how the tests see
    /// that the bed is not on offer.
    /// </summary>
    private static UiButton? Button =>
        Scenes.FindAll<UiButton>().FirstOrDefault(button => button.Name == Beds.ButtonName);

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void A_night_gives_the_buff_and_the_bed_is_free_again_after_its_cooldown()
    {
        (_bed._buffDuration, _bed._coldown) = (2f, 5f);
        Assert.Null(Button);
        GoToBed();

        _yard.Until(State.Movement, within: 5);
        Assert.Equal((true, true), (_yard.Hero.BuffCollection.HasBuff(Buffs.Speed), _bed.HasInteractedOnce));
        Assert.InRange(Vector3.Distance(_yard.Position, _bed._sleepPoints[0].point.Position), 0f, 0.1f);
        // Four seconds after he wakes the 2 s buff is over but the 5 s cooldown is not; the button
        // must then return by 5.5 s.
        _yard.Game.Seconds(4);
        Assert.Equal((false, null), (_yard.Hero.BuffCollection.HasBuff(Buffs.Speed), Button));
        _yard.Game.Until(() => Button != null, within: 1.5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Called_away_before_he_sleeps_he_leaves_the_bed_free(bool isAtTheBedside)
    {
        GoToBed();
        // His body turns kinematic on arrival, so false catches him still on the way and true at
        // the bedside.
        _yard.Game.Until(() => _yard.Hero.Rigidbody.IsKinematic == isAtTheBedside, within: 3);

        _yard.Hero.MovementActive(false);
        _yard.Game.Seconds(4);

        Assert.Equal(
            (State.Waiting, false, false),
            (_yard.Hero.GetState(), _bed.IsDisable, _yard.Hero._navMeshAgent.Enabled)
        );
    }

    [Fact]
    public void A_timed_buff_delays_the_night_and_one_counted_in_blows_calls_it_off()
    {
        GoToBed();
        _yard.Hero.BuffCollection.PlayBuff(Buffs.Trowel);
        // An undisturbed night ends within 5 s, as the first test shows, so still sleeping after 6
        // s means that the buff held it up.
        _yard.Game.Seconds(6);
        Assert.Equal(State.Sleep, _yard.Hero.GetState());

        _yard.Hero.BuffCollection.PlayBuff(Buffs.SuperAxe);
        _yard.Game.Frames(2);
        Assert.Equal((State.Movement, false), (_yard.Hero.GetState(), _bed.IsDisable));
    }

    private void GoToBed()
    {
        _yard.Backpack.Add(Items.Wood, 1);
        _yard.Game.Until(() => Button != null, within: 2);
        _yard.Game.Seconds(0.5f);
        Button!.Clicked.Invoke();
        _yard.Until(State.Sleep, within: 0.1f);
    }
}
