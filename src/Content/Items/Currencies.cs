/*
 * Defines the two wallet currencies, each built on first use and then shared, and gathers them
 * into a collection.
 */
namespace Cobbleholm.Content;

/// <summary>What the wallet holds. The names are part of the stored keys.</summary>
public static class Currencies
{
    public static CurrencyData Coins => Currency("Coins", MoneyType.SoftCurrency, Glyphs.Coin);

    public static CurrencyData Tickets => Currency("Tickets", MoneyType.HardCurrency, Glyphs.Ticket);

    internal static CurrenciesCollection Collection() => new() { currencies = [Coins, Tickets] };

    /// <summary>
    /// The name is both cache key and description, so two currencies with one name would share the
    /// first one's type and icon.
    /// </summary>
    private static CurrencyData Currency(string name, MoneyType type, Sprite icon) =>
        Assets.Once(
            $"Currencies/{name}",
            () =>
                new CurrencyData
                {
                    type = type,
                    description = name,
                    icon = icon,
                }
        );
}
