namespace Client.Conditions;

/// <summary>Counts events up to a target, and keeps the count as its saved text.</summary>
public abstract class CountingCondition : Condition
{
    protected int Count { get; private set; }

    protected abstract int Target { get; }

    /// <summary>Takes up the saved count, or a first one when none is saved.</summary>
    protected void StartCounting(int first = 0)
    {
        Count = string.IsNullOrEmpty(SaveData) ? first : LoadNumber();
        SetProgress(Count, Target);
    }

    protected void CountOne()
    {
        SaveNumber(++Count);
        SetProgress(Count, Target);
        if (Count >= Target)
            CompleteCondition();
    }
}
