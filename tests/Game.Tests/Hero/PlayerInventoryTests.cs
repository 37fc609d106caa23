/*
 * Exercises the backpack without a player: its events, equipment tiers, constraints, link to the
 * wallet and price checks. The constructor subscribes to the backpack's events and turns each into
 * a short word in one shared list, and EventsOf runs a change and returns the words it caused, so
 * that order and amounts are compared as one string. The test runner makes a new instance for each
 * case, so no backpack or list carries over.
 */
using Client.PlayerNs.InventoryNs;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class PlayerInventoryTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the game is up before the backpack, which follows the
    /// user's wallet, is made.
    /// </summary>
    private readonly TestGame _game = TestGame.WithSaves();
    private readonly PlayerInventory _backpack = new(capacity: 10);
    private readonly List<string> _events = [];

    public PlayerInventoryTests()
    {
        _backpack.onChanged += () => _events.Add("changed");
        _backpack.onChanged2 += change => _events.Add($"{change.oldAmount}>{change.newAmount}");
        _backpack.onItemAdded += (slot, count) => _events.Add($"+{count}={slot.amount}");
        _backpack.onItemRemoved += (_, count) => _events.Add($"-{count}");
        _backpack.onSlotAdded += _ => _events.Add("slot");
        _backpack.onSlotEquipmentRemoved += _ => _events.Add("unequipped");
        _backpack.onSlotRemoved += _ => _events.Add("gone");
        _backpack.onDurabilityChanged += (_, before, after) => _events.Add($"wear {before}>{after}");
        _backpack.onSlotEquipmentBreak += _ => _events.Add("broken");
    }

    private static int Wallet => User.GetData().GetMoneys(getSessionMoneys: false, MoneyType.SoftCurrency);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Changes_are_announced_in_order()
    {
        // The slot already holds the new amount when the item is announced, and a new slot is
        // announced last.
        Assert.Equal("changed 0>3 +3=3 slot", EventsOf(() => _backpack.Add(Items.Wood, 3)));
        Assert.Equal("changed 3>8 +5=8", EventsOf(() => _backpack.Add(Items.Wood, 5)));
        // The amounts in the events are not clamped: taking 10 from 8 reports -2 and -10, and the
        // slot goes. A further removal finds nothing and raises no event.
        Assert.Equal("changed 8>-2 -10 gone", EventsOf(() => _backpack.Remove(Items.Wood, 10)));
        Assert.Equal("", EventsOf(() => _backpack.Remove(Items.Wood, 1)));

        _backpack.AddNewSlot(Gear.Axes[0], 1, durability: 1);
        // The last point of wear removes the axe, so the wear comes first, then the events of a
        // removal, and the break only at the end.
        Assert.Equal(
            "wear 1>0 changed 1>0 -1 unequipped gone broken",
            EventsOf(() => _backpack.SubtractDurability(Gear.Axes[0]))
        );
    }

    [Theory]
    [InlineData(0, 1, new[] { 1 })]
    [InlineData(1, 1, new[] { 1 })]
    [InlineData(1, 0, new[] { 1, 0 })]
    public void Equipment_arrives_new_and_replaces_its_own_tier_and_lower(int held, int added, int[] tiers)
    {
        _backpack.AddNewSlot(Gear.Pickaxes[0], 1, durability: 5);
        _backpack.AddNewSlot(Gear.Axes[held], 1, durability: 5);

        _backpack.Add(Gear.Axes[added], 7);

        Assert.Equal(
            [Gear.Pickaxes[0].uniqueKey, .. tiers.Select(tier => Gear.Axes[tier].uniqueKey)],
            _backpack.GetSaveArray().Select(item => item.key)
        );
        // Slot 0 holds the pickaxe, so the axes start at 1 and the last of them, at tiers.Length,
        // is the one just added. Asking for 7 still gives a single one at full durability.
        Assert.Equal(new(Gear.Axes[added], 1, Gear.Axes[added].maxDurability), _backpack[tiers.Length]);
        Assert.True(_backpack.HasGreaterTier(Gear.Axes[0]));
        Assert.False(_backpack.HasGreaterTier(Gear.Axes[1]));
    }

    [Fact]
    public void Constraints_refuse_a_new_slot_in_a_full_tab_and_an_element_at_its_limit()
    {
        _backpack.constraints.AddRange([
            new BackpackTabSlotsCountConstraint { _maxSlotsCount = 2 },
            new ElementMaxCountConstraint { _elementObject = Items.Stone, _maxCount = 5 },
        ]);
        _backpack.Add(Items.Wood, 1);
        _backpack.Add(Items.Stone, 5);

        object[] offered = [Items.Wood, Items.Stone, Items.Earth, Gear.Axes[0]];
        // Wood joins its own slot, stone is at its limit of 5, and earth would need a third slot
        // where two are allowed. The axe is accepted, so the full tab does not hold it back.
        Assert.Equal([true, false, false, true], offered.Select(_backpack.CanAddElement));

        // The constraints look at what is held now, so emptying the backpack lifts each refusal.
        _backpack.Clear();
        Assert.All(offered, element => Assert.True(_backpack.CanAddElement(element)));
    }

    [Fact]
    public void Coins_and_wallet_follow_each_other_until_the_backpack_is_disposed()
    {
        User.GetData().AddMoneys(50, MoneyType.SoftCurrency);
        User.GetData().RemoveMoneys(30, MoneyType.SoftCurrency);
        Assert.Equal(20, _backpack.GetAmount(Items.Coin));

        // Taking 26 from 20 leaves the wallet at 0 and no debt behind: the 4 coins added next
        // count in full.
        _backpack.Remove(Items.Coin, 26);
        Assert.Equal(0, Wallet);
        _backpack.Add(Items.Coin, 4);
        Assert.Equal(4, Wallet);

        _backpack.Dispose();
        User.GetData().AddMoneys(1, MoneyType.SoftCurrency);
        Assert.Equal(4, _backpack.GetAmount(Items.Coin));
    }

    /// <summary>
    /// Half of 3 is 1.5, rounded down to 1, so one wood is enough. Half of 12 is 6, so 5 are too
    /// few. Half of 40 is 20, clamped to 10, so 10 will do.
    /// </summary>
    [Theory]
    [InlineData(3, 1, true)]
    [InlineData(12, 5, false)]
    [InlineData(40, 10, true)]
    public void A_share_of_a_price_is_rounded_down_and_clamped(int price, int held, bool isEnough)
    {
        _backpack.Add(Items.Wood, held);

        Assert.Equal(isEnough, _backpack.HasAnyResource(new() { { Items.Wood, price } }, true, 50f, 1, 10));
    }

    private string EventsOf(Action change)
    {
        _events.Clear();
        change();
        return string.Join(' ', _events);
    }
}
