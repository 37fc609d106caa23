namespace Client;

/// <summary>The currency counters of the HUD, and the coins that fly into them.</summary>
[CreationOrder(-10)]
public sealed class UIMoneys : UIScreen
{
    /// <summary>In place of an amount: show what the wallet holds.</summary>
    public const int FromWallet = -1;

    private const float FlightSeconds = 1f;

    [Setting]
    internal List<UIMoneyType> moneyTypes = [];

    private ICurrencyVallet currencyInterface = null!;

    private static UIEffects Effects => UIManager.GetModule<UIEffects>()!;

    protected override void OnCreate()
    {
        currencyInterface = User.GetData();
        foreach (var entry in moneyTypes)
        {
            if (!entry.canvas.SceneObject.ActiveSelf)
                entry.Hide();
            entry.icon.Sprite = entry.sprite;
        }
    }

    public UIMoneyType? GetMoneyType(MoneyType moneyType) =>
        moneyTypes.Find(entry => entry.currency.type == moneyType);

    /// <summary>Refreshes a currency's counter, at once or counting for <paramref name="counterTime"/> real seconds.</summary>
    public void UpdateMoneyText(
        bool counter,
        MoneyType moneyType,
        float counterTime = 1f,
        int value = FromWallet
    )
    {
        var entry = GetMoneyType(moneyType)!;
        var amount =
            value == FromWallet ? currencyInterface.GetMoneys(getSessionMoneys: false, moneyType) : value;
        var changed = entry.Write(amount, counter ? Effects : null, counterTime);
        if (!entry.hideIfNone)
            return;

        if (amount <= 0)
            entry.Hide();
        else if (!entry.isShowed)
            entry.Show();
        else if (changed)
            entry.Bounce();
    }

    /// <summary>Counts the label down to zero while its coins fly off.</summary>
    public void FlyMoneys(UiLabel fromText, int count, MoneyType moneyType)
    {
        Effects.TextCounter(fromText, count, 0f, 0.3f);
        FlyMoneys(fromText.Rect, count, moneyType);
    }

    /// <summary>Flies coins into the counter, which counts to the wallet's amount as they arrive.</summary>
    public void FlyMoneys(UiRect fromRect, int count, MoneyType moneyType)
    {
        var entry = GetMoneyType(moneyType)!;
        Effects.FlyObject(fromRect, entry.icon.Rect, FlightSeconds, entry.sprite, count);
        CallAfter(FlightSeconds, () => UpdateMoneyText(counter: true, moneyType), realTime: true);
    }
}
