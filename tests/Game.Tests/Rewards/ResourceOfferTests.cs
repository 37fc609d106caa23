/*
 * Checks the two ways a bundle of resources reaches the hero: the offer popup, paid by an
 * advertisement, and the spawn service, which scatters pick-ups around him that then fly to him.
 * Both take game time, so each test runs the clock before it counts the backpack, and the scatter
 * test also looks while the pick-ups are still on the ground.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class ResourceOfferTests : IDisposable
{
    private readonly Yard _yard = new();

    private UiResourcesOffserPopup Popup => DiNodeExternal.Get<UiResourcesOffserPopup>()!;

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void AnOfferShowsWhatItHasSlotsForAndGivesEverything()
    {
        Popup.Show(
            new InventoryCollection
            {
                { Items.Wood, 25 },
                { Items.Stone, 3 },
                { Items.Coin, 7 },
                { Items.Crystal, 1 },
            }
        );
        _yard.Game.Seconds(0.5f);
        // Four kinds are offered but three have a slot, so the crystal is not shown; it must still
        // be given below.
        Assert.Equal(
            ["+25", "+3", "+7"],
            Popup._slotsParent.Children.Select(slot => slot.Children[1].Get<UiLabel>()!.Text)
        );

        _yard.Game.Click("Popups/Resources Offer/Window/Take/Watch");
        _yard.Game.Seconds(3f);
        Assert.Equal(
            (25, 3, 7, 1, false),
            (
                Held(Items.Wood),
                Held(Items.Stone),
                Held(Items.Coin),
                Held(Items.Crystal),
                Popup.SceneObject.ActiveSelf
            )
        );
    }

    [Fact]
    public void ARewardIsScatteredAroundHimAndFliesToHimAMomentLater()
    {
        DiNodeExternal
            .Get<RerewardResourcesSpawnService>()!
            .SpawnResources(new InventoryCollection { { Items.Wood, 25 } });
        _yard.Game.Seconds(0.6f);

        var dropped = Scenes.Active.FindAll<PickUpResource>();
        // A single slot is split into ten pick-ups, and 25 over ten gives shares of 2 and 3 in
        // turn.
        Assert.Equal([2, 3, 2, 3, 2, 3, 2, 3, 2, 3], dropped.Select(pickUp => pickUp.resourceAmount));
        // Heights are flattened to 0, so the ring of two to four units is measured along the
        // ground only.
        Assert.All(
            dropped,
            pickUp =>
                Assert.InRange(
                    Vector3.Distance(pickUp.Transform.Position.WithY(0f), _yard.Position.WithY(0f)),
                    2f,
                    4f
                )
        );
        // Nothing is credited while the pick-ups lie there; the wood arrives only with their
        // flight.
        Assert.Equal(0, Held(Items.Wood));

        _yard.Game.Seconds(2f);
        Assert.Equal(25, Held(Items.Wood));
    }

    /// <summary>Past ten slots, each slot still comes as one pick-up.</summary>
    [Fact]
    public void ARewardOfMoreThanTenKindsArrivesWhole()
    {
        // Twelve kinds, more than the ten pick-ups a reward is otherwise spread over, so each slot
        // has to fall back to one.
        IInventoryElement[] kinds =
        [
            Items.Wood,
            Items.Stone,
            Items.Earth,
            Items.Planks,
            Items.IronOre,
            Items.GoldOre,
            Items.IronBar,
            Items.Coin,
            Items.Crystal,
            Gear.Axes[1],
            Gear.Swords[0],
            Gear.Boots[0],
        ];
        var reward = new InventoryCollection();
        foreach (var kind in kinds)
            reward.Add(kind, 1);

        DiNodeExternal.Get<RerewardResourcesSpawnService>()!.SpawnResources(reward);
        // Changing the collection after the call must not change the reward: wood still arrives as
        // 1, not 11.
        reward.Add(Items.Wood, 10);
        _yard.Game.Seconds(3f);

        Assert.All(kinds, kind => Assert.Equal(1, Held(kind)));
    }

    private int Held(IInventoryElement element) => _yard.Backpack.GetAmount(element);
}
