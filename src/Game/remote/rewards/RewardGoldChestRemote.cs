using System.Globalization;

namespace Client.Rewards;

/// <summary>Switches the gold chests on or off and sets how often they come and what they hold. There is no local table.</summary>
[CreationOrder(-5)]
public sealed class RewardGoldChestRemote : Component
{
    private const NumberStyles Whole = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite;

    /// <summary>Kept for the rest of the run, across scenes.</summary>
    public static bool ChestEnabled { get; private set; }

    protected override void OnCreate()
    {
        var text = Corvane.gameConfig.rewardGoldChestJson;
        if (string.IsNullOrEmpty(text))
        {
            Log.Warning($"{RemoteExtension.FallbackNotice}: the gold chests' table is empty");
            return;
        }
        if (RemoteExtension.LoadDebugNode(null, text, useDebugTable: false) is not { } table)
            return;

        var sheet = table["Main"];
        ChestEnabled = sheet["Enabled"]["Value"].AsBool;
        var spawn = ReadRange(sheet["Spawn Time Range"]["Value"].AsText ?? "");
        var coins = ReadRange(sheet["Coins Count Range"]["Value"].AsText ?? "");
        Log.Info($"Load reward chest data: {ChestEnabled} + {coins.x}-{coins.y} + {spawn.x}-{spawn.y}");

        if (DiNodeExternal.Get<RewardGoldChestSpawnService>() is not { } service)
            return;
        service.SetRanges(coins, spawn);
        service.Enabled = ChestEnabled;
    }

    /// <summary>"30-60" is 30 to 60; anything else, 0 to 0.</summary>
    internal static (int x, int y) ReadRange(string text)
    {
        var parts = text.Split('-');
        return
            parts.Length >= 2
            && int.TryParse(parts[0], Whole, CultureInfo.InvariantCulture, out int min)
            && int.TryParse(parts[1], Whole, CultureInfo.InvariantCulture, out int max)
            ? (min, max)
            : (0, 0);
    }
}
