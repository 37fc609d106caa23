/*
 * Plays a hero beside a resource cart in a test yard and checks its offer, load, bubble, countdown
 * and button, and the settings row that can override it. xUnit builds a new instance for each
 * test, so each starts with a fresh yard and a cart of ten wood, which Dispose tears down. A test
 * moves the hero or calls the popup or cart directly, then runs the game's clock with Seconds, as
 * walking up, throwing and reloading all take game time. The tests of the settings row build a
 * second yard, because they set the row just before the cart is placed.
 */
using Client.UI;
using Client.Ui.Buttons;
using Cobbleholm.Content;
using Core.Advertisement;

namespace Cobbleholm.Game.Tests;

public sealed class CartTests : IDisposable
{
    private const string Reward = "Popups/Resource Reward/Window/Take/Watch";

    private readonly Yard _yard = new(island =>
        Carts.Place(island, "Timber Cart", Site.At(0, 8, level: 1), Items.Wood, count: 10)
    );

    /// <summary>
    /// Looked up afresh at each use, and among active objects, so a test that expects the cart to
    /// be switched off searches with includeInactive instead.
    /// </summary>
    private CartResources Cart => Scenes.FindFirst<CartResources>()!;
    private UiResourceRewardAdPopup Popup => DiNodeExternal.Get<UiResourceRewardAdPopup>()!;
    private static AdPlayer Ads => CorvaneStandIn.Current.Ads;

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void StandingStillBesideItOffersTheLoadAndOneRewardThrowsItToHimOnce()
    {
        // Two units are given so that a double charge would show: one reward leaves 1, two would
        // leave 0.
        User.GetData().AddMoneys(2, MoneyType.HardCurrency);
        StandBesideTheCart();
        Assert.True(Popup.SceneObject.ActiveSelf);

        Popup.OnRewardClick();
        // The second press comes before any game time has passed, and the direct call below asks
        // for the load once more while the first throw is under way. Neither may charge or pay
        // again, so the wood ends at 10 and not 20.
        Popup.OnRewardClick();
        _yard.Game.Seconds(0.2f);
        Cart.PlayReceiveReward();
        _yard.Game.Seconds(3f);

        Assert.Equal(1, User.GetData().GetMoneys(false, MoneyType.HardCurrency));
        Assert.Equal(10, _yard.Backpack.GetAmount(Items.Wood));
        Assert.False(Cart.isShowed);
        Assert.False(Popup.SceneObject.ActiveSelf);
        // An empty cart is no cart, so the loaded one is offered again.
        _yard.Game.Seconds(Cart.reloadDuration);
        // He has not moved since the first offer, so the reload alone brings the popup back.
        Assert.True(Cart.isShowed);
        Assert.True(Popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AFailedAdvertisementClosesTheOfferAndTheCartKeepsItsLoad()
    {
        // He holds no hard currency here, so the popup shows its advertisement button, and the
        // advertisement then ends without earning the reward.
        Ads.RewardIsEarned = false;
        StandBesideTheCart();
        _yard.Game.Click(Reward);
        _yard.Game.Seconds(3f);

        Assert.Equal((false, true, 0), (Popup.SceneObject.ActiveSelf, Cart.isShowed, Wood));
    }

    [Fact]
    public void ItsRewardButtonShowsATicketWhileHeHasOneAndAnAdvertisementOnceItIsSpent()
    {
        // One unit of hard currency is one ticket, so a single press is enough to turn the button
        // back to the advertisement.
        User.GetData().AddMoneys(1, MoneyType.HardCurrency);
        StandBesideTheCart();
        var button = Popup.GetInChildren<UiRewardAdButton>()!;
        Assert.Equal((false, true), Shown(button));

        _yard.Game.Click("Popups/Resource Reward/Window/Take/Ticket");
        // The three seconds beyond the reload leave time for the throw and for the popup to open
        // again.
        _yard.Game.Seconds(Cart.reloadDuration + 3f);
        Assert.True(Popup.SceneObject.ActiveSelf);
        Assert.Equal((true, false), Shown(button));

        // The pair is advertisement first, ticket second: (false, true) means that the ticket is
        // on show.
        static (bool, bool) Shown(UiRewardAdButton button) =>
            (button._rewardAdButton.SceneObject.ActiveSelf, button._ticketAdButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ItsBubbleShowsWithinSevenUnitsOnlyWhileTheCartIsLoaded()
    {
        var bubble = Scenes.FindFirst<UICartResourcesPanel>()!._panel;
        _yard.Game.Seconds(0.5f);
        Assert.Equal(0f, bubble.LocalScale.X, 0.01f);

        // The cart is placed at z 8, so z 3 is five units from it along the ground, inside the
        // seven, while the place where he starts is outside.
        _yard.Hero.Transform.Position = new Vector3(0f, Yard.Ground, 3f);
        _yard.Game.Seconds(1f);
        Assert.Equal(1f, bubble.LocalScale.X, 0.01f);

        // Empties the cart without popup or payment; he stays where he is, so only the missing
        // load can hide the bubble.
        Cart.PlayReceiveReward();
        _yard.Game.Seconds(1f);
        Assert.Equal(0f, bubble.LocalScale.X, 0.01f);

        _yard.Game.Seconds(Cart.reloadDuration + 1f);
        Assert.Equal(1f, bubble.LocalScale.X, 0.01f);
    }

    [Fact]
    public void AnEmptyCartCountsDownToItsNextLoadWhileHeIsNear()
    {
        // The counter is inactive while the cart is loaded, so a plain search would miss it.
        var countdown = Scenes.FindFirst<UICounter>(includeInactive: true)!;
        _yard.Hero.Transform.Position = new Vector3(0f, Yard.Ground, 3f);
        _yard.Game.Seconds(1f);
        Assert.False(countdown.SceneObject.ActiveInHierarchy);

        Cart.PlayReceiveReward();
        _yard.Game.Seconds(3f);
        Assert.True(countdown.SceneObject.ActiveInHierarchy);
        // The expected text comes from the cart's own clock, read in the same frame, so the test
        // does not depend on how long the throw took.
        Assert.Equal(TimeLeft(), countdown.timerTimeText.Text);
        string before = countdown.timerTimeText.Text;
        _yard.Game.Seconds(10f);
        Assert.Equal(TimeLeft(), countdown.timerTimeText.Text);
        // Needed beside the comparison above, which would also hold if the clock and the text both
        // stood still.
        Assert.NotEqual(before, countdown.timerTimeText.Text);

        // Out of reach the countdown hides although the cart is still empty, and it returns when
        // he does.
        _yard.Hero.Transform.Position = new Vector3(0f, Yard.Ground, -4f);
        _yard.Game.Seconds(1f);
        Assert.False(countdown.SceneObject.ActiveInHierarchy);
        _yard.Hero.Transform.Position = new Vector3(0f, Yard.Ground, 3f);
        _yard.Game.Seconds(1f);
        Assert.True(countdown.SceneObject.ActiveInHierarchy);

        // Some fifteen seconds have run since the cart was emptied (3 + 10 + 1 + 1), so the wait
        // is what is left, not the whole duration.
        _yard.Game.Seconds(Cart.reloadTimeLeft + 1f);
        Assert.True(Cart.isShowed);
        Assert.False(countdown.SceneObject.ActiveInHierarchy);

        // Rounds up to whole seconds, so 86.2 seconds left reads 01:27 and 00:00 appears only when
        // nothing is left.
        string TimeLeft() => TimeSpan.FromSeconds(MathF.Ceiling(Cart.reloadTimeLeft)).ToString(@"mm\:ss");
    }

    [Fact]
    public void ItsCountdownStandsOnTheHerosHeadRatherThanOverHisFace()
    {
        Cart.PlayReceiveReward();
        _yard.Hero.Transform.Position = new Vector3(0f, Yard.Ground, 3f);
        _yard.Game.Seconds(4f);
        // Just behind the empty cart, his face is where its countdown would hang.
        _yard.Hero.Transform.Position = new Vector3(0.3f, Yard.Ground, 9.5f);
        _yard.Game.Seconds(2f);

        var countdown = Scenes.FindFirst<UICounter>(includeInactive: true)!;
        // The viewport point is a share of the screen from 0 to 1, so it is multiplied by the
        // screen's height below to compare it with the bubble's area in pixels, within one pixel
        // either way.
        var head = Camera.Main!.WorldToViewportPoint(_yard.Hero.Transform.Position + Vector3.Up * 1.8f);
        var area = countdown.Get<BubbleInView>()!.Area;
        Assert.True(countdown.SceneObject.ActiveInHierarchy);
        Assert.InRange(area.Min.Y, head.Y * Screen.Height - 1f, head.Y * Screen.Height + 1f);
        // Moving the countdown must be enough: it may not be faded out to clear his face.
        Assert.Equal(1f, countdown.Get<UiGroup>()!.Alpha);
    }

    [Fact]
    public void ACartThatItsRowSwitchesOffStaysOff()
    {
        using var yard = new Yard(island =>
        {
            // The row is found by the name given to Carts.Place, here "Hay", and must be set
            // before that call.
            Corvane.gameConfig.resourceCarts = """{ "Test": { "Hay": { "IsActive": "False" } } }""";
            Carts.Place(island, "Hay", Site.At(0, 8, level: 1), Items.Wood, count: 10);
        });
        var cart = Scenes.FindFirst<CartResources>(includeInactive: true)!;
        // Switching the cart on by hand must not outlast the row: within two frames it is off
        // again.
        cart.SceneObject.SetActive(true);
        yard.Game.Frames(2);

        Assert.False(cart.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ARowSetsWhatTheCartHoldsAndTextWhereANumberBelongsIsReported()
    {
        using var yard = new Yard(island =>
        {
            // Count and type replace the ten wood passed to Carts.Place. "soon" is no number, so
            // the duration keeps its 90 seconds and the log names the field and the row.
            Corvane.gameConfig.resourceCarts = """
                { "Test": { "Hay": { "IsActive": "True", "ResourcesCount": 7, "ResourceType": "Stone", "ReloadDuration": "soon" } } }
                """;
            Carts.Place(island, "Hay", Site.At(0, 8, level: 1), Items.Wood, count: 10);
        });
        var cart = Scenes.FindFirst<CartResources>()!;

        Assert.Equal((7, Items.Stone, 90f), (cart.resourceCount, cart.resourceType, cart.reloadDuration));
        Assert.Contains(yard.Game.Logged, entry => entry.Message.Contains("'ReloadDuration' of Hay"));
    }

    [Fact]
    public void APauseInPassingByOffersNothingButAStopDoes()
    {
        _yard.Game.Seconds(0.2f);
        _yard.Hero.Transform.Position = new Vector3(0f, Yard.Ground, 6.5f);
        // Shorter than the stop that opens the offer: 0.6 seconds beside the cart is passing by,
        // while the 1.5 of StandBesideTheCart counts as standing.
        _yard.Game.Seconds(0.6f);
        _yard.Hero.Transform.Position = new Vector3(0f, Yard.Ground, 2f);
        // Time for a late offer to show itself, had the pause started one.
        _yard.Game.Seconds(0.5f);
        Assert.False(Popup.SceneObject.ActiveSelf);

        StandBesideTheCart();
        Assert.True(Popup.SceneObject.ActiveSelf);
    }

    /// <summary>The game's carts offer their load by the popup; the pulsing button is the kit's other way, shown by a scene.</summary>
    [Fact]
    [Runs(typeof(CartResourcesButton))]
    public void TheCartsButtonGrowsInAndPulsesWithItsLoadShrinksAwayAndPassesOnAPress()
    {
        var canvas = Canvases.World("Cart button", Cart.Transform, at: Vector3.Up * 2f);
        // The button sits on the canvas's own object and shares its transform, so this scale is
        // its full size. It must be read before the button is added, which sets it to 0.
        var scale = canvas.Transform.LocalScale.X;
        var button = canvas.SceneObject.Add(
            new CartResourcesButton
            {
                _amountLabel = canvas.Text("+0", 24f),
                _resourceImage = canvas.Icon(null),
                _canvas = canvas,
            }
        );
        var presses = 0;
        button.onClick.Wire(() => presses++);
        Assert.Equal((false, 0f), (canvas.Enabled, button.Transform.LocalScale.X));

        button.SetResounce(Items.Wood, 10);
        button.Show();
        _yard.Game.Seconds(0.35f);
        Assert.Equal(("+10", Items.Wood.icon), (button._amountLabel.Text, button._resourceImage.Sprite));
        Assert.True(canvas.Enabled && button.IsShown);
        // The pulse may already have begun, so six percent either way is allowed.
        Assert.Equal(scale, button.Transform.LocalScale.X, scale * 0.06f);
        _yard.Game.Seconds(0.5f);
        Assert.True(button.Transform.LocalScale.X < scale, "it pulses");

        // The press is passed on to onClick once; hiding then shrinks the button to 0 and disables
        // the canvas.
        button.OnClick();
        button.Hide();
        _yard.Game.Seconds(0.35f);
        Assert.Equal((1, false, 0f), (presses, canvas.Enabled, button.Transform.LocalScale.X));
    }

    /// <summary>
    /// Brings him to z 6.5, a unit and a half short of the cart, and keeps him still long enough
    /// for the popup to open.
    /// </summary>
    private void StandBesideTheCart()
    {
        _yard.Game.Seconds(0.2f);
        _yard.Hero.Transform.Position = new Vector3(0f, Yard.Ground, 6.5f);
        _yard.Game.Seconds(1.5f);
    }

    private int Wood => _yard.Backpack.GetAmount(Items.Wood);
}
