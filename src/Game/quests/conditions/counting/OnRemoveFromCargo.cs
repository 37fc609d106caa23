namespace Client.Conditions;

/// <summary>Waits for resources to be taken from a cargo.</summary>
public sealed class OnRemoveFromCargo : CountingAtCondition
{
    [Setting]
    internal ResourcesCargo _cargo = null!;

    /// <summary>Wait until a removal empties the cargo.</summary>
    [Setting]
    internal bool _checkEmpty;

    [Setting]
    internal int _removeCount;

    protected override int Target => _removeCount;

    protected override Component? Watched => _cargo;

    public override void InitCondition(SceneObject owner)
    {
        StartCounting();
        _cargo.onElementRemoved += _checkEmpty ? CompleteIfEmpty : CountOne;
    }

    private void CompleteIfEmpty()
    {
        if (_cargo.GetOccupiedSlotsCount() == 0)
            CompleteCondition();
    }
}
