using Client.Ui;

namespace Client.RemoteConfigs;

/// <summary>Switches the quest required-resources panels on or off and sets the size of their stages, as each wakes.</summary>
[CreationOrder(-500)]
public sealed class QuestRequiredResourcesPanelRemote : Component
{
    [Setting]
    internal TextAsset _localConfigs = null!;

    [Setting]
    internal bool _forceUseLocal;

    private bool _isActive;
    private int _resourcesCapacity;
    private bool _isParsed;

    protected override void OnCreate()
    {
        var row = RemoteExtension.LoadNode(
            _localConfigs,
            Corvane.gameConfig.questRequiredResourcesPanelJson,
            _forceUseLocal
        )["Sheet"]["default"];
        (_isActive, _resourcesCapacity, _isParsed) = (
            row["IsActive"].AsBool,
            row["ResourcesCapacity"].AsInt,
            true
        );
    }

    protected override void OnEnable() => UiQuestReqiuredResourcesPanel.onPreInit += SetUp;

    protected override void OnDisable() => UiQuestReqiuredResourcesPanel.onPreInit -= SetUp;

    private void SetUp(UiQuestReqiuredResourcesPanel panel)
    {
        if (!_isParsed)
            return;

        panel.showIgnore = !_isActive;
        panel.resourceCapacity = _resourcesCapacity;
    }
}
