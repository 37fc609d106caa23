namespace Client.Conditions;

/// <summary>
/// A mission's condition over one of the player's lifetime totals: it counts what he did before the mission was
/// offered too, and updates whenever its counter changes.
/// </summary>
public abstract class LifetimeCondition<TCounter> : Condition
    where TCounter : CounterService.CounterBase
{
    [Setting]
    internal int _count = 1;

    private TCounter? _counter;

    protected TCounter? Counter => _counter;

    /// <summary>The counted total, as the counter has it now.</summary>
    protected abstract int Counted { get; }

    public override void InitCondition(SceneObject owner)
    {
        _counter = Node.GetExternal<CounterService>()?.GetCounter<TCounter>();
        if (_counter != null && !IsDone)
            _counter.onChanged += OnChanged;
    }

    public override string GetProgressString() =>
        _counter == null ? base.GetProgressString() : $"{Math.Min(Counted, _count)}/{_count}";

    protected virtual void OnChanged()
    {
        if (IsDone)
        {
            _counter!.onChanged -= OnChanged;
            return;
        }

        SetProgress(Counted, _count);
        if (Counted >= _count)
            CompleteCondition();
    }
}
