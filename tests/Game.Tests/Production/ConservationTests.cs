/*
 * Checks that production neither loses nor creates material, whatever order a player acts in.
 * CsCheck draws random lists of moves, and PlayAndCount plays each list in a fresh Works that
 * starts with 120 of each raw material. Afterwards it feeds the rest to the producers, waits until
 * they are done, and balances raw material against products. What levels cost is gathered in spent
 * and counted too, so buying does not look like a loss.
 */
using Cobbleholm.Content;
using CsCheck;

namespace Cobbleholm.Game.Tests;

public sealed class ConservationTests
{
    private const int Stock = 120;

    /// <summary>The clock may also be moved back between two runs.</summary>
    private static readonly int[] AwaySeconds = [0, 5, 4000, -4000];

    /// <summary>Stand at a pile (0 to 5), buy a level (6, 7) or restart (8, 9); then play some frames.</summary>
    private static readonly Gen<Move> Moves = Gen.Select(
        Gen.Int[0, 9],
        Gen.Int[0, 5],
        Gen.Int[0, 3].Select(away => AwaySeconds[away]),
        Gen.Int[1, 149],
        (kind, target, awaySeconds, frames) => new Move(kind, target, awaySeconds, frames)
    );

    /// <summary>
    /// One thread, because the game is reached through statics such as Scenes.FindAll, and samples
    /// played side by side would mix.
    /// </summary>
    [Fact]
    public void WhatWentInComesOutAsProductsWhateverHappensBetween() =>
        Moves.List[20, 70].Sample(PlayAndCount, iter: 5, threads: 1);

    private static void PlayAndCount(List<Move> moves)
    {
        using var works = new Works();
        var spent = new InventoryCollection();
        // Producers and Piles are functions and not stored lists, so that after a restart they
        // look the objects up again.
        Component[] Producers() => [works.Sawmill, works.Smelter, works.Belt];
        List<ResourcesCargo> Piles() => Scenes.FindAll<ResourcesCargo>();
        int Total(IInventoryElement element) =>
            works.Backpack.GetAmount(element)
            + Piles().Sum(pile => pile.GetItemCount(element))
            + spent.Where(slot => slot.element.uniqueKey == element.uniqueKey).Sum(slot => slot.count);
        foreach (var element in new IInventoryElement[] { Items.Wood, Items.IronOre, Items.Stone })
            works.Backpack.Add(element, Stock);

        foreach (var move in moves)
        {
            if (move.Kind < 6)
                works.StandAt(Piles()[move.Kind]);
            else if (move.Kind < 8)
                TryUpgrade(Works.Upgrades(Producers()[move.Target % 3]), spent);
            else
                works.Restart(move.AwaySeconds);
            works.Game.Frames(move.Frames);
        }

        // Finish the work under way by hand, so that the count does not rest on what the records claim.
        works.StepAside();
        works.Game.Seconds(3);
        // Room for twice the stock, so that no full pile can halt a producer before its input is
        // used up.
        Piles().ForEach(pile => pile.ResizeAxisCapacity(2 * Stock, Axis.Y));
        Feed(works, Items.Wood, works.Sawmill.ResourcesCargoInput);
        Feed(works, Items.IronOre, works.Smelter.ResourcesCargoInput);
        Feed(works, Items.Stone, works.Belt.InputCargo);
        works.Game.Seconds(2 * Stock);

        // All that was not spent on levels has been fed and worked up.
        Assert.All(
            [works.Sawmill.ResourcesCargoInput, works.Smelter.ResourcesCargoInput, works.Belt.InputCargo],
            input => Assert.Equal(0, input.count)
        );
        Assert.Equal(Stock, Total(Items.Wood) + Total(Items.Planks));
        // A bar takes two ores. If 20 ores went on levels and 100 were smelted to 50 bars, 20 + 2
        // * 50 is again 120.
        Assert.Equal(Stock, Total(Items.IronOre) + 2 * Total(Items.IronBar));
        Assert.Equal(Stock, Total(Items.Stone) + Total(Items.Coin));
    }

    private readonly record struct Move(int Kind, int Target, int AwaySeconds, int Frames);

    private static void Feed(Works works, IInventoryElement element, ResourcesCargo input)
    {
        // The same amount leaves the backpack and appears in the input pile, so feeding does not
        // change the totals.
        int unfed = works.Backpack.GetAmount(element);
        works.Backpack.Remove(element, unfed);
        input.GenerateResources(element, unfed);
    }

    private static void TryUpgrade(BuildUpgradeHandler handler, InventoryCollection spent)
    {
        // Read before the click, because the current level is also the index of the next level's
        // price. If the purchase fails the level stays the same and nothing is recorded; otherwise
        // the cost is added to what was spent before.
        int level = handler.upgrade.CurrentLevel;
        handler._altarPanel.OnBuyClick();
        if (handler.upgrade.CurrentLevel > level)
            handler
                .upgrade.UpgradeLevels[level]
                .craftRecipe.GetRequiredResourcesNonAlloc(spent, clearCollection: false);
    }
}
