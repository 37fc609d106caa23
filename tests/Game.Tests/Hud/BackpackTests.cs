/*
 * Drives the backpack window by simulated clicks on element paths and checks both the slots it
 * shows and the inventory behind it. xUnit builds the class anew for each test, so each starts
 * with its own game, four kinds of loot and the window open. Clicks and direct inventory changes
 * are then mixed, and the slots are looked up again for each check.
 */
using Client.Ui;
using Client.Ui.BackpackNs;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class BackpackTests : IDisposable
{
    private const string Window = "Screens/Inventory/Backpack/Window/";
    private const string Basket = Window + "Footer/Basket";

    /// <summary>
    /// Three slots for four kinds of loot: Earth has no slot until another kind leaves, which
    /// several tests use to see the list move up.
    /// </summary>
    private readonly TestGame _game = TestGame.WithCore(scene => scene.Get<BackpackPopup>()._capacity = 3);

    public BackpackTests()
    {
        _game.Seconds(1);
        foreach (var element in (IInventoryElement[])[Items.Stone, Items.Wood, Items.IronOre, Items.Earth])
            Inventory.Add(element, 12);
        Open();
    }

    private static PlayerInventory Inventory => DiNodeExternal.Get<Player>()!.inventory;

    private static BackpackPopup_Slot[] Slots => [.. Scenes.FindAll<BackpackPopup_Slot>()];

    /// <summary>
    /// A slot without an element gives null, so the expected lists also say which slots are empty.
    /// </summary>
    private static IEnumerable<string?> Listed => Slots.Select(slot => slot.inventoryElement?.name);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TabsListTheirKindInInventoryOrder_AndATapDescribes()
    {
        Assert.Equal(["Stone", "Wood", "Iron Ore"], Listed);
        // 4 kinds × 12 = 48, and the two tools on the Gear tab make 50.
        Assert.Equal("50/1M", Scenes.FindFirst<BackpackCounter>()!._counterText.Text);
        Assert.Equal(["12", "i"], Slots[0].GetAllInChildren<UiLabel>().Select(label => label.Text).Order());
        Assert.Null(Slots[0].GetInChildren<UiSlider>());

        _game.Click(Window + "Tabs/Gear");
        Assert.Equal(["Stone Axe", "Stone Pickaxe", null], Listed);
        Assert.Equal(1f, Slots[0].GetInChildren<UiSlider>()!.Share);

        _game.Click(Window + "Pages/Gear Page/Slot 2");
        Assert.Equal("Stone Pickaxe", Scenes.FindFirst<UiResourceInfoPopup>()!._nameLabel.Text);
    }

    [Fact]
    public void TheBasketRemovesWhatIsStillPicked()
    {
        _game.Click(Basket);
        // Slot 2 is tapped twice, which takes its pick back, so the second tap on the basket
        // removes Stone and Iron Ore but leaves Wood.
        foreach (int slot in (int[])[1, 2, 3, 2])
            _game.Click(Window + $"Pages/Loot Page/Slot {slot}");
        _game.Click(Basket);

        Assert.Equal(["Wood", "Earth", null], Listed);
        Assert.Equal((0, 12), (Inventory.GetAmount(Items.Stone), Inventory.GetAmount(Items.Wood)));
    }

    [Fact]
    public void TheOpenWindowFollowsTheInventory()
    {
        Inventory.Add(Items.Wood, 48);
        Inventory.Remove(Items.Stone, 12);

        // Wood is now 12 + 48 = 60. Stone drops to 0 and loses its slot, so the rest move up and
        // Earth fits in.
        Assert.Equal(["Wood", "Iron Ore", "Earth"], Listed);
        Assert.Contains("60", Slots[0].GetAllInChildren<UiLabel>().Select(label => label.Text));
    }

    [Fact]
    public void APickStaysWithItsElementWhileTheInventoryChanges()
    {
        _game.Click(Basket);
        _game.Click(Window + "Pages/Loot Page/Slot 2");
        _game.Click(Window + "Pages/Loot Page/Slot 3");
        Inventory.Add(Items.Wood, 3);
        Inventory.Remove(Items.Stone, 12);
        // Wood and Iron Ore were picked in slots 2 and 3. With Stone gone they stand in slots 1
        // and 2, and their marks must have moved with them, not passed to Earth.
        Assert.Equal([true, true, false], Slots.Take(3).Select(slot => slot.isMarkered));
        _game.Click(Basket);

        Assert.Equal(["Earth", null, null], Listed);
        Assert.Equal(12, Inventory.GetAmount(Items.Earth));
    }

    [Fact]
    public void LeavingThePageOrTheWindowForgetsThePicks()
    {
        PickTheStone();
        _game.Click(Window + "Tabs/Food");
        _game.Click(Window + "Tabs/Loot");
        // Works only if the picks were forgotten: a kept pick would be removed by the basket tap
        // or undone by the slot tap, and the check inside would fail.
        PickTheStone();
        _game.Click(Window + "Close");
        Open();
        _game.Click(Basket);
        // With nothing picked since the window reopened, this second tap must remove nothing.
        _game.Click(Basket);

        Assert.Equal(12, Inventory.GetAmount(Items.Stone));
    }

    private void Open() => _game.Click("Game/Backpack/Open Backpack");

    private void PickTheStone()
    {
        _game.Click(Basket);
        _game.Click(Window + "Pages/Loot Page/Slot 1");
        Assert.True(Slots[0].isMarkered);
    }
}
