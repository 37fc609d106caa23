namespace Client.Conditions;

/// <summary>Waits for several buildings to be finished.</summary>
public sealed class OnStructuresCompleted : Condition
{
    [Setting]
    internal VoxelStructure[] _structures = [];

    private int _structuresCompleted;

    public override void InitCondition(SceneObject owner)
    {
        foreach (var structure in _structures)
            if (structure.IsDone)
                CountOne();
            else
                structure.onStructureCompleted += CountOne;
    }

    public override void ForceCompleteCondition() =>
        Array.ForEach(_structures, structure => structure.OpenBuilding());

    public override ValidationResultLog OnValidateCondition(SceneObject owner) =>
        Require(_structures.All(structure => structure != null), "structure");

    private void CountOne()
    {
        SetProgress(++_structuresCompleted, _structures.Length);
        if (_structuresCompleted >= _structures.Length)
            CompleteCondition();
    }
}
