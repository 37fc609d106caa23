/*
 * Takes two values from the table's default row in OnCreate and holds them until a panel raises
 * the static onPreInit event, when Apply copies them into that panel. The component listens only
 * while it is enabled.
 */
using Client.Ui;

namespace Client.RemoteConfigs;

/// <summary>Switches the quest required-resources panel on or off and sets its capacity, before the panel starts.</summary>
[CreationOrder(-500)]
public sealed class QuestRequiredResourcesPanelRemote : Component
{
    [Setting]
    internal TextAsset _localConfigs = null!;

    [Setting]
    internal bool _forceUseLocal;

    private bool _isActive;
    private int _resourcesCapacity;
    /// <summary>
    /// Stays false if loading throws, so Apply then leaves the panel's own settings instead of
    /// writing false and 0.
    /// </summary>
    private bool _isParsed;

    protected override void OnCreate()
    {
        var row = RemoteExtension.LoadNode(
            _localConfigs,
            Corvane.gameConfig.questRequiredResourcesPanelJson,
            _forceUseLocal
        )["Sheet"]["default"];
        _isActive = row["IsActive"].AsBool;
        _resourcesCapacity = row["ResourcesCapacity"].AsInt;
        _isParsed = true;
    }

    /// <summary>
    /// The event is static and outlives this component, so each subscription needs its removal in
    /// OnDisable.
    /// </summary>
    protected override void OnEnable() => UiQuestReqiuredResourcesPanel.onPreInit += Apply;

    protected override void OnDisable() => UiQuestReqiuredResourcesPanel.onPreInit -= Apply;

    private void Apply(UiQuestReqiuredResourcesPanel panel)
    {
        if (!_isParsed)
            return;
        panel.showIgnore = !_isActive;
        panel.resourceCapacity = _resourcesCapacity;
    }
}
