/*
 * Collects the shops under the scene's World, inactive ones included, and applies to each the
 * table row that SceneRowsOf pairs with it. With no world it logs an error; with no table the
 * shops keep their settings.
 */
namespace Client.RemoteConfigs;

/// <summary>Gives the world's shops their pile sizes, selling time, price, batch and coin value.</summary>
[CreationOrder(-100)]
public sealed class ShopsRemoteLoader : DebugTableRemote
{
    private ShopBase[] _shops = [];

    protected override void OnCreate()
    {
        if (Scenes.FindFirst<World>() is not { } world)
        {
            Log.Error("There is no world for the shops table", this);
            return;
        }
        _shops = world.GetAllInChildren<ShopBase>(includeInactive: true);
        if (LoadTable(Corvane.gameConfig.shopsJson) is not { } table)
            return;
        foreach (var (row, shop) in table.SceneRowsOf(_shops))
            Apply(row, shop);
    }

    /// <summary>
    /// Every column is written without a check for its presence, so a row must be complete: no cell
    /// can be left out to keep the shop's own value.
    /// </summary>
    private static void Apply(TableNode row, ShopBase shop)
    {
        shop.SetInputCapacity(row["Input Capacity"].AsInt);
        shop.SetOutputCapacity(row["Output Capacity"].AsInt);
        shop.SetSellingTime(row["Selling Time"].AsFloat);
        shop.SetOutputCount(row["Resource Output Count"].AsInt);
        shop.SetInputCount(row["Resource Input Count"].AsInt);
        shop.SetInputRange(row["Resource Input Range"].AsInt);
        shop.SetCoinValue(row["Coin Value"].AsInt);
    }
}
