using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class ConservationTests
{
    private const int Stock = 120;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void WhatWentInComesOutAsProductsWhateverHappensBetween(int seed)
    {
        using var works = new Works();
        var random = new Random(seed);
        var spent = new InventoryCollection();
        Component[] Producers() => [works.Sawmill, works.Smelter, works.Belt];
        List<ResourcesCargo> Piles() => Scenes.FindAll<ResourcesCargo>();
        int Total(IInventoryElement element) =>
            works.Backpack.GetAmount(element)
            + Piles().Sum(pile => pile.GetItemCount(element))
            + spent.Where(slot => slot.element.uniqueKey == element.uniqueKey).Sum(slot => slot.count);
        foreach (var element in new IInventoryElement[] { Items.Wood, Items.IronOre, Items.Stone })
            works.Backpack.Add(element, Stock);

        for (int move = 0; move < 70; move++)
        {
            int choice = random.Next(10);
            if (choice < 6)
                works.StandAt(Piles()[choice]);
            else if (choice < 8)
                TryUpgrade(Works.Upgrades(Producers()[random.Next(3)]), spent);
            else
                works.Restart(awaySeconds: random.GetItems([0, 5, 4000, -4000], 1)[0]);
            works.Game.Frames(random.Next(1, 150));
        }

        // Finish the work under way by hand, so that the count does not rest on what the records claim.
        works.StepAside();
        works.Game.Seconds(3);
        Piles().ForEach(pile => pile.ResizeAxisCapacity(2 * Stock, Axis.Y));
        int unfed = works.Backpack.GetAmount(Items.IronOre);
        works.Backpack.Remove(Items.IronOre, unfed);
        works.Smelter.ResourcesCargoInput.GenerateResources(Items.IronOre, unfed);
        works.Game.Seconds(Stock);

        Assert.NotEmpty(spent);
        Assert.All([Items.Planks, (IInventoryElement)Items.Coin], product => Assert.True(Total(product) > 0));
        Assert.Equal(Stock, Total(Items.Wood) + Total(Items.Planks));
        Assert.Equal((0, Stock / 2), (Total(Items.IronOre), Total(Items.IronBar)));
        Assert.Equal(Stock, Total(Items.Stone) + Total(Items.Coin));
    }

    private static void TryUpgrade(BuildUpgradeHandler handler, InventoryCollection spent)
    {
        int level = handler.upgrade.CurrentLevel;
        handler._altarPanel.OnBuyClick();
        if (handler.upgrade.CurrentLevel > level)
            handler
                .upgrade.UpgradeLevels[level]
                .craftRecipe.GetRequiredResourcesNonAlloc(spent, clearCollection: false);
    }
}
