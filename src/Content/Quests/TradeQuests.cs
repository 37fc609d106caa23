using Client.Conditions;

namespace Cobbleholm.Content;

/// <summary>The steps that open a world's stalls and take the first coins that their customers pay.</summary>
public static class TradeQuests
{
    public const string FetchWood = "Fetch wood for the stalls";
    public const string FirstCoins = "Collect the stalls' first coins";

    /// <summary>Coins to be taken from the first stall's pile: a customer's smallest purchase pays that many.</summary>
    public const int Coins = 1;

    /// <summary>Wood for all the stalls, each opened in turn, and then the coins from the first.</summary>
    public static void OpenStalls(
        QuestLine quests,
        params (ShopBase Shop, Shops.Plan Plan, string Task)[] stalls
    )
    {
        int wood = stalls.Sum(stall => stall.Plan.Price.GetElementsCount(Items.Wood));
        quests.Gather(FetchWood, Items.Wood, wood).Reward(Items.Coin, 5);
        foreach (var (shop, plan, task) in stalls)
            quests
                .Place(task, ((IInventoryElement)plan.Goods).icon, shop._placeableItem)
                .Reward(Items.Coin, 10);

        var coins = stalls[0].Shop._outputCargo;
        quests
            .Step(FirstCoins, Items.Coin.icon, new OnRemoveFromCargo { _cargo = coins, _removeCount = Coins })
            .GuideTo(coins.Transform)
            .Reward(Items.Coin, 15)
            .Experience(10);
    }
}
