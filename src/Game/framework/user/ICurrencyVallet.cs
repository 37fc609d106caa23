namespace Core;

public enum ChangeType
{
    add,
    remove,
}

/// <summary>Holds an amount of each currency, and beside it a session amount that is never stored.</summary>
public interface ICurrencyVallet
{
    /// <summary>After every change: the amount asked for, its currency, its direction and its place.</summary>
    event Action<int, MoneyType, ChangeType, string>? OnMoneysChanged;

    int GetMoneys(bool getSessionMoneys, MoneyType moneyType);

    /// <summary>The counter on screen follows over <paramref name="animateTime"/> seconds; without one it stays.</summary>
    void AddMoneys(
        int value,
        MoneyType moneyType,
        bool sessionMoneys = false,
        float? animateTime = null,
        string place = ""
    );

    /// <inheritdoc cref="AddMoneys"/>
    void RemoveMoneys(
        int value,
        MoneyType moneyType,
        bool sessionMoneys = false,
        float? animateTime = null,
        string place = ""
    );
}
