namespace Client.Conditions;

/// <summary>Waits for animals to be put on the stack of an animal factory.</summary>
public sealed class OnAddToAnimalFactory : CountingAtCondition
{
    [Setting]
    internal AnimalStackCargo _cargo = null!;

    /// <summary>Wait until an animal fills the stack's last place.</summary>
    [Setting]
    internal bool _checkFull;

    [Setting]
    internal int _addCount;

    protected override int Target => _addCount;

    protected override Component? Watched => _cargo;

    public override void InitCondition(SceneObject owner)
    {
        StartCounting();
        _cargo.onAnimalAdded += _checkFull ? CompleteIfFull : CountAnimal;
        if (Count >= Target)
            CompleteCondition();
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
