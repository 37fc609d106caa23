namespace Client;

/// <summary>Toggles the pause of a building's zones, so it takes a pair: one entry to pause, one to resume.</summary>
public sealed class SetPauseStateBuildingSequenceOnStart : GameAction
{
    [Setting]
    internal VoxelStructure _voxelStructure = null!;

    /// <summary>The sequence saves its pause, so the awake and start phases toggle only on the step's first run.</summary>
    [Setting]
    internal GameActionExecuteAt _executeAt = GameActionExecuteAt.Awake;

    public override void OnAwakeAction(SceneObject owner) =>
        ToggleIf(_executeAt == GameActionExecuteAt.Awake && isFirstRun);

    public override void OnStartAction(SceneObject owner) =>
        ToggleIf(_executeAt == GameActionExecuteAt.Start && isFirstRun);

    public override void FireAction() => ToggleIf(_executeAt == GameActionExecuteAt.Complete);

    private void ToggleIf(bool isDue)
    {
        if (isDue)
            _voxelStructure.GetInChildren<ConstructionZone_Sequence>()!.SwitchSequencePauseState();
    }
}
