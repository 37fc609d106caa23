namespace Client.Conditions;

/// <summary>Waits for animals to be put on the stack of an animal factory.</summary>
public sealed class OnAddToAnimalFactory : CountingCondition, IConditionTutorial
{
    [Setting]
    internal AnimalStackCargo _cargo = null!;

    /// <summary>Wait until an animal fills the stack's last place.</summary>
    [Setting]
    internal bool _checkFull;

    [Setting]
    internal int _addCount;

    protected override int Target => _addCount;

    public override void InitCondition(SceneObject owner)
    {
        StartCounting();
        _cargo.onAnimalAdded += _checkFull ? CompleteIfFull : CountAnimal;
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

    private void CountAnimal()
    {
        CountOne();
        if (Count == Target)
            Log.Info("Complete");
    }

    private void CompleteIfFull()
    {
        if (_cargo.GetFreeSlotsCount() <= 0)
            CompleteCondition();
    }
}
