using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>The coins of the scene: in the wallet, in the coin piles, and those a sale has paid but not yet dropped.</summary>
internal static class Coins
{
    public static int Held()
    {
        var coin = (IInventoryElement)Items.Coin;
        var wallet = Scenes.FindFirst<UserData>()?.GetMoneys(false, MoneyType.SoftCurrency) ?? 0;
        var piled = Scenes
            .Active.FindAll<ResourcesCargo>(includeInactive: true)
            .Where(pile => pile.cargoResourceType == coin)
            .Sum(pile => pile.count);
        var toDrop = Scenes.Active.FindAll<ShopBase>(includeInactive: true).Sum(shop => shop.CoinsToDrop);
        return wallet + piled + toDrop;
    }

    /// <summary>Started again in the scene that it quit in, the game must hold at least the coins it quit with.</summary>
    public static string? FindLostOverRestart(string? quitIn, int heldAtQuit)
    {
        if (quitIn != Scenes.Active.Name)
            return null;
        var now = Held();
        return now < heldAtQuit
            ? $"the game quit in {quitIn} with {heldAtQuit} coins and started again with {now}"
            : null;
    }
}
