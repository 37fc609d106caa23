/*
 * Listens to both the inventory and the wallet, and on a change in one applies the difference to
 * the other. The correction may raise the other side's event in turn; once the amounts agree the
 * difference is zero and the exchange ends. Construction only subscribes, so an existing mismatch
 * waits for the next change, and Dispose ends the link.
 */
namespace Client.PlayerNs;

/// <summary>Keeps the coins in the backpack and the wallet's soft currency equal, whichever of them changes.</summary>
public sealed class CurrencyQuarrowMoneySync : IDisposable
{
    private readonly PlayerInventory _inventory;
    private readonly ICurrencyVallet _vallet;
    private readonly IInventoryElement _moneyElement;

    public CurrencyQuarrowMoneySync(
        PlayerInventory inventory,
        ICurrencyVallet vallet,
        IInventoryElement moneyElement
    )
    {
        (_inventory, _vallet, _moneyElement) = (inventory, vallet, moneyElement);
        _inventory.onChanged2 += Inventory_onChanged2;
        _vallet.OnMoneysChanged += Vallet_OnMoneysChanged;
    }

    private int Balance => _vallet.GetMoneys(getSessionMoneys: false, MoneyType.SoftCurrency);

    public void Dispose()
    {
        _inventory.onChanged2 -= Inventory_onChanged2;
        _vallet.OnMoneysChanged -= Vallet_OnMoneysChanged;
    }

    private void Inventory_onChanged2(PlayerInventory.ChangeArgs change)
    {
        if (!ReferenceEquals(change.element, _moneyElement))
            return;

        // A negative new amount counts as none. With 50 coins now held and a balance of 30, the
        // gain is 20 and is added to the wallet.
        int gain = Math.Max(change.newAmount, 0) - Balance;
        if (gain > 0)
            _vallet.AddMoneys(gain, MoneyType.SoftCurrency, animateTime: 0f);
        else if (gain < 0)
            _vallet.RemoveMoneys(-gain, MoneyType.SoftCurrency, animateTime: 0f);
    }

    private void Vallet_OnMoneysChanged(int value, MoneyType moneyType, ChangeType changeType, string place)
    {
        if (moneyType != MoneyType.SoftCurrency)
            return;

        // Compares totals instead of using the event's value, so a balance of 30 against 50 coins
        // removes 20.
        int gain = Balance - _inventory.GetAmount(_moneyElement);
        if (gain > 0)
            _inventory.Add(_moneyElement, gain);
        else if (gain < 0)
            _inventory.Remove(_moneyElement, -gain);
    }
}
