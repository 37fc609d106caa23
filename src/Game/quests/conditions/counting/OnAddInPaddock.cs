using Client.NPC;

namespace Client.Conditions;

/// <summary>Waits for a pen to hold a number of animals; it starts again from the pen's count, and saves nothing.</summary>
/// <remarks>Animals the pen restores from its record after this starts count too, or a step begun before the pen
/// has read its record would wait for animals that a full pen can no longer take.</remarks>
public sealed class OnAddInPaddock : Condition
{
    [Setting]
    internal Paddock _paddock = null!;

    [Setting]
    internal int _count;

    private int _addedCount;

    public override void InitCondition(SceneObject owner)
    {
        int penned = _paddock.AddedAnimalsCount;
        if (penned >= _count)
        {
            CompleteCondition();
            return;
        }

        _addedCount += penned;
        SetProgress(_addedCount, _count);
        _paddock.onAddAnimal += CountOne;
        _paddock.OnRestoreAnimal += CountOne;
    }

    private void CountOne(Animal animal)
    {
        if (IsDone)
            return;

        SetProgress(++_addedCount, _count);
        if (_addedCount < _count)
            return;

        _paddock.onAddAnimal -= CountOne;
        _paddock.OnRestoreAnimal -= CountOne;
        CompleteCondition();
    }
}
