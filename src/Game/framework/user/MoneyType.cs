namespace Core;

public enum MoneyType
{
    /// <summary>Coins.</summary>
    SoftCurrency,

    /// <summary>Tickets, each of which stands in for one advertisement.</summary>
    HardCurrency,
}
