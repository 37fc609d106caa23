namespace Client.Conditions;

/// <summary>Waits for resources to be put into a cargo. What it holds when the step first starts counts.</summary>
public sealed class OnAddInCargo : CountingCondition, IConditionTutorial
{
    [Setting]
    internal ResourcesCargo _cargo = null!;

    /// <summary>Wait until the cargo is full. The target must then be above what it starts with.</summary>
    [Setting]
    internal bool _checkFull;

    [Setting]
    internal int _addCount;

    protected override int Target => _addCount;

    public override void InitCondition(SceneObject owner)
    {
        StartCounting(first: _cargo.GetOccupiedSlotsCount());
        _cargo.onResourceAdded += _checkFull ? CompleteIfFull : CountOne;
        if (Count >= Target)
            CompleteCondition();
    }

    public override ValidationResultLog OnValidateCondition(SceneObject owner) =>
        Require(_cargo != null, "interactable");

    public void ShowTutorial()
    {
        if (_cargo != null)
            CameraStaticService.ShowTutorCamera(_cargo.Transform);
    }

    private void CompleteIfFull()
    {
        if (!_cargo.HasEmptySlot())
            CompleteCondition();
    }
}
