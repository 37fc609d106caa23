namespace Client.RemoteConfigs;

/// <summary>Gives the world's shops their pile sizes, selling time, price, batch and coin value.</summary>
[CreationOrder(-100)]
public sealed class ShopsRemoteLoader : Component
{
    [Setting]
    internal bool _debugRemote;

    [Setting]
    internal TextAsset? _debugJson;

    private ShopBase[] _shops = [];

    protected override void OnCreate()
    {
        if (Scenes.FindFirst<World>() is not { } world)
        {
            Log.Error("There is no world for the shops table", this);
            return;
        }
        _shops = world.GetAllInChildren<ShopBase>(includeInactive: true);
        if (
            RemoteExtension.LoadDebugNode(_debugJson, Corvane.gameConfig.shopsJson, _debugRemote)
            is not { } table
        )
            return;

        var sheet = table[Scenes.Active.Name];
        if (!sheet.HasValue)
            return;

        foreach (var shop in _shops)
            if (shop != null && sheet.HasKey(shop.Name))
                Apply(sheet[shop.Name], shop);
    }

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
