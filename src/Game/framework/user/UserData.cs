/*
 * Keeps a stored and a session amount for each currency, and saves the game through one event.
 * OnCreate builds the list from the asset, subscribes Store and loads the stored amounts.
 * AddMoneys and RemoveMoneys both go through Change, which clamps the amount, updates the counter
 * and raises OnMoneysChanged. SaveData, called on pause, on quit and by the auto-save routine,
 * runs the handlers of onDataSaved and then flushes the preferences.
 */
namespace Core;

/// <summary>The player's wallet, and the one entry to saving the game.</summary>
[CreationOrder(-30)]
public sealed class UserData : Component, ICurrencyVallet
{
    public sealed class Currency(CurrencyData data)
    {
        public readonly CurrencyData data = data;
        public int value;
        public int sessionValue;

        /// <summary>
        /// An asset named "Gold" is stored under "Gold_value"; two assets with one name would share
        /// that entry.
        /// </summary>
        internal string Key => data.Name + "_value";
    }

    private const string NicknameKey = "nickname";
    private const float AutoSaveSeconds = 100f;

    public string nickname = "";

    private readonly List<Currency> _currencies = [];

    public event Action<int, MoneyType, ChangeType, string>? OnMoneysChanged;

    /// <summary>Everything that is stored is written by a handler of this. A scene's handlers must leave with it.</summary>
    public event System.Action? onDataSaved;

    protected override void OnCreate()
    {
        foreach (var data in Assets.Load<CurrenciesCollection>(CurrenciesCollection.AssetPath)!.currencies)
            AddCurrencyType(data);
        onDataSaved += Store;

        // Needs the list filled above, since the keys come from its entries.
        foreach (var currency in _currencies)
            currency.value = Preferences.GetInt(currency.Key);
        nickname = Preferences.GetString(NicknameKey, "Player");
    }

    protected override void OnStart() => StartRoutine(AutoSave());

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            SaveData();
    }

    protected override void OnApplicationQuit() => SaveData();

    /// <remarks>A handler that fails is logged, and the others still write and are flushed.</remarks>
    public void SaveData()
    {
        // Handlers are called one by one because invoking the event directly would stop at the
        // first exception.
        foreach (System.Action writer in onDataSaved?.GetInvocationList() ?? [])
        {
            try
            {
                writer();
            }
            catch (Exception error)
            {
                Log.Exception(error, this);
            }
        }
        Preferences.Flush();
    }

    public int GetMoneys(bool getSessionMoneys, MoneyType moneyType)
    {
        if (FindCurrencyByType(moneyType) is not { } currency)
            return 0;
        return getSessionMoneys ? currency.sessionValue : currency.value;
    }

    public void AddMoneys(
        int value,
        MoneyType moneyType,
        bool sessionMoneys = false,
        float? animateTime = null,
        string place = ""
    ) => Change(ChangeType.add, value, moneyType, sessionMoneys, animateTime, place);

    public void RemoveMoneys(
        int value,
        MoneyType moneyType,
        bool sessionMoneys = false,
        float? animateTime = null,
        string place = ""
    ) => Change(ChangeType.remove, value, moneyType, sessionMoneys, animateTime, place);

    /// <summary>
    /// An animate time of 0 still refreshes the counter, but without animation; null would leave it
    /// untouched.
    /// </summary>
    public void AcceptSessionMoneys(MoneyType moneyType) =>
        AddMoneys(GetMoneys(true, moneyType), moneyType, animateTime: 0f);

    public Currency? FindCurrencyByType(MoneyType type)
    {
        // The first match wins, so a second currency of the same type is not reached here.
        foreach (var currency in _currencies)
        {
            if (currency.data.type == type)
                return currency;
        }

        Log.Warning("Не найдено валюты с типом:" + type);
        return null;
    }

    /// <summary>
    /// Starts at 0; only OnCreate reads stored amounts, so a currency added later does not get its
    /// own.
    /// </summary>
    public void AddCurrencyType(CurrencyData data) => _currencies.Add(new Currency(data));

    private void Change(
        ChangeType change,
        int value,
        MoneyType moneyType,
        bool sessionMoneys,
        float? animateTime,
        string place
    )
    {
        if (FindCurrencyByType(moneyType) is not { } currency)
            return;

        // A reference, so that the one calculation below writes to whichever amount was chosen.
        ref var amount = ref sessionMoneys ? ref currency.sessionValue : ref currency.value;
        // Computed as long so that the sum cannot wrap before it is clamped: 2,147,483,600 plus
        // 100 ends at 2,147,483,647, and 30 minus 50 ends at 0.
        var difference = change == ChangeType.add ? value : -(long)value;
        amount = (int)Math.Clamp(amount + difference, 0, int.MaxValue);

        // Null and negative times fail this pattern and skip the counter.
        if (animateTime is >= 0f and var seconds)
            UIManager
                .GetModule<UIMoneys>()
                ?.UpdateMoneyText(seconds > 0f, moneyType, seconds, currency.value);
        // Raised after the write, so handlers that call GetMoneys see the new amount.
        OnMoneysChanged?.Invoke(value, moneyType, change, place);
    }

    private void Store()
    {
        foreach (var currency in _currencies)
            Preferences.SetInt(currency.Key, currency.value);
        Preferences.SetString(NicknameKey, nickname);
    }

    private IEnumerator<Wait> AutoSave()
    {
        while (true)
        {
            yield return Wait.RealSeconds(AutoSaveSeconds);
            // A save that falls due outside a running session waits for it, and the next 100
            // seconds count from the actual save.
            while (User.GetSession().sessionState != UserSession.SessionStates.running)
                yield return Wait.Frame;

            SaveData();
            Log.Info("Auto save complete");
        }
    }
}
