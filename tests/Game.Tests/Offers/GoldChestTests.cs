/*
 * Covers gold chests from the timer that brings them up to the coins they pay. The yard has two
 * chests, one in the camera's view and one behind it, since the spawner uses only those out of
 * view. The timer tests drive the spawn service; the digging tests raise the chest in view
 * themselves through Spawn, then walk to it, let go of the stick and wait for the popup. Range
 * texts from the remote table are checked on their own.
 */
using Client.Rewards;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class GoldChestTests : IDisposable
{
    /// <summary>Ahead of him, in view; and far behind the camera, out of it.</summary>
    private static readonly Site InView = Site.At(0, 5, level: 1);
    private static readonly Site OutOfView = Site.At(0, -19, level: 1);

    /// <summary>The world registers the level's chests.</summary>
    private readonly Yard _yard = new(island =>
    {
        island.Add(new World());
        GoldChests.Place(island, [InView, OutOfView]);
    });

    private static RewardGoldChestSpawnService Service => DiNodeExternal.Get<RewardGoldChestSpawnService>()!;
    private static UIRewardGoldChestPopup Popup => DiNodeExternal.Get<UIRewardGoldChestPopup>()!;
    private static int Coins => User.GetData().GetMoneys(false, MoneyType.SoftCurrency);
    private static int Tickets => User.GetData().GetMoneys(false, MoneyType.HardCurrency);

    private static List<RewardGoldChest> Chests =>
        Scenes.Active.FindAll<RewardGoldChest>(includeInactive: true);

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void AChestComesUpOutOfViewOnlyAfterAWholeNumberOfSecondsInTheRange()
    {
        // Coins come first, then seconds, and the upper end is left out: (10, 11) can only give 10
        // and (4, 5) only 4, which makes the draw exact.
        Service.SetRanges((10, 11), (4, 5));
        Service.RunTimer();
        Assert.Equal(4f, Service.TimeLeft);
        _yard.Game.Seconds(3.5f);
        Assert.All(Chests, chest => Assert.False(chest.SceneObject.ActiveSelf));

        _yard.Game.Seconds(1f);
        var shown = Assert.Single(Chests, chest => chest.SceneObject.ActiveSelf);
        Assert.Equal((OutOfView.Position.Z, 10), (shown.Transform.Position.Z, shown.GoldCount));
        // The chest came up at 4 seconds and the clock is at 4.5, so the next wait of 4 has
        // already begun and about 3.5 remain.
        Assert.InRange(Service.TimeLeft, 3f, 4f);
    }

    [Fact]
    public void ChestsInViewAreLeftAndTriedAgainEveryTwoSeconds()
    {
        var behind = Chests.Single(chest => chest.Transform.Position.Z == OutOfView.Position.Z);
        // Raising the chest behind him first leaves only the one in view, so the service has
        // nothing it may use.
        behind.SpawnChest(5);
        Service.SetRanges((10, 11), (1, 2));
        Service.RunTimer();
        _yard.Game.Seconds(5f);

        Assert.False(Chests.Single(chest => chest != behind).SceneObject.ActiveSelf);
    }

    [Fact]
    public void HeDigsAChestUpAndTakesItsCoinsOnce()
    {
        var chest = Spawn(12);
        int coins = Coins;
        DigUp(chest);

        Assert.Equal((true, "+12"), (Popup.SceneObject.ActiveSelf, Popup._coinsCountLabel.Text));
        _yard.Game.Click("Popups/Gold Chest/Window/Continue");
        // The fivefold claim after the plain one must add nothing: 12 coins, not 72.
        Popup.OnClaimRewardClick();
        _yard.Game.Seconds(2f);
        Assert.Equal(
            (coins + 12, false, false),
            (Coins, Popup.SceneObject.ActiveSelf, chest.SceneObject.ActiveSelf)
        );

        // Opened, it is no longer found.
        chest.SceneObject.SetActive(true);
        // The chest was made active again by hand, so missing it now comes from its having been
        // opened and not from its being hidden.
        WalkTo(chest);
        Assert.Null(_yard.Hero.GoldChestInteract!.FoundedChest);
    }

    [Fact]
    public void AFivefoldClaimSpendsATicketFirstAndTheFreeClaimCannotPayBesideIt()
    {
        User.GetData().AddMoneys(1, MoneyType.HardCurrency);
        var chest = Spawn(7);
        int coins = Coins;
        DigUp(chest);
        _yard.Game.Click("Popups/Gold Chest/Window/Fivefold/Ticket");
        _yard.Game.Seconds(2f);
        // Seven coins five times over make 35, and the one ticket is gone.
        Assert.Equal((coins + 35, 0), (Coins, Tickets));

        // An advertisement still running when the plain coins are taken pays nothing more.
        chest = Spawn(4);
        DigUp(chest);
        // With no ticket left this starts an advertisement, and the plain claim follows before it
        // ends. Only the 4 plain coins may arrive, not the 20 as well.
        Popup.OnClaimRewardClick();
        Popup.OnClaimClick();
        _yard.Game.Seconds(2f);
        Assert.Equal(coins + 35 + 4, Coins);
    }

    [Fact]
    public void PushingTheStickAwayStopsTheDigAndTheNextDigStartsOver()
    {
        var chest = Spawn(3);
        WalkTo(chest);
        _yard.Stick = Vector2.Zero;
        _yard.Until(Player.State.DigChest, within: 1f);
        _yard.Game.Seconds(1.5f);
        // Progress runs down from 1 to 0 over roughly 2.5 seconds, so 1.5 seconds of digging leave
        // about 0.4.
        Assert.InRange(chest.Progress, 0.3f, 0.5f);

        _yard.Stick = new Vector2(1f, 0f);
        _yard.Game.Seconds(0.2f);
        Assert.Equal((Player.State.Movement, 1f), (_yard.Hero.GetState(), chest.Progress));
        _yard.Stick = Vector2.Zero;
        WalkTo(chest);
        _yard.Stick = Vector2.Zero;
        _yard.Until(Player.State.DigChest, within: 1f);
        // Not done at 2.2 seconds but done at 2.7. Had the first 1.5 seconds been kept, the chest
        // would have opened after about one.
        _yard.Game.Seconds(2.2f);
        Assert.False(chest.IsDone);
        _yard.Game.Seconds(0.5f);
        Assert.True(chest.IsDone);
    }

    /// <summary>
    /// Text that does not fit gives (0, 0) rather than an exception, and so does a negative lower
    /// end, whose sign is itself a dash.
    /// </summary>
    [Theory]
    [InlineData("30-60", 30, 60)]
    [InlineData("10-20", 10, 20)]
    [InlineData("45", 0, 0)]
    [InlineData("-5-10", 0, 0)]
    [InlineData("ten-20", 0, 0)]
    public void ARangeIsTwoWholeNumbersJoinedByADash(string text, int min, int max) =>
        Assert.Equal((min, max), RewardGoldChestRemote.ReadRange(text));

    private RewardGoldChest Spawn(int coins)
    {
        var chest = Chests.Single(chest => chest.Transform.Position.Z == InView.Position.Z);
        chest.SpawnChest(coins);
        _yard.Game.Frames(2);
        return chest;
    }

    /// <summary>He finds a chest only while he walks; he digs once he lets go.</summary>
    private void WalkTo(RewardGoldChest chest)
    {
        // Ends close to the chest or once he has passed it, so a missed approach does not run into
        // the time limit. The stick stays pushed on return; callers that want him to dig must let
        // go of it.
        _yard.Stick = Vector2.UnitY;
        _yard.Game.Until(
            () =>
                Vector3.Distance(_yard.Position, chest.Transform.Position) < 1.2f
                || _yard.Position.Z > chest.Transform.Position.Z,
            within: 5f
        );
        _yard.Game.Seconds(0.15f);
    }

    private void DigUp(RewardGoldChest chest)
    {
        WalkTo(chest);
        _yard.Stick = Vector2.Zero;
        _yard.Until(Player.State.DigChest, within: 1f);
        _yard.Game.Until(() => Popup.SceneObject.ActiveSelf, within: 5f);
        _yard.Game.Seconds(0.5f);
    }
}
