namespace Client.Conditions;

/// <summary>Waits for resources to be put into a cargo. What it holds when the step first starts counts.</summary>
public sealed class OnAddInCargo : CountingAtCondition
{
    [Setting]
    internal ResourcesCargo _cargo = null!;

    /// <summary>Wait until the cargo is full. The target must then be above what it starts with.</summary>
    [Setting]
    internal bool _checkFull;

    [Setting]
    internal int _addCount;

    protected override int Target => _addCount;

    protected override Component? Watched => _cargo;

    public override void InitCondition(SceneObject owner)
    {
        StartCounting(first: _cargo.GetOccupiedSlotsCount());
        _cargo.onResourceAdded += _checkFull ? CompleteIfFull : CountOne;
        if (Count >= Target)
            CompleteCondition();
    }

    private void CompleteIfFull()
    {
        if (!_cargo.HasEmptySlot())
            CompleteCondition();
    }
}
