/*
 * Gathers wallet changes into running sums, an income and an outcome for each currency, and
 * reports each sum as one event. Record listens to the wallet from OnCreate to OnDestroy, adds to
 * the matching sum and postpones its deadline. OnFrame sends a sum once it has gone three seconds
 * without an addition. A new place sends the old sum first, since a report names only one place.
 */
namespace Core.CorvaneMoneyLogging;

/// <summary>Reports the wallet's changes to the publisher, summed into batches by currency, direction and place.</summary>
public sealed class CorvaneMoneyLogging : Component
{
    private sealed class Batch(string direction, Action<int, int, string> report)
    {
        public readonly string Direction = direction;
        public readonly Action<int, int, string> Report = report;
        /// <summary>
        /// The balance before the first change of the batch, not before the latest one.
        /// </summary>
        public int BalanceBefore;
        public int Sum;
        public string Place = "";
        /// <summary>
        /// Infinity keeps a batch that has never been filled from falling due.
        /// </summary>
        public float DueAt = float.PositiveInfinity;
    }

    private sealed record CurrencyLogData(MoneyType moneyType, Batch income, Batch outcome);

    private const float QuietSeconds = 3f;

    [Setting]
    internal bool _showLogs = false;

    /// <summary>
    /// Record indexes this array by the numeric value of MoneyType, so the entries must stand in
    /// the order of those values.
    /// </summary>
    private readonly CurrencyLogData[] logsData =
    [
        new(
            MoneyType.SoftCurrency,
            new("income", Corvane.trackSoftCurrencyIncome),
            new("outcome", Corvane.trackSoftCurrencyOutcome)
        ),
        new(
            MoneyType.HardCurrency,
            new("income", Corvane.trackHardCurrencyIncome),
            new("outcome", Corvane.trackHardCurrencyOutcome)
        ),
    ];

    private UserData _wallet = null!;

    protected override void OnCreate()
    {
        _wallet = User.GetData();
        _wallet.OnMoneysChanged += Record;
    }

    protected override void OnFrame()
    {
        foreach (var (moneyType, income, outcome) in logsData)
        {
            if (income.DueAt < Time.Now)
                Send(moneyType, income);
            if (outcome.DueAt < Time.Now)
                Send(moneyType, outcome);
        }
    }

    protected override void OnDestroy() => _wallet.OnMoneysChanged -= Record;

    private void Record(int amount, MoneyType moneyType, ChangeType change, string place)
    {
        var isIncome = change == ChangeType.add;
        var batch = isIncome ? logsData[(int)moneyType].income : logsData[(int)moneyType].outcome;
        if (batch.Place != place)
            Send(moneyType, batch);

        // The wallet's balance is taken to include this change already, so the change is undone:
        // an income of 5 that leaves 25 stores 20.
        if (batch.Sum == 0)
            batch.BalanceBefore = _wallet.GetMoneys(false, moneyType) + (isIncome ? -amount : amount);
        batch.Sum += amount;
        batch.Place = place;
        batch.DueAt = Time.Now + QuietSeconds;
    }

    private void Send(MoneyType moneyType, Batch batch)
    {
        // DueAt stays in the past after a report, so OnFrame keeps calling; the zero sum ends
        // those calls here.
        if (batch.Sum <= 0)
            return;

        if (_showLogs)
            Log.Info(
                $"{batch.Direction} tracked: {moneyType}, {batch.Sum}, {batch.BalanceBefore}, {batch.Place}"
            );
        batch.Report(batch.Sum, batch.BalanceBefore, batch.Place);
        // Zero also tells Record to take a fresh opening balance.
        batch.Sum = 0;
    }
}
