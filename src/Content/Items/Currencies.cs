namespace Cobbleholm.Content;

/// <summary>What the wallet holds. The names are part of the stored keys.</summary>
public static class Currencies
{
    public static CurrencyData Coins =>
        Assets.Once(
            "Currencies/Coins",
            () =>
                new CurrencyData
                {
                    type = MoneyType.SoftCurrency,
                    description = "Coins",
                    icon = Glyphs.Coin,
                }
        );

    public static CurrencyData Tickets =>
        Assets.Once(
            "Currencies/Tickets",
            () =>
                new CurrencyData
                {
                    type = MoneyType.HardCurrency,
                    description = "Tickets",
                    icon = Glyphs.Ticket,
                }
        );

    internal static CurrenciesCollection Collection() => new() { currencies = [Coins, Tickets] };
}
