namespace Client.Conditions;

/// <summary>Waits for resources to be taken from a cargo.</summary>
public sealed class OnRemoveFromCargo : CountingCondition, IConditionTutorial
{
    [Setting]
    internal ResourcesCargo _cargo = null!;

    /// <summary>Wait until a removal empties the cargo.</summary>
    [Setting]
    internal bool _checkEmpty;

    [Setting]
    internal int _removeCount;

    protected override int Target => _removeCount;

    public override void InitCondition(SceneObject owner)
    {
        StartCounting();
        _cargo.onElementRemoved += _checkEmpty ? CompleteIfEmpty : CountOne;
    }

    public override ValidationResultLog OnValidateCondition(SceneObject owner) =>
        Require(_cargo != null, "interactable");

    public void ShowTutorial()
    {
        if (_cargo != null)
            CameraStaticService.ShowTutorCamera(_cargo.Transform);
    }

    private void CompleteIfEmpty()
    {
        if (_cargo.GetOccupiedSlotsCount() == 0)
            CompleteCondition();
    }
}
