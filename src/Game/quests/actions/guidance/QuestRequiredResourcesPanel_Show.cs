/*
 * Looks the panel up in the awake phase and hands it the building in the start phase, so awake has
 * to come first.
 */
using Client.Ui;

namespace Client;

/// <summary>Offers a building to the quest required-resources panel when its step first starts.</summary>
public sealed class QuestRequiredResourcesPanel_Show : GameAction
{
    private const float ShowDelay = 1f;

    [Setting]
    internal VoxelStructure _voxelStructure = null!;

    private UiQuestReqiuredResourcesPanel? _uiQuestReqiuredResourcesPanel;

    public override void OnAwakeAction(SceneObject owner) =>
        _uiQuestReqiuredResourcesPanel = DiNodeExternal.Get<UiQuestReqiuredResourcesPanel>();

    public override void OnStartAction(SceneObject owner)
    {
        // isFirstRun reads conditionValidator, which GameActionOnValidation sets before the awake
        // phase. Where the lookup found no panel, nothing is offered.
        if (isFirstRun && _uiQuestReqiuredResourcesPanel != null)
            _uiQuestReqiuredResourcesPanel.Show(_voxelStructure, ShowDelay);
    }
}
