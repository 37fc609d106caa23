/*
 * Builds one row for coins and one for tickets in the HUD's money column, and gives the icon,
 * count, fade group and pill of each to a single UIMoneys module.
 */
namespace Cobbleholm.Content;

/// <summary>The coin and ticket counters. Each pops in with the first of its currency.</summary>
internal static class MoneyCounters
{
    public static void AddTo(HudFrame hud)
    {
        var column = hud.Money.Column("Currencies", gap: 0f);
        column.AsModule(
            new UIMoneys
            {
                moneyTypes = [Counter(column, Currencies.Coins), Counter(column, Currencies.Tickets)],
            }
        );
    }

    private static UIMoneyType Counter(UiStack column, CurrencyData currency)
    {
        var row = column.Node(currency.description).Sized(HudFrame.RightWidth, 54f);
        var (pill, icon, count) = row.Counter("Pill", currency.icon, width: 136f);
        // Half of the 136 width is 68, so a pill centred there ends exactly at the row's right
        // edge.
        pill.CenteredOn(UiAnchor.Right, x: -68f);
        return new UIMoneyType
        {
            currency = currency,
            hideIfNone = true,
            _text = count,
            _icon = icon,
            _canvas = row.FadeGroup(),
            _canBounce = true,
            _bounceTransform = pill.Transform,
        };
    }
}
